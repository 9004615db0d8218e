/*
 * Builds the cockpit's tree of screen objects and hands each component the objects that it drives.
 * Scene holds Build as a method; Build puts together the background, carousel, title, arrows,
 * lamps and dataslots through one helper for each. The helpers catch the labels and images with
 * out variables while the tree is being made, then pass them to a component with With, so a piece
 * must be built before the component that refers to it. Nothing here reads the bike's values:
 * texts and pictures start as placeholders, and the components hold the references needed to
 * change them.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Alarms;
using Orbek.Companion.Cockpit.Art;
using Orbek.Companion.Cockpit.Carousel;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Companion.Cockpit.Faces;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit;

/// <summary>
/// The cockpit: five dataslots at the left and the carousel with its title, arrows and lamps at the right. The
/// positions are those for 16:9; each <see cref="AspectPlaced"/> part moves itself in a narrower window.
/// </summary>
public static class CockpitScene
{
    /// <summary>
    /// Sets only how many tiles are made; SideBox_Manager gets its boxes by searching the finished
    /// panel, so there is no second count to keep in step.
    /// </summary>
    private const int Dataslots = 5;
    /// <summary>
    /// Shared by the title and both arrows, which keeps the three on one line.
    /// </summary>
    private const float TitleY = -385;
    private const float LampY = 430;

    /// <summary>
    /// For the lamps only. An idle arrow keeps its chevron in Theme.Text, since it can be pressed
    /// at any time, whereas a lamp that is off should recede.
    /// </summary>
    private static readonly Color UnlitSymbol = Color.FromHex(0x434C5B);

    /// <summary>
    /// Quantities whose unit the rider can choose have one key for each unit: two for speed, three
    /// for consumption, two for temperature. A new unit in CockpitFeatures needs its key here as
    /// well.
    /// </summary>
    private static readonly CockpitMeasureKeys QuantityKeys = new()
    {
        speedKmKeys = "cockpit_sideBox_speedKm",
        speedMilesKeys = "cockpit_sideBox_speedMiles",
        speedAvgKmKeys = "cockpit_sideBox_speedAvgKm",
        speedAvgMilesKeys = "cockpit_sideBox_speedAvgMiles",
        rollKeys = "cockpit_sideBox_roll",
        slipKeys = "cockpit_sideBox_slip",
        ggHorizontalKeys = "cockpit_sideBox_ggHorizontal",
        ggVerticalKeys = "cockpit_sideBox_ggVertical",
        rpmKeys = "cockpit_sideBox_rpm",
        gearKeys = "cockpit_sideBox_gear",
        throttleKeys = "cockpit_sideBox_throttle",
        powerKeys = "cockpit_sideBox_power",
        torqueKeys = "cockpit_sideBox_torque",
        feulConsKmLtKeys = "cockpit_sideBox_fuelKmLt",
        feulCons100KmsKeys = "cockpit_sideBox_fuel100Kms",
        feulConsMilesGallonKeys = "cockpit_sideBox_fuelMpg",
        feulConsAvgKmLtKeys = "cockpit_sideBox_fuelAvgKmLt",
        feulConsAvg100KmsKeys = "cockpit_sideBox_fuelAvg100Kms",
        feulConsAvgMilesGallonKeys = "cockpit_sideBox_fuelAvgMpg",
        batteryKeys = "cockpit_sideBox_battery",
        waterCKeys = "cockpit_sideBox_waterC",
        waterFKeys = "cockpit_sideBox_waterF",
    };

    /// <summary>
    /// In the order of QuantityKeys, with the unit variants counted once. This is not the numbering
    /// of CockpitFeatures.Names: GG takes two icons, horizontal and vertical, so everything after
    /// it sits one place later. Gear is 6 in Names, but its cog is at 7.
    /// </summary>
    private static readonly Picture[] QuantityIcons =
    [
        Icons.Speedometer, Icons.SpeedometerMedium, Icons.AngleAcute, Icons.CarTractionControl, Icons.ArrowLeftRight,
        Icons.ArrowUpDown, Icons.Engine, Icons.Cog, Icons.Gauge, Icons.Flash, Icons.RotateRight, Icons.GasStation,
        Icons.GasStationOutline, Icons.CarBattery, Icons.CoolantTemperature,
    ];

    /// <summary>
    /// The scene's name comes from the enum member, so that the menu feature and the scene it opens
    /// can't drift apart.
    /// </summary>
    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.Cockpit), Build);

    /// <summary>
    /// The x positions come from the components' own 16:9 constants, so the starting place and the
    /// one that AspectPlaced reckons from are the same figure. The margins are copied with a new
    /// top, which leaves those of other screens as they are.
    /// </summary>
    private static ScreenObject Build() => FeatureScreen.Full(
        MenuFeatures.Names.Cockpit,
        Kit.Art(null).With(new DashboardBackgroundManager
        {
            m_BackgroundK8 = Backdrop.Stripes,
            m_Background125 = Backdrop.Dots,
            m_BackgroundGorvath = Backdrop.Contours,
            m_BackgroundMalvessa = Backdrop.Chequers,
            m_BackgroundTesmo125 = Backdrop.Chevrons,
        }),
        Carousel().Moved(MainBox.X_16_9, AspectPlaced.Y_MAIN_BOX),
        Title().Moved(MainBox.X_16_9, TitleY),
        Arrow(Icons.ChevronLeft, new Previous()).Moved(Previous.PREVIOUS_X_16_9, TitleY),
        Arrow(Icons.ChevronRight, new Next()).Moved(Next.NEXT_X_16_9, TitleY),
        Lamp(Icons.CarTractionControl, new Alarm_Slip()).Moved(Alarm_Slip.SLIP_X_16_9, LampY),
        Lamp(Icons.AngleAcute, new Alarm_Roll()).Moved(Alarm_Roll.ROLL_X_16_9, LampY),
        DataslotPanel().Wide(530).Inset(FeatureScreen.Margins with { Top = 48 }).At(Anchor.Left));

    private static ScreenObject Carousel()
    {
        // Made before its screen object because three things need it: the group takes its tools as
        // children, CarouselSlide moves it, and With attaches it.
        var carousel = new MainBox
        {
            SmallBikeTemplates = GaugeFaces.For(GaugeRanges.Small),
            LargeBikeTemplates = GaugeFaces.For(GaugeRanges.Large),
            tools = [Group(), Group(), Group()],
        };
        // The children are the very objects in tools, so what the carousel puts into a tool
        // appears on the screen.
        return Group(carousel.tools).Sized(930, 1040).Animated(new CarouselSlide(carousel)).With(carousel);
    }

    /// <summary>
    /// The two readouts belong to the GG gauge, horizontal with lateral and vertical with
    /// longitudinal. MainLabel gets both the whole readout, to show or hide it, and the label
    /// inside, to write the figure.
    /// </summary>
    private static ScreenObject Title() => Group(
            KeyParagraph("cockpit_mainBox_speed", Theme.Title.Sized(50), Align.Centre)
                .Sized(390, 128)
                .Out(out UILocalize name),
            Readout("cockpit_gg_lateral", Align.Start, out Label lateral).Moved(-355, 155).As(out var horizontal),
            Readout("cockpit_gg_longitudinal", Align.End, out Label along).Moved(355, 155).As(out var vertical))
        .Sized(390, 128)
        .With(new MainLabel_Manager())
        .With(new MainLabel
        {
            toolName = name,
            ggLabelHor = horizontal,
            ggValueHor = lateral,
            ggLabelVer = vertical,
            ggValueVer = along,
        });

    // The figure keeps the room of a negative reading and stands at its right end, so that the digits stay put when
    // the minus sign comes or goes.
    private static ScreenObject Readout(string key, Align align, out Label value)
    {
        // One style both measures the width of "-0.0" and draws the figure; with two different
        // sizes the reserved room would no longer fit the digits.
        TextStyle figure = Theme.Figure.Sized(84);
        // Starts inactive, so neither readout is seen until something switches it on.
        return Column(
                Row(Text("0.0", figure, Align.End).Wide(figure.Width("-0.0")).Tall(84).Out(out value))
                    .Gathered(align)
                    .Tall(84),
                KeyText(key, Theme.Caption, align))
            .Spaced(0)
            .Sized(220, Length.Fit)
            .Inactive();
    }

    /// <summary>
    /// GetType gives the class of the object passed in, so the buttons are named Previous and Next
    /// although the parameter has their base type.
    /// </summary>
    private static ScreenObject Arrow(Picture icon, MainBox_Arrow arrow) =>
        RoundButton(icon, null, size: 128)
            .Named(arrow.GetType().Name)
            .Out(out Button face)
            .Out(out Image chevron)
            .Animated(new Reveal(MainBox_Arrow.ANIMATOR_PRESSED, Lighting(face, Theme.Accent, chevron, Theme.Text))
            {
                Duration = 0.1f,
            })
            .With(arrow);

    /// <summary>
    /// Works as the arrows do, but with the alarm's own animation name, the warning colour and a
    /// slightly slower change, 0.15 s against 0.1 s.
    /// </summary>
    private static ScreenObject Lamp(Picture icon, Alarm alarm) =>
        Plate(Theme.Panel, Box.Round)
            .Sized(116, 116)
            .Holding(Icon(icon, 68).Out(out Image symbol))
            .Out(out Box face)
            .Animated(new Reveal(Alarm.ANIMATOR_TURNED_ON, Lighting(face, Theme.Warning, symbol, UnlitSymbol))
            {
                Duration = 0.15f,
            })
            .With(alarm);

    /// <summary>The pose of a disc that lights up and shows its symbol dark.</summary>
    private static Action<float> Lighting(Box face, Color litFace, Image symbol, Color unlitSymbol) => lit =>
    {
        // At 0 the face has the panel's colour, at 1 the lit one, at 0.5 the middle of both.
        face.Color = Color.Lerp(Theme.Panel, litFace, lit);
        // Moves towards the dark ground colour while the face brightens, so the symbol stays
        // readable on the lit disc.
        symbol.Color = Color.Lerp(unlitSymbol, Theme.Ground, lit);
    };

    /// <summary>
    /// The tiles come first and the manager last, because it collects the SideBox components from
    /// the finished tree.
    /// </summary>
    private static ScreenObject DataslotPanel()
    {
        ScreenObject panel = Column(Enumerable.Range(0, Dataslots).Select(_ => Dataslot())).Spaced(20);
        return panel.With(new SideBox_Manager
        {
            cockpitMeasureKeys = QuantityKeys,
            icons = QuantityIcons,
            boxs = [.. panel.AllBelow<SideBox>()],
        });
    }

    /// <summary>
    /// Icon, name and value start empty, and the SideBox receives all three. The slide moves only
    /// the content, 32 units sideways, so the tile behind it stays in place.
    /// </summary>
    private static ScreenObject Dataslot() => Tile(
            null,
            Group(
                    Icon(null, 84).At(Anchor.Left).Out(out Image icon),
                    KeyText("", Theme.Caption, Align.End).At(Anchor.Top, y: -14).Out(out UILocalize name),
                    Text("", Theme.Figure.Sized(112), Align.End).Tall(120).At(Anchor.Bottom, y: 6).Out(out Label value))
                .Inset(34, 0)
                .As(out ScreenObject content))
        .With(new SideBox
        {
            objectIcon = icon,
            objectName = name,
            objectValue = value,
            Pose = Poses.Slide(content, -32, 0),
        });
}
