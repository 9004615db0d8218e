using Orbek.Companion.App.Options;
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Companion.Cockpit.GG;
using Orbek.Companion.Navigation.Navigator.Guidance;
using Orbek.Companion.Navigation.Navigator.Options;
using Orbek.Companion.Navigation.Navigator.Search;

namespace Orbek.Companion.App.Records;

/// <summary>The only types that a record file can have built, by their bare names.</summary>
internal static class VersionDeserializationBinder
{
    private static readonly Type[] RecordTypes =
    [
        typeof(Options_Values),
        typeof(GpsSerializedData),
        typeof(MainBox_Index),
        typeof(SideBox_Indexes),
        typeof(Tool_GG_Arrays),
        typeof(Navigator_Options_Values),
        typeof(CurrentRoute),
        typeof(Waypoint),
        typeof(RecentDestinations),
        typeof(Destination),
    ];

    /// <summary>Any library name will do, so that a file written by another version of the app still loads.</summary>
    public static Type? BindToType(string? assemblyName, string? typeName) =>
        string.IsNullOrEmpty(assemblyName) ? null : Array.Find(RecordTypes, type => type.Name == typeName);
}
