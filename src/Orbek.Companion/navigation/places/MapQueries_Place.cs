namespace Orbek.Companion.Navigation;

/// <summary>A place that a search has found. Places are equal by their identifiers and sort nearest first.</summary>
/// <param name="position">x is the longitude and y the latitude, in degrees.</param>
/// <param name="kilometres">From where the search was made.</param>
public sealed class MapQueries_Place(string id, Vector2 position, string name, string address, float kilometres)
    : IEquatable<MapQueries_Place>, IComparable<MapQueries_Place>
{
    private readonly string myID = id;
    private readonly Vector2 myPosition = position;
    private readonly string myName = name.Replace("&amp;", "&");
    private readonly string myAddress = address;
    private readonly float myDistance = MeasureUnits.ConvertSpeed(kilometres);

    public static bool operator ==(MapQueries_Place? left, MapQueries_Place? right) => Equals(left, right);

    public static bool operator !=(MapQueries_Place? left, MapQueries_Place? right) => !Equals(left, right);

    public string GetID() => myID;

    public Vector2 GetPosition() => myPosition;

    public string GetName() => myName;

    public string GetAddress() => myAddress;

    /// <inheritdoc cref="GetDistanceNumeric"/>
    public string GetDistance() => Figures.Format(myDistance, "0.0");

    /// <summary>Kilometres, or miles for a rider who has chosen mph.</summary>
    public float GetDistanceNumeric() => myDistance;

    public int CompareTo(MapQueries_Place? other) => other is null ? 1 : myDistance.CompareTo(other.myDistance);

    public bool Equals(MapQueries_Place? other) => other is not null && myID == other.myID;

    public override bool Equals(object? obj) => Equals(obj as MapQueries_Place);

    public override int GetHashCode() => myID.GetHashCode();
}
