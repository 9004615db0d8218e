/*
 * Keeps the route options in memory between the option rows, which read and change them, and
 * OptionsModule, which passes them to the phone. The constructor fills the fields with the
 * defaults of Navigator_Options_Values, and OnBecameInstance replaces them with the stored record
 * if there is one. From then on each setter goes through Store, which writes all the options as
 * one record.
 */
using Orbek.Companion.App.Records;
using Orbek.Companion.UI.Utilities;

namespace Orbek.Companion.Navigation.Navigator.Options;

/// <summary>The route options for the whole run. Every change is stored at once.</summary>
public sealed class Navigator_Options_Manager : SingleInstance<Navigator_Options_Manager>
{
    private int route_preferences;
    private bool voice, paytoll, motorway, tunnel, ferry;

    /// <summary>The defaults hold even when the file system refuses to hand over the stored values.</summary>
    public Navigator_Options_Manager() => Take(new Navigator_Options_Values());

    /// <summary>0 fastest, 1 balanced, 2 shortest.</summary>
    public int GetRoutePreferences() => route_preferences;

    public void SetRoutePreferences(int preference) => Store(ref route_preferences, preference);

    public bool GetUseVoice() => voice;

    public void SetUseVoice(bool on) => Store(ref voice, on);

    public bool GetAvoidPaytoll() => paytoll;

    public void SetAvoidPaytoll(bool on) => Store(ref paytoll, on);

    public bool GetAvoidMotorway() => motorway;

    public void SetAvoidMotorway(bool on) => Store(ref motorway, on);

    public bool GetAvoidTunnel() => tunnel;

    public void SetAvoidTunnel(bool on) => Store(ref tunnel, on);

    public bool GetAvoidFerry() => ferry;

    public void SetAvoidFerry(bool on) => Store(ref ferry, on);

    protected override void OnBecameInstance()
    {
        // When nothing comes back from storage, the defaults taken by the constructor stay in
        // force.
        if (SaveLoad.Load<Navigator_Options_Values>(Navigator_Options_Values.FILE_NAME) is { } stored)
            Take(stored);
    }

    /// <summary>
    /// Sets the fields directly, since the setters would write the file again for each value.
    /// </summary>
    private void Take(Navigator_Options_Values values)
    {
        route_preferences = values.GetRoutePreferences();
        voice = values.GetUseVoice();
        paytoll = values.GetAvoidPaytoll();
        motorway = values.GetAvoidMotorway();
        tunnel = values.GetAvoidTunnel();
        ferry = values.GetAvoidFerry();
    }

    /// <summary>
    /// The option comes by reference so that its field changes before the record is built from all
    /// six fields. SetAvoidFerry(true), for example, sets ferry and then saves it along with the
    /// five unchanged values.
    /// </summary>
    private void Store<T>(ref T option, T value)
    {
        option = value;
        SaveLoad.Save(
            new Navigator_Options_Values(route_preferences, voice, paytoll, motorway, tunnel, ferry),
            Navigator_Options_Values.FILE_NAME);
    }
}
