using Orbek.Companion.App.Art;
using Orbek.Companion.App.Menu;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;

namespace Orbek.Companion.App.Startup;

// Within the namespace: above it, a namespace of the same name would be found first.
using static Orbek.Engine.Kit.Kit;

/// <summary>The first scene: the logo, and over it the chooser of the bike's model.</summary>
public static class StartScene
{
    private const int ModelsInRow = 3;
    private const float ExitSeconds = 0.5f;

    public static Scene Scene { get; } = new("Splash", Splash, Chooser);

    private static ScreenObject Splash()
    {
        ScreenObject logo = Column(
                Art(Logo.Picture).Sized(900, 200),
                KeyText("splash_tagline", Theme.Heading.In(Theme.Muted), Align.Centre))
            .Spaced(40)
            .Tall(Length.Fit);
        ScreenObject sheet = Sheets.Opaque(logo).Named("Splash").OnLayer(Layers.Cover + 1);

        return sheet
            .With(new SplashManager { m_Logo = logo })
            .Animated(
                new Reveal(SplashManager.ANIMATOR_LOGO_VISIBLE, Sheets.Pose(sheet, Poses.Fade(logo))),
                new Reveal(SplashManager.ANIMATOR_APPLICATION_EXIT, gone => logo.Scale = new Vector2(1 - gone))
                {
                    Duration = ExitSeconds,
                });
    }

    private static ScreenObject Chooser()
    {
        var selector = new ModelSelectorManager();
        ScreenObject content = Column(
            [
                FeatureScreen.TopBar("modelSelector_title", Art(Logo.Picture).Sized(252, 56)),
                .. BikeStyle.All.Chunk(ModelsInRow).Select(row => Row(row.Select(bike => ModelTile(bike, selector)))),
            ])
            .Inset(FeatureScreen.Margins with { Bottom = 48 });
        ScreenObject sheet = Sheets.Opaque(content).Named("ModelSelector").OnLayer(Layers.Menu);

        return sheet
            .With(selector)
            .Animated(new Reveal(ModelSelectorManager.ANIMATOR_ACTIVATED, Sheets.Pose(sheet, Poses.Zoom(content))));
    }

    // Among equals, a control is told by its model as well as by its operation.
    private static ScreenObject ModelTile(BikeStyle bike, ModelSelectorManager selector) =>
        Tile(
                () => selector.OnSelection((int)bike.Model),
                Column(
                        Art(bike.Picture).Named(bike.Model.ToString()).With(new TouchBlocker()),
                        Row(
                                Text(bike.Name, Theme.Heading.Sized(40)).Wide(Length.Fit),
                                Text(bike.Edition, Theme.Figure.Sized(40).In(Theme.Muted)).Wide(Length.Fit))
                            .Spaced(14)
                            .Gathered(Align.Centre)
                            .Tall(Length.Fit))
                    .Spaced(4)
                    .Inset(20, 14))
            .Named(nameof(selector.OnSelection));
}
