/*
 * Lets a test ask a Journey about its open map, searching the world afresh at each read so that
 * the answer follows the ride.
 */
using Orbek.Engine.Widgets;
using Orbek.Maps.View;

namespace Orbek.Tests.Support;

/// <summary>What a journey finds on the map that is open.</summary>
public static class MapSights
{
    extension(Journey journey)
    {
        public MapView Map => journey.Driver.World.Find<MapView>()!;

        // Exactly one disc must be on the map; none or two throws.
        public MapMarker Rider => journey.Map.Overlays.OfType<MapMarker>().Single(marker => marker.IsDisc);

        public IEnumerable<MapMarker> Pins => journey.Map.Overlays.OfType<MapMarker>().Where(marker => !marker.IsDisc);

        public bool CanTap(string button) => journey.Driver.World.Find(button)!.Get<Button>().Interactable;
    }
}
