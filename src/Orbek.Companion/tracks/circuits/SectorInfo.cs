namespace Orbek.Companion.Tracks.Circuits;

/// <summary>A stretch of a circuit with the rider aids chosen for it.</summary>
public sealed class SectorInfo(int sectorNumber, float sectorStart, int lumbo, int grivo)
{
    public readonly int sectorNumber = sectorNumber;

    /// <summary>Lap fraction, 0 to 1.</summary>
    public readonly float sectorStart = sectorStart;

    /// <summary>Wheelie-control level.</summary>
    public int Lumbo = lumbo;

    /// <summary>Traction-control offset from the bike's reference level.</summary>
    public int Grivo = grivo;
}
