namespace Orbek.Phone;

/// <summary>
/// A point of a way to ride, and the speed limit in km/h from there to the next point (0: none known).
/// </summary>
public readonly record struct RoadPoint(GeoPoint Position, double SpeedLimit = 0);
