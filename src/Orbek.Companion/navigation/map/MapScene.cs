using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Maps.View;
using static Orbek.Companion.Navigation.Buttons.MapButtons;
using static Orbek.Companion.Navigation.Map.MapPieces;

namespace Orbek.Companion.Navigation.Map;

/// <summary>The map screen of the bikes without the navigator.</summary>
public static class MapScene
{
    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.Map), Build);

    private static ScreenObject Build()
    {
        var map = new MapView { Zoom = 15 };
        var screen = new MapServices(map)
        {
            m_MarkerUserTemplate = MapMarker.Rider,
            m_MarkerMotorbikeTemplate = MapMarker.ParkedBike,
            m_MarkerGasStationsTemplate = MapMarker.GasStation,

            // A pin stands above its position, and the buttons take the right edge.
            FitInsets = new Insets(100, 190, Edge + Width + 70, 110),
        };
        screen.NoRouteFound += () => Warn(screen.World, "map_noRoute");

        return FeatureScreen.Full(
                MenuFeatures.Names.Map,
                Surface(map),
                MenuButton(),
                Rail(
                    Captioned(new Button_GasStations(), Icons.GasStation, "map_gasStations", screen.SearchGasStations),
                    Captioned(new Button_Motorbike(), Icons.Motorbike, "map_motorbike", screen.SearchMotorbike),
                    Captioned(
                        new Button_Directions(), Icons.MapMarkerPath, "map_directions", screen.ShowDirections,
                        isUsable: false),
                    Captioned(
                        new Button_Reset(), Icons.Restore, "map_reset", screen.ResetMapLeaveUserMarker,
                        isUsable: false),
                    CentreButton(screen)),
                PlaceList.Build(screen.PlaceResultsMarkers, out _))
            .With(screen);
    }
}
