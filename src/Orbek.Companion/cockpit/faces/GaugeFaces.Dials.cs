using Orbek.Companion.App.Options;
using Orbek.Companion.Cockpit.Art;
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Companion.Cockpit.Gear;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit.Faces;

// The gauges whose needle turns.
internal static partial class GaugeFaces
{
    private const float Upright = 90;

    private static readonly Dial Semicircle = new(440, Tool_Semicircle.MAX_DEGREE, 0);
    private static readonly Color Reserve = Color.Lerp(Instrument.Track, Theme.Accent, 0.3f);

    private static ScreenObject Speed(GaugeRanges ranges, bool isAverage)
    {
        ScreenObject kilometres = Marks(ranges.KilometresAnHour, Semicircle.Place);
        ScreenObject miles = Marks(ranges.MilesAnHour, Semicircle.Place).Inactive();
        var dials = new SpeedDials(ranges.KilometresAnHour.Max, ranges.MilesAnHour.Max, [kilometres], [miles]);
        return SemicircleFace(
            isAverage ? Icons.SpeedometerMedium : Icons.Speedometer,
            Group(kilometres, miles),
            (value, unit) => isAverage
                ? new Tool_SpeedAvg(dials) { value = value, unitMeasure = unit }
                : new Tool_SpeedInstant(dials) { value = value, unitMeasure = unit });
    }

    private static ScreenObject Slip() => SemicircleFace(
        Icons.CarTractionControl,
        Marks(new Graduation(Tool_Slip.MAX_SLIP, 2, 4), Semicircle.Place),
        (value, unit) => new Tool_Slip { value = value, unitMeasure = unit });

    private static ScreenObject Torque(Graduation range) => SemicircleFace(
        Icons.RotateRight,
        Marks(range, Semicircle.Place),
        (value, unit) => new Tool_Torque { value = value, unitMeasure = unit, m_MaxTorque = range.Max });

    private static ScreenObject Power(Graduation range)
    {
        ScreenObject residual = Group().Turned(Semicircle.From);
        return SemicircleFace(
                Icons.Flash,
                Marks(range, Semicircle.Place),
                (value, unit) =>
                {
                    residual.Add(new Tool_PowerResidual { value = value, m_MaxPowerResidual = range.Max });
                    return new Tool_Power { value = value, unitMeasure = unit, m_MaxPower = range.Max };
                },
                Showing(new DialBand(Semicircle, residual) { Color = Reserve }).Holding(residual))
            .Holding(
                Row(Legend(Theme.Accent, "cockpit_power_delivered"), Legend(Reserve, "cockpit_power_residual"))
                    .Spaced(56)
                    .Sized(Length.Fit, 48)
                    .Moved(0, -135));

        static ScreenObject Legend(Color color, string key) =>
            Row(Plate(color, 6).Sized(40, 22), KeyText(key, Theme.Caption).Wide(Length.Fit))
                .Spaced(14)
                .Wide(Length.Fit);
    }

    private static ScreenObject SemicircleFace(
        Picture icon,
        ScreenObject marks,
        Func<ScreenObject, ScreenObject, Tool_Semicircle> gauge,
        params ScreenObject[] underSweep)
    {
        ScreenObject needle = Needle(Semicircle).Turned(Semicircle.From);
        return Group(
        [
            Track(Semicircle),
            .. underSweep,
            Showing(new DialSweep(Semicircle, needle)),
            marks,
            Icon(icon, 64, Theme.Muted).Moved(0, 225),
            ValueText(out ScreenObject value).Moved(0, 68),
            UnitText(out ScreenObject unit).Moved(0, -52),
            needle.With(gauge(value, unit)),
        ]).Moved(0, -40);
    }

    private static ScreenObject Tachometer()
    {
        const float Top = Tool_RPM.MAX_RPM / Tool_RPM.DIVISOR_RPM;
        var dial = new Dial(420, Upright + Tool_RPM.DEGREE_OFFSET, Upright - Tool_RPM.DEGREE_OFFSET);
        float redLine = RedLine(Options_Manager.Instance.GetBikeModel());
        Dial redZone = dial with { From = float.Lerp(dial.From, dial.To, redLine / Top) };
        ScreenObject needle = Group(Needle(dial).Turned(Upright)).Turned(Tool_RPM.DEGREE_OFFSET);
        return Group(
                Track(dial),
                Showing(new DialBand(redZone) { Color = Color.Lerp(Instrument.Track, Theme.Bad, 0.5f) }),
                Showing(new DialSweep(dial with { To = redZone.From }, needle, Upright)),
                Showing(new DialBand(redZone with { From = redZone.From - Upright, To = dial.To - Upright }, needle)
                {
                    Color = Theme.Bad,
                }).Turned(Upright),
                Marks(new Graduation(Top, 1, 4) { IsAlarming = thousands => thousands >= redLine }, dial.Place),
                ValueText(out ScreenObject value).Moved(0, 60),
                KeyText("cockpit_unit_rpm", Instrument.Unit, Align.Centre).Wide(400).Moved(0, -58),
                ShiftLight().Moved(0, -200),
                needle.With(new Tool_RPM { value = value }))
            .Moved(0, 50);
    }

    /// <summary>Thousands of revolutions a minute.</summary>
    private static float RedLine(Bikes model) => model switch
    {
        Bikes.TESMO_K8_MY2015 or Bikes.TESMO_K8_MY2017 => 11.5f,
        Bikes.ZEFRA_2015 or Bikes.TESMO_125 => 11,
        Bikes.GORVATH_900 or Bikes.GORVATH_900_NAVI or Bikes.MALVESSA_900 => 9.5f,
        _ => 13.5f,
    };

    private static ScreenObject ShiftLight() => Group(
        Plate(Instrument.Track, Box.Round).Sized(52, 52),
        Plate(Theme.Bad.WithAlpha(0.3f), Box.Round)
            .Sized(132, 132)
            .Holding(Plate(Theme.Bad, Box.Round).Sized(84, 84))
            .As(out ScreenObject lamp),
        Showing(new ShiftRing())
            .Sized(104, 104)
            .Scaled(Tool_RPM_Red.NORMAL_SCALE)
            .Animated(new Pulse(Flasher.ANIMATOR_ACTIVATED, 0.2f, swing => lamp.Alpha = swing))
            .With(new Tool_RPM_Red()));

    private static ScreenObject Roll()
    {
        const float Lean = Tool_Roll.MAX_ROLL;
        var dial = new Dial(500, Upright + Lean, Upright - Lean);
        TextStyle degrees = Instrument.Value.Sized(168);
        ScreenObject left = Group(), right = Group().Turned(Upright);
        return Group(
                Track(dial),
                Showing(new DialSweep(dial with { From = Upright, To = dial.From }, left, Upright)),
                Showing(new DialSweep(dial with { From = Upright }, right)),
                Marks(new Graduation(Lean, 15, 3) { Min = -Lean }, dial.Place),
                Plate(Theme.Line, Box.Round).Sized(640, 6).Moved(0, -3),
                Text("0.0", degrees, Align.End).Wide(320).Moved(-30, -105).As(out ScreenObject value),
                Text("°", degrees.In(Theme.Muted)).Wide(90).Moved(180, -105),
                left.With(new Tool_Roll_BackgroundLeft { value = value }),
                right.With(new Tool_Roll_BackgroundRight { value = value }),
                Drawn(RiderArt.Draw).Holding(Needle(dial).Turned(Upright)).With(new Tool_Roll { value = value }))
            .Moved(0, -45);
    }

    private static ScreenObject Track(Dial dial) => Showing(new DialBand(dial) { Color = Instrument.Track });

    /// <summary>A blade across the dial's band and ticks, pointing to the right.</summary>
    private static ScreenObject Needle(Dial dial) => Group(
        Plate(Theme.Text, Box.Round).Sized(100, 11).Moved(dial.Radius - 20, 0));
}
