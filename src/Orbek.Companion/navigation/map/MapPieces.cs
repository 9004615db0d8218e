using Orbek.Companion.Navigation.Buttons;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Maps.View;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Navigation.Map;

/// <summary>What the scenes of the map screen and the start map are both made of.</summary>
internal static class MapPieces
{
    /// <summary>Between the window's edges and what floats over the map.</summary>
    public const float Edge = 40;

    /// <summary>Above the map's scale and attribution.</summary>
    public const float Footroom = 68;

    private const double NoticeSeconds = 4;

    public static ScreenObject Surface(MapView map) => new ScreenObject(nameof(MapView)).With(map);

    public static ScreenObject MenuButton()
    {
        var menu = new Button_Menu();
        return MapButtons.Round(menu, Icons.Menu, menu.ButtonSelected).At(Anchor.TopLeft, Edge, -Edge);
    }

    /// <summary>Buttons one above the other, at the right.</summary>
    public static ScreenObject Rail(params IEnumerable<ScreenObject> buttons) =>
        Column(buttons).Spaced(16).Sized(MapButtons.Width, Length.Fit).At(Anchor.BottomRight, -Edge, Footroom);

    public static ScreenObject CentreButton(Map_Manager screen) => MapButtons.Captioned(
        new Button_UserPosition(), Icons.CrosshairsGps, "map_centre", screen.SearchUserPosition, isUsable: false);

    /// <summary>A line of text at the top of the map.</summary>
    public static ScreenObject Banner(Picture icon, Color iconColor, string key) =>
        Row(Icon(icon, 56, iconColor), KeyText(key, Theme.Body).Wide(Length.Fit))
            .Padded(new Insets(36, 0, 44, 0))
            .With(new Box { Color = Theme.Panel, Radius = Box.Round, BorderColor = Theme.Line })
            .Sized(Length.Fit, Theme.Target)
            .At(Anchor.Top, y: -Edge);

    /// <summary>Shows a warning for a moment, in front of any popup.</summary>
    public static void Warn(World world, string key)
    {
        double until = world.RealTime + NoticeSeconds;
        ScreenObject banner = Banner(Icons.AlertOutline, Theme.Warning, key).OnLayer(Layers.SystemDialog);
        var reveal = new Reveal(_ => world.RealTime < until, Poses.Slide(banner, 0, Edge)) { Hidden = banner.Destroy };
        world.Add(banner.Animated(reveal));
    }
}
