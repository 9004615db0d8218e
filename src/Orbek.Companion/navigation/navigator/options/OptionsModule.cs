/*
 * Shows and hides the options panel through a flag of its owner's animation, and brings the app's
 * view in front of the phone's map while it is open. The rows change only
 * Navigator_Options_Manager, so Close calls UpdateOptions to pass the result on.
 */
using Orbek.Engine.Animation;

namespace Orbek.Companion.Navigation.Navigator.Options;

/// <summary>The panel of the route options. The phone's navigator learns of changes when it closes.</summary>
public sealed class OptionsModule : NavigatorModule
{
    public const string optionsUIAnimParam = "ShowOptions";

    private AnimationStateMachine optionsUIStateMachine => Owner.Get<AnimationStateMachine>();

    public void Open()
    {
        Toolkit.DisableRouteSelector();
        Toolkit.SendVexelViewToFront();
        optionsUIStateMachine.SetBool(optionsUIAnimParam, true);
    }

    public void Close()
    {
        optionsUIStateMachine.SetBool(optionsUIAnimParam, false);
        Toolkit.SendVexelViewToBack();
        UpdateOptions();
    }

    /// <summary>
    /// Sends the full set of options each time, whether or not any has changed, so it needs no
    /// record of what the phone was told before.
    /// </summary>
    public void UpdateOptions()
    {
        var options = Navigator_Options_Manager.Instance;
        Toolkit.EnableVoice(options.GetUseVoice());
        Toolkit.SetOptions(
            options.GetRoutePreferences(),
            options.GetAvoidPaytoll(),
            options.GetAvoidMotorway(),
            options.GetAvoidTunnel(),
            options.GetAvoidFerry());
    }

    /// <summary>Whether it is open, or still fading out.</summary>
    public bool isActive() => optionsUIStateMachine.GetBool(optionsUIAnimParam) || Owner.Alpha > 0;
}
