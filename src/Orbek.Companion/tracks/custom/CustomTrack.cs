namespace Orbek.Companion.Tracks.Custom;

/// <summary>A track that the rider records himself; one line of the list file, with the fields in this order.</summary>
public sealed class CustomTrack
{
    public int trackID;

    /// <summary>Also the stem of the track's file names.</summary>
    public string trackName = "";

    public float trackStartLongitude;
    public float trackStartLatitude;

    /// <summary>Metres; 0 until the outline is recorded.</summary>
    public float trackLength;

    public float trackLengthCorrected;

    internal CustomTrack Clone() => (CustomTrack)MemberwiseClone();
}
