using Orbek.Companion.Cockpit.Art;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit.Faces;

// Within the namespace: above it, a namespace of the same name would be found first.
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

/// <summary>
/// The templates of the carousel. A face lies about the carousel's origin, within 465 units to each side, 240 below
/// and 520 above; the lamps take the upper corners of that room.
/// </summary>
internal static partial class GaugeFaces
{
    /// <summary>All fourteen, in the order of <see cref="Names"/>.</summary>
    public static Template[] For(GaugeRanges ranges) =>
    [
        new(nameof(Names.Speed), () => Speed(ranges, isAverage: false)),
        new(nameof(Names.SpeedAverage), () => Speed(ranges, isAverage: true)),
        new(nameof(Names.Roll), Roll),
        new(nameof(Names.Slip), Slip),
        new(nameof(Names.GG), GG),
        new(nameof(Names.RPMx1000), Tachometer),
        new(nameof(Names.Gear), Gear),
        new(nameof(Names.Throttle), Throttle),
        new(nameof(Names.Power), () => Power(ranges.Power)),
        new(nameof(Names.Torque), () => Torque(ranges.Torque)),
        new(nameof(Names.FuelCons), () => Fuel(ranges, isAverage: false)),
        new(nameof(Names.FuelConsAverage), () => Fuel(ranges, isAverage: true)),
        new(nameof(Names.Battery), Battery),
        new(nameof(Names.Temperature), Coolant),
    ];

    private static ScreenObject Showing(Graphic graphic) => new ScreenObject().With(graphic);

    private static ScreenObject Drawn(Action<Painter> draw) => Showing(new Sketch(draw));

    private static ScreenObject Marks(Graduation graduation, Func<float, float, Vector2> place) =>
        Showing(new ScaleMarks(graduation, place));

    private static ScreenObject ValueText(out ScreenObject value, string atRest = "0.0", Align align = Align.Centre) =>
        Text(atRest, Instrument.Value, align).Wide(480).As(out value);

    private static ScreenObject UnitText(out ScreenObject unit, Align align = Align.Centre) =>
        Text("", Instrument.Unit, align).Wide(480).As(out unit);
}
