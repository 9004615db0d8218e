using Orbek.Companion.App.Bus;
using Orbek.Companion.Link.Outline;

namespace Orbek.Companion.Link;

// The first lap on a custom track, which records its outline.
public abstract partial class MavrellBase
{
    /// <summary>Metres.</summary>
    public const float MAXCUSTOMTRACKLENGTH = CustomTrackRecording.MaxLength;

    // Just short of the line, so that the first fraction of the finished outline is a crossing and starts the clock.
    private const float FractionWhileRecording = 0.99f;

    private bool isRecording => customTrack.IsRecording;

    public bool IsRecording() => isRecording;

    public bool IsNearMaxLenght() => CustomTrackRecording.IsNearMax(mIntegratedLapLength);

    private void CustomTrackMaxLengthConfirmedEvent()
    {
        customTrack.Abandon();
        resetValues();
    }

    private void CustomLapRecording(GeoPosition? position)
    {
        if (isRecording)
        {
            IntegrateLapLength();
            if (CustomTrackRecording.IsOverMax(mIntegratedLapLength))
            {
                this.Post(NotificationsNames.InvokeCustomTrackMaxLengthPopup);
                return;
            }
        }

        FixGate.Leg? leg = fixGate.Pass(position, (float)GetSpeed(), mfDt);
        if (leg is { MeanSpeed: > (float)SPEED_THRESHOLD } near
            && customTrack.See(near.To, ref mIntegratedLapLength) is { } loop)
        {
            CloseLoop(loop, near.To);
            return;
        }

        // However poor the fixes, the way between them tells where the rider passed the start.
        if (fixGate.WasNewFix && fixGate.Way is { MeanSpeed: > (float)SPEED_THRESHOLD } way
            && customTrack.Pass(way, isAccurate: leg is not null, mIntegratedLapLength) is { } across)
        {
            CloseLoopBehind(across, way);
            return;
        }

        mCurvilinearCoordinate = FractionWhileRecording;
        if (position is not null)
        {
            if (ReadSetStartLine() > 0)
                SetNewStartLineAndResetRecording(position);

            SendPosition(position, onOutline: position);
        }

        if (mKorsaStatus >= RaceStatus.Ready)
            NotifyGearChange();
    }

    private void SetNewStartLineAndResetRecording(GeoPosition currentPosition) =>
        customTrack.MoveStart(currentPosition, ref mIntegratedLapLength);

    /// <summary>Starts the clock of the first lap on the outline just recorded, which the rider rides on.</summary>
    private void CloseLoop(CustomTrackRecording.Loop loop, GeoPosition rider)
    {
        CircuitSplineInfo tracker = customTrack.Tracker!;

        // The rider is short of the start, on the closing stretch: the crossing there can be placed and times a lap.
        // His fix is the first of the new outline, ahead of the tracker's first match.
        float metres = loop.Length - rider.DistanceTo(loop.Start);
        mCurvilinearCoordinate = tracker.FirstFraction(metres, mfDt, mAnticipationTime, (float)GetSpeed());
        lapClock.Follow(tracker.Line, loop.Length);
        clockedOutline = tracker;
        SeeFix(tracker: null, rider, isOnOutline: true, along: metres);
        BeginLap();
    }

    /// <summary>
    /// Starts the clock of the first lap on the outline just recorded, which the rider has just begun: the fixes on
    /// either side of the line place the crossing, which the fraction, held short of the line, closes once the tracker
    /// has found him past it.
    /// </summary>
    private void CloseLoopBehind(CustomTrackRecording.Loop loop, FixGate.Leg way)
    {
        CircuitSplineInfo tracker = customTrack.Tracker!;
        mCurvilinearCoordinate = FractionWhileRecording;
        lapClock.Follow(tracker.Line, loop.Length);
        clockedOutline = tracker;

        // A fix without its own time would be stamped with this frame's, as if taken with the one after it.
        if (double.IsFinite(way.From.Taken) && tracker.Line?.Place(way.From).Ahead is { } behind)
        {
            SeeFix(tracker: null, way.From, isOnOutline: true, along: loop.Length + behind);
            lapClock.Ride(way.MeanSpeed / 3.6f * way.Seconds, way.MeanSpeed, World.RealTime);
        }

        if (tracker.Line?.Place(way.To).Ahead is { } past)
        {
            SeeFix(tracker: null, way.To, isOnOutline: true, along: past);
            tracker.LinkAt(past);
        }

        BeginLap();
    }
}
