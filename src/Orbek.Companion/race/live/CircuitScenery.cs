using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link;
using Orbek.Companion.Race.Pictures;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;

namespace Orbek.Companion.Race.Live;

/// <summary>A circuit's drawing in a race, on which the sector that the rider is in is picked out.</summary>
public sealed class CircuitScenery(MenuFeatures.Circuits circuit) : CircuitDrawing
{
    private readonly MavrellBase link = MavrellSelector.GetInstance();
    private readonly TrackConfig? setup = TracksCoordinator.DefaultCoordinator.GetTrackConfigAtIndex((int)circuit);
    private int shownSector = -1;

    protected override void OnStart() => Picture = setup?.TrackImage;

    protected override void OnLateFrame()
    {
        if (link.GetSector() == shownSector)
            return;

        shownSector = link.GetSector();
        Picture = setup?.GetSectorImageAtIndex(shownSector) ?? setup?.TrackImage;
    }
}
