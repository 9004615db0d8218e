using Orbek.Companion.App.Bus;

namespace Orbek.Companion.Link;

// The first lap on a custom track, which records its outline.
public abstract partial class MavrellBase
{
    /// <summary>Metres.</summary>
    public const float MAXCUSTOMTRACKLENGTH = CustomTrackRecording.MaxLength;

    private bool isRecording => customTrack.IsRecording;

    public bool IsRecording() => isRecording;

    public bool IsNearMaxLenght() => CustomTrackRecording.IsNearMax(race.Metres);

    private void CustomTrackMaxLengthConfirmedEvent()
    {
        customTrack.Abandon();
        resetValues();
    }

    private void CustomLapRecording(GeoPosition? position)
    {
        if (isRecording)
        {
            race.Ride(this, mfDt);
            if (CustomTrackRecording.IsOverMax(race.Metres))
            {
                this.Post(NotificationsNames.InvokeCustomTrackMaxLengthPopup);
                return;
            }
        }

        FixGate.Leg? leg = race.Gate.Pass(position, (float)GetSpeed(), mfDt);
        if (leg is { MeanSpeed: > (float)SPEED_THRESHOLD } near
            && customTrack.See(near.To, ref race.Metres) is { } loop)
        {
            race.BeginBefore(this, customTrack.Tracker!, loop, near.To, mfDt, readiness.IsTiming);
            return;
        }

        // However poor the fixes, the way between them tells where the rider passed the start.
        if (race.Gate.WasNewFix && race.Gate.Way is { MeanSpeed: > (float)SPEED_THRESHOLD } way
            && customTrack.Pass(way, isAccurate: leg is not null, race.Metres) is { } across)
        {
            race.BeginBehind(this, customTrack.Tracker!, across, way, mfDt, readiness.IsTiming);
            return;
        }

        race.HoldShortOfLine();
        if (position is not null)
        {
            if (ReadSetStartLine() > 0)
                SetNewStartLineAndResetRecording(position);

            race.Send(this, position, onOutline: position);
        }

        if (readiness.IsTiming)
            NotifyGearChange();
    }

    private void SetNewStartLineAndResetRecording(GeoPosition currentPosition) =>
        customTrack.MoveStart(currentPosition, ref race.Metres);
}
