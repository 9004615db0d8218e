using Orbek.Companion.Cockpit.Art;
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit.Faces;

// The gauges whose pointer slides along a rising row of bars.
internal static partial class GaugeFaces
{
    private const float WedgeScale = 1.3f;
    private const float WedgeEnd = WedgeScale * Tool_Triangle.MAX_X / 2;
    private const float WedgeBase = -70;

    private static ScreenObject Throttle() => WedgeFace(
        Icons.Gauge,
        WedgeMarks(new Graduation(Tool_Throttle.MAX_THROTTLE, 20, 4)),
        (value, unit) => new Tool_Throttle { value = value, unitMeasure = unit });

    private static ScreenObject Fuel(GaugeRanges ranges, bool isAverage)
    {
        ScreenObject kilometres = WedgeMarks(ranges.KilometresALitre);
        ScreenObject litres = WedgeMarks(ranges.LitresPer100Kilometres).Inactive();
        ScreenObject miles = WedgeMarks(ranges.MilesAGallon).Inactive();
        var dials = new FuelDials(
            ranges.KilometresALitre.Max,
            ranges.LitresPer100Kilometres.Max,
            ranges.MilesAGallon.Max,
            kilometres,
            litres,
            miles);
        return WedgeFace(
            isAverage ? Icons.GasStationOutline : Icons.GasStation,
            Group(kilometres, litres, miles),
            (value, unit) => isAverage
                ? new Tool_FuelAvg(dials) { value = value, unitMeasure = unit }
                : new Tool_FuelInstant(dials) { value = value, unitMeasure = unit });
    }

    private static ScreenObject WedgeFace(
        Picture icon, ScreenObject marks, Func<ScreenObject, ScreenObject, Tool_Triangle> gauge)
    {
        ScreenObject slider = Drawn(GaugeArt.SliderPointer).Moved(-Tool_Triangle.MAX_X, 0);
        return Group(
            marks,
            ValueText(out ScreenObject value, align: Align.Start).Moved(240 - WedgeEnd, 265),
            Icon(icon, 56, Theme.Muted).Moved(28 - WedgeEnd, 140),
            UnitText(out ScreenObject unit, Align.Start).Moved(312 - WedgeEnd, 140),
            Showing(new WedgeBars(slider))
                .Scaled(WedgeScale)
                .Moved(WedgeEnd, WedgeBase)
                .Holding(slider.With(gauge(value, unit))));
    }

    private static ScreenObject WedgeMarks(Graduation graduation) => Marks(
        graduation,
        (share, depth) => new Vector2(float.Lerp(-WedgeEnd, WedgeEnd, share), WedgeBase - 42 - 0.9f * depth));
}
