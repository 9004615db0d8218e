/*
 * Checks the references between the compiled assemblies against a table of named rules. The
 * assemblies are loaded once into a model, which all cases share. Providers pick groups of types
 * out of it, by assembly for whole projects and by name for the app's subsystems, and the rules
 * are put together from these groups. The theory takes the rule names as its cases, looks each
 * rule up and checks it against the model. Static members are initialised from top to bottom, so a
 * group must stand below the names it is given and above the rules that use it.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Orbek.Companion.App;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Records;
using Orbek.Companion.Navigation.Navigator.Guidance;
using Orbek.Companion.Navigation.Places;
using Orbek.Companion.Race.Custom;
using Orbek.Desktop;
using Orbek.Engine.Worlds;
using Orbek.Maps.Regions;
using Orbek.Phone;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using Assembly = System.Reflection.Assembly;
using Type = System.Type;

namespace Orbek.Tests.Architecture;

/// <summary>
/// Which part of the system may use which, as docs/architecture.md draws it. A failure names the rule, its reason,
/// and every type that broke it with what it reached.
/// </summary>
public class ArchitectureTests
{
    /// <summary>
    /// One type stands for each assembly. A project missing here is not loaded, and rules about it
    /// would have no types of its own to judge. It has to stay above the model and the folders,
    /// which are built from it.
    /// </summary>
    private static readonly Assembly[] Libraries =
    [
        typeof(World).Assembly, typeof(LoadedRegion).Assembly, typeof(CompanionApp).Assembly,
        typeof(VirtualPhone).Assembly, typeof(RunningApp).Assembly,
    ];

    /// <summary>
    /// Static because loading reads every listed assembly with its references; a model for each
    /// rule would repeat that work.
    /// </summary>
    private static readonly ArchUnitNET.Domain.Architecture Code = new ArchLoader().LoadAssemblies(Libraries).Build();

    /// <summary>
    /// Source folder by the full name of a top-level type, which is how Draws looks it up.
    /// </summary>
    private static readonly Dictionary<string, string> Folders = SourceFolders.Of(Libraries);

    /// <summary>
    /// The five projects are told apart by assembly and not by namespace, so a type in an unusual
    /// namespace still counts for the project that compiles it.
    /// </summary>
    private static readonly IObjectProvider<IType> Engine = Project(typeof(World));
    private static readonly IObjectProvider<IType> Maps = Project(typeof(LoadedRegion));
    private static readonly IObjectProvider<IType> Companion = Project(typeof(CompanionApp));
    private static readonly IObjectProvider<IType> Phone = Project(typeof(VirtualPhone));
    private static readonly IObjectProvider<IType> Desktop = Project(typeof(RunningApp));

    // The app's subsystems, by the namespaces of their folders and everything below them. Two namespaces are named
    // after what they hold rather than their folder: the CSV record reader's, and the telemetry reader's.
    private static readonly string[] FrameNames = ["Orbek.Companion.App", "Orbek.Companion.UI", "Quillmere.CSVMap"];
    private static readonly string[] LinkAndTracksNames = ["Orbek.Companion.Link", "Orbek.Companion.Tracks"];
    /// <summary>
    /// Names match only up to a whole segment, so the common stem "Quillmere.Log" would take in
    /// neither of the last two; each needs its own entry.
    /// </summary>
    private static readonly string[] CockpitAndRaceNames =
    [
        "Orbek.Companion.Cockpit", "Orbek.Companion.Race", "MavrellLibrary", "Quillmere.CSVGraph", "Quillmere.LogReading",
        "Quillmere.LogFault",
    ];

    /// <summary>
    /// Takes in every namespace below it, so a new folder there needs no new entry.
    /// </summary>
    private static readonly string[] NavigationNames = ["Orbek.Companion.Navigation"];

    // What the place-details popup reads from the list row that posted.
    private static readonly string[] PlaceRecordNames =
        [typeof(MapQueries_Place).FullName!, typeof(UIMapQueriesTableViewItem).FullName!];

    /// <summary>
    /// The description names the group in failures; membership comes from the names alone.
    /// </summary>
    private static readonly IObjectProvider<IType> Frame = Place("the app frame and its toolkit (app/, ui/)", FrameNames);
    private static readonly IObjectProvider<IType> LinkAndTracks =
        Place("the bike link and the track store (link/, tracks/)", LinkAndTracksNames);

    private static readonly IObjectProvider<IType> CockpitAndRace =
        Place("the cockpit and the race screens (cockpit/, race/)", CockpitAndRaceNames);

    private static readonly IObjectProvider<IType> Navigation =
        Place("navigation and the maps (navigation/)", NavigationNames);

    /// <summary>
    /// Has a predicate of its own because Place can only add names, and here two types must be
    /// taken out again. Without the exception, a popup that reads the posted place would break the
    /// frame's rule.
    /// </summary>
    private static readonly IObjectProvider<IType> FeaturesButThePlaceRecord = Types().That().FollowCustomPredicate(
            type => (In(type, CockpitAndRaceNames) || In(type, NavigationNames)) && !In(type, PlaceRecordNames),
            "the cockpit, the race screens and navigation, but for the found place and its list row")
        .As("the cockpit, the race screens and navigation, but for the found place and its list row");

    // They register the features' scenes, keep the g-g diagram in the menu's lasting scene, and build only the record
    // types they know.
    private static readonly IObjectProvider<IType> FrameThatPutsFeaturesTogether = Place(
        "the app's entry, the main menu's scene and the record types' binder",
        typeof(CompanionApp).FullName!, typeof(MainMenuScene).FullName!, typeof(VersionDeserializationBinder).FullName!);

    // Whatever draws: the engine's drawing, graphs and widgets, the map's tiles and view, the app's art and pictures,
    // the PDF typesetter and the window.
    private static readonly string[] DrawingFolders =
    [
        "src/Orbek.Engine/Drawing", "src/Orbek.Engine/Graphs", "src/Orbek.Engine/Widgets", "src/Orbek.Maps/Drawing",
        "src/Orbek.Maps/View", "src/Orbek.Companion/app/art", "src/Orbek.Companion/cockpit/art",
        "src/Orbek.Companion/race/pictures", "src/Orbek.Phone/Documents", "src/Orbek.Desktop",
    ];

    // Pieces of art that lie with the one screen that shows them.
    private static readonly string[] DrawingTypes =
        [typeof(RingPiece).FullName!, typeof(ManeuverPictures).FullName!];

    /// <summary>
    /// Hands over only the names, as plain strings that the test runner can show and tell apart;
    /// the rules themselves stay in the table.
    /// </summary>
    public static TheoryData<string> Rules => [.. RuleSet.Keys];

    /// <summary>
    /// A rule takes its subjects, what they must not depend on, and the reason that a failure
    /// prints. What a rule leaves out of its forbidden list is allowed: Companion may use Engine
    /// and Maps, and no rule keeps Desktop from the other four projects. Dependence is forbidden
    /// one way only, so a ban in both directions needs a second half joined with And. The key is
    /// also the name of the test case, so it must be unique.
    /// </summary>
    private static Dictionary<string, IArchRule> RuleSet { get; } = new()
    {
        ["Engine knows no other project"] = Types().That().Are(Engine)
            .Should().NotDependOnAny(Types().That().Are(Maps).Or().Are(Companion).Or().Are(Phone).Or().Are(Desktop))
            .Because("the engine knows no bikes, no maps and no host"),
        ["Maps knows the engine only"] = Types().That().Are(Maps)
            .Should().NotDependOnAny(Types().That().Are(Companion).Or().Are(Phone).Or().Are(Desktop))
            .Because("a region and its view serve the app and the phone alike"),
        ["Companion and Phone never reference each other"] = Types().That().Are(Companion)
            .Should().NotDependOnAny(Types().That().Are(Phone).Or().Are(Desktop))
            .Because("the app meets the phone only at the bridge, by class and method name, and in the data folder")
            .And(Types().That().Are(Phone).Should().NotDependOnAny(Types().That().Are(Companion).Or().Are(Desktop))
                .Because("the phone answers whatever app calls it through the bridge")),
        ["Only what draws knows SkiaSharp"] = Types().That().FollowCustomPredicate(type => !Draws(type), "do not draw")
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceOrBelow("SkiaSharp")
            .Because("drawing lies in its own folders: " + string.Join(", ", DrawingFolders)),
        ["Only Desktop knows Raylib"] = Types().That().AreNot(Desktop)
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceOrBelow("Raylib_cs")
            .Because("the window is one host among others: the driver and the tests run without it"),
        ["The link and the track store call no screen"] = Types().That().Are(LinkAndTracks)
            .Should().NotDependOnAny(Types().That().Are(CockpitAndRace).Or().Are(Navigation))
            .Because("they tell the screens what happened over the bus"),
        ["The race screens and navigation do not call each other"] = Types().That().Are(CockpitAndRace)
            .Should().NotDependOnAny(Navigation)
            .Because("features meet on the bus")
            .And(Types().That().Are(Navigation).Should().NotDependOnAny(CockpitAndRace).Because("features meet on the bus")),
        ["The app frame reaches the features' screens only where it puts them together"] = Types().That().Are(Frame)
            .And().AreNot(FrameThatPutsFeaturesTogether)
            .Should().NotDependOnAny(FeaturesButThePlaceRecord)
            .Because("the frame calls the link and the track store, and beyond that its popups read only the place "
                + "that a list row posted"),
    };

    /// <summary>
    /// Every rule is a case of its own, so one that is broken does not hide the rest. Check throws
    /// when a type breaks the rule, which fails the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_references_follow_the_rule(string rule) => RuleSet[rule].Check(Code);

    /// <summary>
    /// Any type of the project will do as the sample, since only its assembly is used. The
    /// assembly's name then stands for the group in failures.
    /// </summary>
    private static IObjectProvider<IType> Project(Type type) =>
        Types().That().ResideInAssembly(type.Assembly).As(type.Assembly.GetName().Name!);

    /// <summary>Types in any of these namespaces or below them, or of these names and nested in them.</summary>
    private static IObjectProvider<IType> Place(string description, params string[] names) =>
        Types().That().FollowCustomPredicate(type => In(type, names), description).As(description);

    /// <summary>
    /// One matching name is enough, and an empty list matches nothing.
    /// </summary>
    private static bool In(IType type, string[] names) => names.Any(name => Within(type.FullName, name));

    /// <summary>
    /// The name must end where a segment of the full name ends: at the very end, before a dot,
    /// before the plus of a nested type or before the backtick of a generic one.
    /// "Orbek.Companion.Race" thus takes "Orbek.Companion.Race.Custom" but not
    /// "Orbek.Companion.RaceLog", where an L follows. The length is compared first, as an equal
    /// name has no next character to read.
    /// </summary>
    private static bool Within(string fullName, string name) =>
        fullName.StartsWith(name, StringComparison.Ordinal)
        && (fullName.Length == name.Length || fullName[name.Length] is '.' or '+' or '`');

    /// <summary>
    /// A type that is neither listed by name nor found in the folder table counts as not drawing,
    /// so the SkiaSharp rule applies to it.
    /// </summary>
    private static bool Draws(IType type)
    {
        // Nested types are judged by their outermost type: "A.B+C" is looked up as "A.B".
        string topLevel = type.FullName.Split('+')[0];
        // The added slash keeps to whole folder names: "src/Orbek.Maps/View" takes its subfolders
        // but not a neighbour such as "src/Orbek.Maps/Viewer".
        return DrawingTypes.Any(name => Within(topLevel, name))
            || (Folders.TryGetValue(topLevel, out string? folder)
                && DrawingFolders.Any(drawing => folder == drawing || folder.StartsWith(drawing + "/", StringComparison.Ordinal)));
    }
}
