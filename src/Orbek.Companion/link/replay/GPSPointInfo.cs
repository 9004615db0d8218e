namespace Orbek.Companion.Link.Replay;

/// <summary>One row of a packed replay log.</summary>
public sealed class GPSPointInfo : GeoPosition
{
    /// <summary>Seconds from the start of the log.</summary>
    public float time;

    /// <summary>km/h.</summary>
    public float speed;

    public float heading;
    public float yaw;
    public int rpm;
    public float acc_slip;
    public int gear;
    public int high_lamp;
    public int zentor_lamp;
    public float Speed_GPS;
    public int traclevel;
    public int lumbo_level;
    public float laptime;
    public float lat_ref;
    public float lon_ref;

    /// <summary>Lap fraction.</summary>
    public float t_coordinate;
}
