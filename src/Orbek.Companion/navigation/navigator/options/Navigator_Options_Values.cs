/*
 * Carries a snapshot of the route options between Navigator_Options_Manager and storage. It cannot
 * be changed once built, so the manager creates a new one for each save. Built without arguments,
 * it holds the defaults: a balanced route, voice on and nothing avoided.
 */
using Orbek.Companion.App.Records;

namespace Orbek.Companion.Navigation.Navigator.Options;

/// <summary>The route options as they are stored. The last four say what a route avoids.</summary>
public sealed class Navigator_Options_Values(
    int route_preferences = 1,
    bool voice = true,
    bool paytoll = false,
    bool motorway = false,
    bool tunnel = false,
    bool ferry = false) : IStoredRecord
{
    public const string FILE_NAME = "data_navigator_options_values.orbek";

    /// <summary>
    /// Each field shares its name with a constructor parameter: the initializer reads the
    /// parameter, the getters read the field.
    /// </summary>
    private readonly int route_preferences = route_preferences;
    private readonly bool voice = voice;
    private readonly bool paytoll = paytoll;
    private readonly bool motorway = motorway;
    private readonly bool tunnel = tunnel;
    private readonly bool ferry = ferry;

    /// <summary>0 fastest, 1 balanced, 2 shortest.</summary>
    public int GetRoutePreferences() => route_preferences;

    public bool GetUseVoice() => voice;

    public bool GetAvoidPaytoll() => paytoll;

    public bool GetAvoidMotorway() => motorway;

    public bool GetAvoidTunnel() => tunnel;

    public bool GetAvoidFerry() => ferry;
}
