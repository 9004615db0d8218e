namespace Orbek.Companion.App.Records;

/// <summary>The stored position of the parked bike, in degrees north and east.</summary>
public sealed class GpsSerializedData(float latitude = 0, float longitude = 0) : IStoredRecord
{
    public const string FILE_NAME = "GpsSerializedData.orbek";

    private readonly float latitude = latitude;
    private readonly float longitude = longitude;

    public float GetLatitude() => latitude;

    public float GetLongitude() => longitude;

    public Vector2 GetLongLat() => new(longitude, latitude);
}
