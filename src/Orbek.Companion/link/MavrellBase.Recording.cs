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

        if (fixGate.Pass(position, (float)GetSpeed(), mfDt) is { } leg
            && leg.MeanSpeed > SPEED_THRESHOLD
            && customTrack.See(leg.To, ref mIntegratedLapLength) is { } loop)
        {
            CloseLoop(loop, leg.To);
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
}
