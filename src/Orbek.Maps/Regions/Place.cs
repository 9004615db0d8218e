using Orbek.Maps.Geo;

namespace Orbek.Maps.Regions;

/// <summary>What a place is, weightiest first.</summary>
public enum PlaceKind
{
    City,
    Town,
    Village,
    Hamlet,

    /// <summary>A quarter of a town, or a named spot in the country.</summary>
    Locality,
    Water,
    Peak,
    Street,
    FuelStation,

    /// <summary>A hotel, a restaurant, a castle, a pass and the like.</summary>
    Sight,
}

/// <summary>Something with a name that a rider may want to go to.</summary>
/// <param name="Id">Unique within its region.</param>
/// <param name="Address">The street and the settlement, as far as they apply; may be empty.</param>
public sealed record Place(string Id, PlaceKind Kind, string Name, string Address, GeoPoint Position)
{
    /// <summary>
    /// The name of a fuel station that has neither name, brand nor operator; screens may translate it.
    /// </summary>
    public const string NamelessFuelStation = "Fuel station";

    /// <summary>The name and the address in one line.</summary>
    public string Title => Address.Length > 0 ? $"{Name}, {Address}" : Name;

    /// <summary>Metres across its outline; 0 for a place that is mapped as a point.</summary>
    internal double Span { get; init; }

    internal bool IsSettlement => Kind <= PlaceKind.Hamlet;
}
