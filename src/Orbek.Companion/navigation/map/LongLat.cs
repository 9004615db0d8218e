using Orbek.Maps.Geo;

namespace Orbek.Companion.Navigation.Map;

/// <summary>Between the map's positions and the app's vectors, whose x is the longitude and y the latitude.</summary>
public static class LongLat
{
    public static GeoPoint ToGeoPoint(this Vector2 longLat) => new(longLat.Y, longLat.X);

    public static Vector2 ToLongLat(this GeoPoint point) => new((float)point.Longitude, (float)point.Latitude);
}
