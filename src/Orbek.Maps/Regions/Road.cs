namespace Orbek.Maps.Regions;

/// <summary>The rank of a road, highest first.</summary>
public enum RoadClass
{
    Motorway,
    Trunk,
    Primary,
    Secondary,
    Tertiary,
    Unclassified,
    Residential,
    Service,
    Ferry,
    Track,
    Path,
}

/// <summary>What is known of a stretch of road, apart from where it runs.</summary>
public sealed record Road
{
    public required RoadClass Class { get; init; }

    /// <summary>Its name, else its number, else empty.</summary>
    public string Name { get; init; } = "";

    /// <summary>Such as "SP 12"; empty without one.</summary>
    public string Number { get; init; } = "";

    /// <summary>km/h, where the map gives one.</summary>
    public int? SpeedLimit { get; init; }

    /// <summary>Whether a motorcycle may use it.</summary>
    public bool IsOpen { get; init; } = true;

    public bool IsOneWay { get; init; }

    /// <summary>A slip road.</summary>
    public bool IsLink { get; init; }

    public bool IsRoundabout { get; init; }

    public bool IsToll { get; init; }

    public bool IsTunnel { get; init; }

    public bool IsBridge { get; init; }

    public bool IsFerry => Class == RoadClass.Ferry;

    /// <summary>Whether it leads from place to place, and is no motorway.</summary>
    public bool IsThroughRoad => Class is > RoadClass.Motorway and <= RoadClass.Tertiary;

    /// <summary>Whether it is a through road under the open sky, with no limit that tells of a village.</summary>
    public bool IsInOpenCountry => IsThroughRoad && SpeedLimit is null or > 50 && !(IsLink || IsRoundabout || IsTunnel);

    /// <summary>The km/h that traffic keeps where the road is straight.</summary>
    public double CruisingSpeed => Math.Min(SpeedLimit ?? double.MaxValue, Class switch
    {
        _ when IsRoundabout => 25,
        RoadClass.Motorway => IsLink ? 55 : 120,
        RoadClass.Trunk => IsLink ? 50 : 90,
        RoadClass.Primary => IsLink ? 40 : 75,
        RoadClass.Secondary => IsLink ? 40 : 65,
        RoadClass.Tertiary => 50,
        RoadClass.Unclassified => 40,
        RoadClass.Residential => 30,
        RoadClass.Ferry => 25,
        _ => 15,
    });

    internal bool Continues(Road other) =>
        (Name.Length > 0 && Name == other.Name) || (Number.Length > 0 && Number == other.Number);
}
