/*
 * Ties every switch row of the route options to one value of the shared Navigator_Options_Manager.
 * A row reads its state through GetValue and hands a new one to SetOption, and keeps no copy of
 * its own. A change is therefore in the manager and in storage at once, while the phone's
 * navigator gets it only when OptionsModule.UpdateOptions runs.
 */
using Orbek.Companion.App.Options.Rows;

namespace Orbek.Companion.Navigation.Navigator.Options;

/// <summary>A row of the route options that is a switch.</summary>
public abstract class Navigator_Option_OnOff : Option_OnOff
{
    protected static new Navigator_Options_Manager options => Navigator_Options_Manager.Instance;
}

public sealed class Option_Voice : Navigator_Option_OnOff
{
    protected override bool GetValue() => options.GetUseVoice();

    protected override void SetOption(bool on) => options.SetUseVoice(on);
}

/// <summary>
/// On means that toll roads are avoided, not allowed; the rows below have the same sense.
/// </summary>
public sealed class Option_Paytoll : Navigator_Option_OnOff
{
    protected override bool GetValue() => options.GetAvoidPaytoll();

    protected override void SetOption(bool on) => options.SetAvoidPaytoll(on);
}

public sealed class Option_Motorway : Navigator_Option_OnOff
{
    protected override bool GetValue() => options.GetAvoidMotorway();

    protected override void SetOption(bool on) => options.SetAvoidMotorway(on);
}

public sealed class Option_Tunnel : Navigator_Option_OnOff
{
    protected override bool GetValue() => options.GetAvoidTunnel();

    protected override void SetOption(bool on) => options.SetAvoidTunnel(on);
}

public sealed class Option_Ferry : Navigator_Option_OnOff
{
    protected override bool GetValue() => options.GetAvoidFerry();

    protected override void SetOption(bool on) => options.SetAvoidFerry(on);
}
