/*
 * Collects places as they are added and then lists them, together with the named streets of the
 * road network, each with an address. Addresses wait until Build, because they depend on all
 * settlements found and on the finished network; every Add must therefore come first.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;

namespace Orbek.Maps.Import;

/// <summary>Collects the places of an extract and gives each an address.</summary>
internal sealed class Gazetteer
{
    /// <summary>Metres.</summary>
    private const double StreetReach = 150, SettlementReach = 6000;

    /// <summary>
    /// Until Build replaces it, a place's Address holds just its tagged street; Town is the tagged
    /// city or empty.
    /// </summary>
    private readonly List<(Place Place, string Town)> found = [];

    public void Add(char type, long id, OsmTags tags, GeoPoint[] outline)
    {
        if (tags.AsPlace() is not var (kind, name))
            return;

        GeoBounds box = GeoBounds.Around(outline);
        var place = new Place($"{type}{id}", kind, name, tags.Street, box.Centre)
        {
            Span = new GeoPoint(box.South, box.West).DistanceTo(new GeoPoint(box.North, box.East)),
        };
        found.Add((place, tags["addr:city"]));
    }

    public Place[] Build(RoadNetwork network)
    {
        Place[] settlements = [.. found.Select(entry => entry.Place).Where(place => place.IsSettlement)];
        IEnumerable<Place> places =
            found.Select(entry => entry.Place with { Address = AddressOf(entry.Place, entry.Town) });

        // A street is many ways; it is listed once for each settlement, at the middle of its longest stretch there.
        IEnumerable<Place> streets = network.Edges
            .Where(edge => edge.Road is { Name.Length: > 0, IsFerry: false, IsLink: false })
            .OrderByDescending(edge => edge.Length)
            .Select(StreetOf)
            .DistinctBy(street => (street.Name, street.Address));
        return [.. places, .. streets];

        // DistinctBy keeps the first of equal streets, so the sorting by length must come before
        // it.
        Place StreetOf(Edge edge)
        {
            GeoPoint middle = edge.Line.PointAt(edge.Length / 2);
            return new Place($"s{edge.Index}", PlaceKind.Street, edge.Road.Name, TownAt(middle), middle);
        }

        string AddressOf(Place place, string town)
        {
            if (place.IsSettlement)
                return "";

            string street = place.Address;
            // Only a fuel station without a tagged street borrows the name of a road within reach.
            if (street.Length == 0 && place.Kind == PlaceKind.FuelStation
                && network.Nearest(place.Position, StreetReach, edge => edge.Road.Name.Length > 0) is [var spot, ..])
            {
                street = spot.Edge.Road.Name;
            }

            string[] parts = [street, town.Length > 0 ? town : TownAt(place.Position)];
            return string.Join(", ", parts.Where(part => part.Length > 0));
        }

        // Distance is multiplied by 2 plus the kind's value, so a kind of value 0 at 4 km (8)
        // beats one of value 3 at 2 km (10). The limit is then tested against the winner's true
        // distance.
        string TownAt(GeoPoint position)
        {
            // A town reaches further than a hamlet.
            Place? nearest = settlements.MinBy(town => position.DistanceTo(town.Position) * (2 + (int)town.Kind));
            return nearest is not null && position.DistanceTo(nearest.Position) <= SettlementReach ? nearest.Name : "";
        }
    }
}
