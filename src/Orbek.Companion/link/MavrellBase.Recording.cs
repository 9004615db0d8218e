namespace Orbek.Companion.Link;

// The first lap on a custom track, which records its outline.
public abstract partial class MavrellBase
{
    /// <summary>Metres.</summary>
    public const float MAXCUSTOMTRACKLENGTH = CustomTrackRecording.MaxLength;

    private bool isRecording => customTrack.IsRecording;

    public bool IsRecording() => isRecording;

    public bool IsNearMaxLenght() => CustomTrackRecording.IsNearMax(race.Metres);

    internal void SetNewStartLineAndResetRecording(GeoPosition currentPosition) =>
        customTrack.MoveStart(currentPosition, ref race.Metres);

    private void CustomTrackMaxLengthConfirmedEvent()
    {
        customTrack.Abandon();
        resetValues();
    }

    private void CustomLapRecording(GeoPosition? position) =>
        race.Record(this, customTrack, position, mfDt, readiness.IsTiming);
}
