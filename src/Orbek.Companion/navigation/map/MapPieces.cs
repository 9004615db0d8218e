using Orbek.Maps;
using static Orbek.Companion.App.LocalizedKit;
using static Orbek.Engine.Kit;

namespace Orbek.Companion.Navigation;

/// <summary>What the scenes of the map screen and the start map are both made of.</summary>
internal static class MapPieces
{
    /// <summary>Between the window's edges and what floats over the map.</summary>
    public const float Edge = 40;

    /// <summary>Above the map's scale and attribution.</summary>
    public const float Footroom = 68;

    private const double NoticeSeconds = 4;

    public static MapMarker GasStationPin() => new(Icons.GasStation) { Color = Theme.Warning };

    public static MapMarker MotorbikePin() => new(Icons.Motorbike) { Color = Theme.Good };

    public static MapMarker StartPin() => new(Icons.FlagCheckered) { Color = Theme.Good };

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

    /// <summary>A line of text at the top of the map, for as long as it is wanted.</summary>
    public static ScreenObject Banner(Picture icon, Color iconColor, string key, Func<bool> isWanted)
    {
        ScreenObject banner = Row(Icon(icon, 56, iconColor), KeyText(key, Theme.Body).Wide(Length.Fit))
            .Padded(new Insets(36, 0, 44, 0))
            .With(new Box { Color = Theme.Panel, Radius = Box.Round, BorderColor = Theme.Line })
            .Sized(Length.Fit, Theme.Target)
            .At(Anchor.Top, y: -Edge);
        return Group(banner).Animated(new Reveal(_ => isWanted(), Poses.Slide(banner, 0, Edge)));
    }

    public static ScreenObject NoPositionBanner(Map_Manager screen) =>
        Banner(Icons.MapMarkerOffOutline, Theme.Warning, "map_noPosition", () => !screen.HasPosition);

    /// <summary>Shows a warning for a moment, in front of any popup.</summary>
    public static void Warn(World world, string key)
    {
        double until = world.RealTime + NoticeSeconds;
        ScreenObject notice = Banner(Icons.AlertOutline, Theme.Warning, key, () => world.RealTime < until);
        world.Add(notice.OnLayer(Layers.SystemDialog))
            .Get<AnimationStateMachine>()
            .CallAfter(NoticeSeconds + Theme.Transition, notice.Destroy);
    }
}
