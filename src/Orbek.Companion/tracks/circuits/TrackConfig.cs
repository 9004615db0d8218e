using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Tracks.Circuits;

/// <summary>The setup of one built-in circuit: its names, its sectors with their rider aids, and its laps.</summary>
public sealed partial class TrackConfig : Component
{
    public const string DeserializationDidFinishedNotification = "DeserializationDidFinished";
    public const int MAJOR = LapFile.MAJOR;
    public const int MINOR = LapFile.MINOR;

    private SectorInfo[] sectorsInfo = [];

    public TrackConfig(MenuFeatures.Circuits trackId)
    {
        TrackId = trackId;
        ConfigName = MenuFeatures.GetNameFromCircuit(trackId);
        Laps = new LapList(
            TrackFiles.InDataFolder(ConfigName + TrackFiles.CircuitLapsSuffix), new LapOrder { ByTime = true });
    }

    public MenuFeatures.Circuits TrackId { get; }

    /// <summary>The settings key, the name of the packed default and the stem of the lap-time file.</summary>
    public string ConfigName { get; }

    public string TrackName { get; private set; } = "";

    /// <summary>Lower case.</summary>
    public string TrackCountry { get; private set; } = "";

    public int ReferenceLumbo => 0;

    /// <summary>The traction-control level to which the sectors' offsets are added; follows the bike.</summary>
    public int ReferenceGrivo { get; set; }

    /// <summary>Metres; known once the circuit was prepared for telemetry.</summary>
    public float CircuitLength { get; set; }

    public int SectorsCount { get; private set; }

    /// <summary>The whole circuit; made on first use.</summary>
    public CircuitPicture? TrackImage => field ??= CircuitPicture.Of(TrackId);

    /// <summary>The circuit with one sector picked out.</summary>
    public CircuitPicture? GetSectorImageAtIndex(int index) =>
        Sector(index) is { } sector && TrackImage is { } whole
            ? whole with { Stretch = (sector.sectorStart, GetUserSectorStart((index + 1) % SectorsCount)) }
            : null;

    public float GetUserSectorStart(int sector) => Sector(sector)?.sectorStart ?? 0;

    public int GetUserLumbo(int sector) => Sector(sector)?.Lumbo ?? 0;

    public int GetUserGrivo(int sector) => Sector(sector)?.Grivo ?? 0;

    public void SetUserLumbo(int sector, int value) => Sector(sector)?.Lumbo = value;

    public void SetUserGrivo(int sector, int value) => Sector(sector)?.Grivo = value;

    /// <summary>The wheelie-control level to ask of the bike in a sector.</summary>
    public int GetLumbo(int sector) => GetTotalLumbo(GetUserLumbo(sector));

    /// <summary>The traction-control level to ask of the bike in a sector.</summary>
    public int GetGrivo(int sector) => GetTotalGrivo(GetUserGrivo(sector));

    public int GetNextLumbo(int sector) => Ahead(sector, 1) is { } next ? GetLumbo(next) : 0;

    public int GetNextGrivo(int sector) => Ahead(sector, 1) is { } next ? GetGrivo(next) : 0;

    public int GetFurtherLumbo(int sector) => Ahead(sector, 2) is { } further ? GetLumbo(further) : 0;

    public int GetFurtherGrivo(int sector) => Ahead(sector, 2) is { } further ? GetGrivo(further) : 0;

    private int GetTotalLumbo(int level) =>
        Math.Clamp(level + ReferenceLumbo, MavrellBase.GetMinLumbo(), MavrellBase.GetMaxLumbo());

    private int GetTotalGrivo(int offset) =>
        Math.Clamp(offset + ReferenceGrivo, MavrellBase.GetMinGrivo(), MavrellBase.GetMaxGrivo());

    private SectorInfo? Sector(int index) => index >= 0 && index < SectorsCount ? sectorsInfo[index] : null;

    private int? Ahead(int sector, int steps) => Sector(sector) is null ? null : (sector + steps) % SectorsCount;
}
