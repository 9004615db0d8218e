using Orbek.Companion.App.Bus;
using Orbek.Engine.Hosting;

namespace Orbek.Companion.Link;

// What races on circuits and on custom tracks share: the status, the resets, and the race along the outline.
public abstract partial class MavrellBase
{
    /// <summary>The share of the outline's length that must be ridden for a lap to count.</summary>
    public const float VALID_LAP_PERC_LENGTH = OutlineRace.VALID_LAP_PERC_LENGTH;

    /// <summary>The share of the outline's length beyond which a lap has passed the line once unseen.</summary>
    public const float LONGEST_LAP_PERC_LENGTH = OutlineRace.LONGEST_LAP_PERC_LENGTH;

    private readonly OutlineRace race = new();
    private readonly RaceReadiness readiness = new();
    private readonly RaceViewButton raceView = new();
    private bool mVirtualRaceActivated;
    private bool mVirtualRaceCustomTrackActivated;

    /// <summary>By what share a fix's speed may differ from the bike's and still be believed.</summary>
    public float GPS_SPEED_MAX_ERR { get; init; } = 0.4f;

    /// <summary>One of <see cref="RaceStatus"/>.</summary>
    public int GetRaceStatus() => readiness.Status;

    /// <summary>The lap fraction, 0 to 1; -1 while none is known.</summary>
    public float GetCurvilinearCoordinate() => race.Fraction;

    /// <summary>Seconds by which the lap fraction is aimed ahead.</summary>
    public float GetAnticipationTime() => race.AnticipationTime;

    public void IncreaseAnticipationTime() => race.IncreaseAnticipationTime();

    public void DecreaseAnticipationTime() => race.DecreaseAnticipationTime();

    private void resetValues()
    {
        resetKorsaValues();
        readings = new Readings();
        mTimeFromLastConnectionTemptative = mfDt = 0;
        changes.ForgetGear();
    }

    private void resetKorsaValues()
    {
        readiness.Reset();
        engineSwitch.Reset();
        race.Reset(mCircuitInfo);
        score.Reset();
        customTrack.ResetGaps();
        circuit.Reset();
        raceView.Reset(ReadSwitchKorsaViews());
        Log.Info("Waiting for starting line crossing...");
    }

    private void InvalidLapConfirmedEvent() => resetValues();

    private void EvaluateRaceStatus()
    {
        if (!mVirtualRaceCustomTrackActivated && mCircuitInfo is null)
            return;

        if (readiness.Judge(
                mIsConnected,
                GetLocationStatus() == LocationStatus.Running,
                isOnTrack: mVirtualRaceCustomTrackActivated || mCircuitInfo is { IsLinked: true },
                race.Gate.IsReceptionPoor) is not { } announcement)
            return;

        this.Post(announcement);
        if (mVirtualRaceCustomTrackActivated && !readiness.IsTiming)
            Log.Info($"RaceStatus value is {readiness.Status}");
    }

    private void WatchRaceViewButton()
    {
        if (mVirtualRaceActivated && raceView.IsPressed(ReadSwitchKorsaViews()))
            this.Post(NotificationsNames.SwitchVirtualRaceView);
    }
}
