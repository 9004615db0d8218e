using Orbek.Companion.App.Records;

namespace Orbek.Companion.Navigation.Navigator.Search;

/// <summary>A place that the rider has picked, with its position in degrees.</summary>
public sealed class Destination(string? name, float latitude, float longitude) : IStoredRecord
{
    public readonly float latitude = latitude;
    public readonly float longitude = longitude;
    public readonly string? name = name;
}
