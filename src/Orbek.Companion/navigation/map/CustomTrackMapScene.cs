using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Navigation.Buttons;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Maps.View;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Companion.Navigation.Map.MapPieces;

namespace Orbek.Companion.Navigation.Map;

/// <summary>The map on which the start of a new custom track is placed.</summary>
public static class CustomTrackMapScene
{
    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.CustomTrackMap), Build);

    private static ScreenObject Build()
    {
        var map = new MapView { Zoom = 17 };
        var screen = new CustomMapServices(map)
        {
            m_MarkerUserTemplate = MapMarker.Rider,
            m_MarkerStartTemplate = () => new MapMarker(Icons.FlagCheckered) { Color = Theme.Good },
        };
        var save = new Button_Save();

        return FeatureScreen.Full(
                MenuFeatures.Names.CustomTrackMap,
                Surface(map),
                MenuButton(),
                Banner(Icons.FlagCheckered, Theme.Good, "startMap_hint"),
                Rail(
                    MapButtons.Captioned(
                        new Button_Start(), Icons.FlagCheckered, "startMap_start", screen.SearchStartOnMap),
                    CentreButton(screen)),
                KeyButton("startMap_save", save.SaveCustomTrack, Tone.Accent)
                    .With(save)
                    .Wide(520)
                    .At(Anchor.Bottom, y: Footroom))
            .With(screen)
            .With(new CustomTrackManager());
    }
}
