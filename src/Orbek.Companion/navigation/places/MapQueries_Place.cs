using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Navigation.Places;

/// <summary>A place that a search has found. Places are equal by their identifiers and sort nearest first.</summary>
public sealed class MapQueries_Place : IEquatable<MapQueries_Place>, IComparable<MapQueries_Place>
{
    private readonly string myID;
    private readonly Vector2 myPosition;
    private readonly string myName;
    private readonly string myAddress;
    private readonly float kilometres;
    private float myDistance;

    // The unit goes with the figure, so that a place found before the options changed names its own until it follows.
    private CockpitFeatures.SpeedUnits myUnit;

    /// <param name="position">x is the longitude and y the latitude, in degrees.</param>
    /// <param name="kilometres">From where the search was made.</param>
    public MapQueries_Place(string id, Vector2 position, string name, string address, float kilometres)
    {
        (myID, myPosition, myName, myAddress) = (id, position, name.Replace("&amp;", "&"), address);
        this.kilometres = kilometres;
        FollowUnit();
    }

    public static bool operator ==(MapQueries_Place? left, MapQueries_Place? right) => Equals(left, right);

    public static bool operator !=(MapQueries_Place? left, MapQueries_Place? right) => !Equals(left, right);

    public string GetID() => myID;

    public Vector2 GetPosition() => myPosition;

    public string GetName() => myName;

    public string GetAddress() => myAddress;

    /// <inheritdoc cref="GetDistanceNumeric"/>
    public string GetDistance() => Figures.Format(myDistance, "0.0");

    /// <summary>Gives the distance in the unit that the options now hold.</summary>
    public void FollowUnit()
    {
        myUnit = Options_Manager.Instance.GetSpeedUnit();
        myDistance = MeasureUnits.ConvertSpeed(kilometres, myUnit);
    }

    /// <summary>Kilometres, or miles for a rider who had chosen mph when the place was found or last followed.</summary>
    public float GetDistanceNumeric() => myDistance;

    /// <summary>The unit of <see cref="GetDistanceNumeric"/>.</summary>
    public CockpitFeatures.SpeedUnits GetDistanceUnit() => myUnit;

    public int CompareTo(MapQueries_Place? other) => other is null ? 1 : myDistance.CompareTo(other.myDistance);

    public bool Equals(MapQueries_Place? other) => other is not null && myID == other.myID;

    public override bool Equals(object? obj) => Equals(obj as MapQueries_Place);

    public override int GetHashCode() => myID.GetHashCode();
}
