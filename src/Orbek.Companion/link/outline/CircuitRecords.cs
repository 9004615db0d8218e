namespace Orbek.Companion.Link.Outline;

/// <summary>One point of an outline. Only position and distance are used; a file may carry the other columns.</summary>
public sealed class CircuitPointInfo : GeoPosition
{
    public int index;

    /// <summary>Kilometres along the outline from its first point.</summary>
    public float gpsDistance;

    public int deltaMap;
    public int sector;
    public float VelMax0;
    public float VelMax1;
    public float VelMax2;
}

/// <summary>One sample of a reference lap's ideal-speed table.</summary>
public sealed class MaxSpeedData
{
    /// <summary>Lap fraction.</summary>
    public float CurvCoord;

    /// <summary>km/h.</summary>
    public float MaxSpeed;
}

/// <summary>One row of a bounding-box file: the first holds the latitudes, the second the longitudes.</summary>
public sealed class CvsBBox
{
    public float BBoxMin;
    public float BBoxMax;
}

/// <summary>The box, in degrees, around the built-in circuit numbered <paramref name="iTrackIndex"/>.</summary>
public sealed record CircuitBBox(float MinLat, float MinLon, float MaxLat, float MaxLon, int iTrackIndex)
{
    public bool Contains(float latitude, float longitude) =>
        latitude >= MinLat && latitude <= MaxLat && longitude >= MinLon && longitude <= MaxLon;
}
