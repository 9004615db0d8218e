/*
 * Turns the free-text tags of a map object into roads, scenery, places and a few facts about
 * nodes. Reading goes through the indexer, which gives an empty string for an absent key or a
 * missing collection, so the rest can compare strings without null checks. AsRoad, AsScenery and
 * AsPlace judge the same tags independently and give null where they do not apply, so one object
 * may yield more than one result.
 */
using Orbek.Maps.Regions;
using OsmSharp.Tags;

namespace Orbek.Maps.Import;

/// <summary>What the tags of an OpenStreetMap object mean to a motorcyclist.</summary>
internal readonly struct OsmTags(TagsCollectionBase? tags)
{
    private const double KilometresPerMile = 1.609344;

    /// <summary>Empty for a key that is absent.</summary>
    public string this[string key] => tags is not null && tags.TryGetValue(key, out string value) ? value : "";

    public bool IsEmpty => tags is null || tags.Count == 0;

    /// <summary>A one-way street that is driven against the order of its nodes.</summary>
    public bool IsReversed => this["oneway"] is "-1" or "reverse";

    public bool IsSpeedCamera => this["highway"] == "speed_camera";

    /// <summary>Metres above the sea.</summary>
    public double? Height => LeadingNumber(this["ele"]);

    /// <summary>Whether a node stops a motorcycle.</summary>
    public bool IsBarrier => this["barrier"] switch
    {
        "" => false,
        "bollard" or "block" or "stile" or "turnstile" or "kissing_gate" or "cycle_barrier" or "motorcycle_barrier" =>
            Access != true,
        _ => Access == false,
    };

    /// <summary>
    /// A house number without a street is dropped; Trim removes the space left where there is no
    /// number.
    /// </summary>
    public string Street => $"{this["addr:street"]} {(Has("addr:street") ? this["addr:housenumber"] : "")}".Trim();

    /// <summary>The narrowest rule that speaks of motorcycles; null where none does.</summary>
    private bool? Access => First("motorcycle", "motor_vehicle", "vehicle", "access") switch
    {
        "" => null,
        "no" or "private" or "destination" or "customers" or "delivery" or "permit" or "agricultural" or "forestry"
            or "emergency" or "psv" or "bus" => false,
        _ => true,
    };

    /// <summary>
    /// A road without a surface tag counts as paved.
    /// </summary>
    private bool IsUnpaved => this["surface"] is "unpaved" or "gravel" or "fine_gravel" or "compacted" or "dirt"
        or "earth" or "ground" or "grass" or "sand" or "mud" or "pebblestone" or "rock";

    /// <summary>
    /// The range is tested on the number as written, before conversion: "30 mph" becomes 48, while
    /// "none" has no number and gives null.
    /// </summary>
    private int? SpeedLimit => LeadingNumber(this["maxspeed"]) is >= 5 and <= 300 and var limit
        ? (int)Math.Round(this["maxspeed"].Contains("mph") ? limit * KilometresPerMile : limit)
        : null;

    /// <summary>The value of the first of the keys that is present.</summary>
    public string First(params ReadOnlySpan<string> keys)
    {
        // Order is preference, and an empty value counts as absent.
        foreach (string key in keys)
        {
            if (this[key] is { Length: > 0 } value)
                return value;
        }

        return "";
    }

    /// <summary>
    /// A road closed to motorcycles is still returned, with IsOpen false; null means no road, or
    /// one mapped as an area.
    /// </summary>
    public Road? AsRoad()
    {
        string highway = this["highway"];
        RoadClass? rank = highway switch
        {
            "motorway" or "motorway_link" => RoadClass.Motorway,
            "trunk" or "trunk_link" => RoadClass.Trunk,
            "primary" or "primary_link" => RoadClass.Primary,
            "secondary" or "secondary_link" => RoadClass.Secondary,
            "tertiary" or "tertiary_link" => RoadClass.Tertiary,
            "unclassified" or "road" => RoadClass.Unclassified,
            "residential" or "living_street" => RoadClass.Residential,
            "service" => RoadClass.Service,
            "track" or "pedestrian" or "raceway" => RoadClass.Track,
            "path" or "footway" or "cycleway" or "bridleway" => RoadClass.Path,
            _ => this["route"] == "ferry" ? RoadClass.Ferry : null,
        };
        if (rank is not { } roadClass || Is("area"))
            return null;

        bool isRoundabout = this["junction"] is "roundabout" or "circular";
        // Without an access rule a road is taken as allowed, but a ferry only if it is tagged for
        // cars.
        bool carriesVehicles = Access ?? (roadClass != RoadClass.Ferry || Is("motorcar"));
        // An explicit oneway tag wins, so "no" makes a roundabout two-way; without it roundabouts
        // and motorways, though not motorway links, are one-way. A value of "-1" also counts as
        // one-way, and IsReversed tells the direction.
        return new Road
        {
            Class = roadClass,
            Name = First("name", "ref"),
            Number = this["ref"],
            SpeedLimit = SpeedLimit,
            IsOpen = roadClass < RoadClass.Track && carriesVehicles && !IsUnpaved,
            IsOneWay = Has("oneway") ? Is("oneway") : isRoundabout || highway == "motorway",
            IsLink = highway.EndsWith("_link", StringComparison.Ordinal),
            IsRoundabout = isRoundabout,
            IsToll = Has("toll:motorcycle") ? Is("toll:motorcycle") : Is("toll"),
            IsTunnel = Is("tunnel") && this["tunnel"] != "building_passage",
            IsBridge = Is("bridge"),
        };
    }

    /// <summary>
    /// The first arm that fits wins, so order matters: a building comes before its land use, and
    /// the tunnel arm hides a river underground but not a water area, which is matched above it.
    /// </summary>
    public ShapeKind? AsScenery() => (this["natural"], this["landuse"], this["waterway"]) switch
    {
        _ when Is("building") => ShapeKind.Building,
        ("water", _, _) or (_, "reservoir" or "basin", _) or (_, _, "riverbank") => ShapeKind.Water,
        ("wood", _, _) or (_, "forest", _) => ShapeKind.Wood,
        ("scrub" or "grassland" or "heath", _, _) or (_, "meadow" or "vineyard" or "orchard", _) => ShapeKind.Meadow,
        (_, "residential" or "industrial" or "commercial" or "retail", _) => ShapeKind.BuiltUp,
        _ when Is("tunnel") => null,
        (_, _, "river" or "canal") => ShapeKind.River,
        (_, _, "stream") => ShapeKind.Stream,
        _ when this["leisure"] is "park" or "garden" or "pitch" or "golf_course" => ShapeKind.Park,
        _ when this["railway"] == "rail" => ShapeKind.Railway,
        _ when this["contour"] == "elevation" => ShapeKind.Contour,
        _ => null,
    };

    public (PlaceKind Kind, string Name)? AsPlace()
    {
        // Fuel stations come before the name test, because they are kept even without a name.
        if (this["amenity"] == "fuel")
        {
            string brand = First("name", "brand", "operator");
            return (PlaceKind.FuelStation, brand.Length > 0 ? brand : Place.NamelessFuelStation);
        }

        if (!Has("name"))
            return null;

        // The arms with conditions also serve place values not listed above them. Tourist
        // information is taken out before its tourism tag could make it a sight.
        PlaceKind? kind = this["place"] switch
        {
            "city" => PlaceKind.City,
            "town" => PlaceKind.Town,
            "village" => PlaceKind.Village,
            "hamlet" => PlaceKind.Hamlet,
            "suburb" or "quarter" or "neighbourhood" or "locality" or "isolated_dwelling" or "island" or "islet" =>
                PlaceKind.Locality,
            _ when this["natural"] == "water" => PlaceKind.Water,
            _ when this["natural"] == "peak" => PlaceKind.Peak,
            _ when this["tourism"] == "information" => null,
            _ when First("amenity", "tourism", "historic", "shop", "mountain_pass").Length > 0 => PlaceKind.Sight,
            _ => null,
        };
        return kind is { } known ? (known, this["name"]) : null;
    }

    private bool Has(string key) => this[key].Length > 0;

    /// <summary>
    /// Any value but these counts as yes, so "-1" and "viaduct" do.
    /// </summary>
    private bool Is(string key) => this[key] is not ("" or "no" or "false" or "0" or "alternating");

    /// <summary>
    /// "850 m" gives 850; a text that does not begin with a number leaves nothing to parse and
    /// gives null.
    /// </summary>
    private static double? LeadingNumber(ReadOnlySpan<char> text)
    {
        int end = text.IndexOfAnyExcept("-.0123456789");
        return double.TryParse(end < 0 ? text : text[..end], CultureInfo.InvariantCulture, out double number)
            ? number
            : null;
    }
}
