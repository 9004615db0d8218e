using Orbek.Engine.Bridge;
using Orbek.Phone.Bike;

namespace Orbek.Phone.Navigator;

// Guidance along the selected route: for the app's panel, for the dashboard and for the ear. Distances are metres.
public sealed partial class NativeToolkit
{
    public void setMavrell(JavaObject? mavrell) => guidance.Dashboard = mavrell?.Target as VexelMavrell;

    /// <summary>Speaks and names its map's places in the language of that code ("ita"), if it has texts for it.</summary>
    public void setVoiceLanguage(string marcCode)
    {
        guidance.Phrases = Phrasebook.ForMarcCode(marcCode);
        Map.View.NamelessFuelStation = guidance.Phrases.GasStation;
    }

    public void EnableVoice(bool enabled) => guidance.Voice.IsEnabled = enabled;

    /// <param name="volume">From 0, silent, to 1.</param>
    public void setVolume(float volume) => guidance.Voice.Volume = volume;

    public void setMetricUnitSystem() => Map.View.IsImperial = guidance.IsImperial = false;

    public void setImperialUnitSystem() => Map.View.IsImperial = guidance.IsImperial = true;

    public void startTurnByTurnNavigation() => guidance.Start();

    public void stopTurnByTurnNavigation() => guidance.Stop();

    public int getNextManeuverIconId() => ManeuverIds.Of(guidance.Next);

    public int getAfterNextManeuverIconId() => ManeuverIds.Of(guidance.AfterNext);

    public int getRoundaboutExitNumber() => guidance.RoundaboutExit;

    public long getDistanceToNextManeuver() => guidance.MetresToNext;

    public long getDistanceToAfterNextManeuver() => guidance.MetresToAfterNext;

    public long getDestinationDistance() => guidance.MetresLeft;

    /// <inheritdoc cref="Guidance.NextRoadName"/>
    public string getNextRoadName() => guidance.NextRoadName;

    /// <inheritdoc cref="Guidance.SpeedLimit"/>
    public float getCurrentSpeedLimit() => guidance.SpeedLimit;

    /// <inheritdoc cref="Guidance.Arrival"/>
    public long getETA() => guidance.Arrival;
}
