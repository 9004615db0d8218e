using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Cockpit.Art;
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit.Faces;

// The gauges whose level rises in a vessel.
internal static partial class GaugeFaces
{
    private const float ReadoutX = 235;

    private static ScreenObject Battery()
    {
        const float Zoom = 1.6f, Height = Zoom * Tool_Battery.MAX_Y_BATTERY, Width = 200, Cells = 5;
        var scale = new Graduation(Tool_Battery.MAX_BATTERY, 3, 6)
        {
            IsAlarming = volts => volts is > 9 and <= Tool_Battery.ALARM_THRESHOLD,
        };
        ScreenObject vessel = Group(
            Plate(Theme.Muted, 10).Sized(96, 44).Moved(0, Height / 2 + 34),
            Casing(36).Sized(Width + 52, Height + 52),
            Level(Width, Tool_Battery.MAX_Y_BATTERY, Zoom, out ScreenObject level),
            Group(Enumerable.Range(1, (int)Cells - 1).Select(
                cell => Plate(Theme.Ground).Sized(Width + 2, 8).Moved(0, Height * (cell / Cells - 0.5f)))),
            Marks(scale, (share, depth) => new Vector2(-Width / 2 - 42 - 0.9f * depth, (share - 0.5f) * Height)));
        ScreenObject face = BarFace(vessel.Moved(-165, 95), Icons.CarBattery, "0.0", out var value, level);
        face.Add(UnitText(out ScreenObject unit).Moved(ReadoutX, -10));
        level.Add(new Tool_Battery { value = value, unitMeasure = unit });
        return face;
    }

    private static ScreenObject Coolant()
    {
        const float Zoom = 1.22f, Height = Zoom * Tool_Water.MAX_Y_WATER, Width = 52, Bulb = -Height / 2 - 62;
        bool isFahrenheit = Options_Manager.Instance.GetTemperatureUnit() == TemperatureUnits.FahrenheitDegree;
        float tooHot = MeasureUnits.ConvertTemperature(Tool_Water.ALARM_THRESHOLD);
        var scale = new Graduation(MeasureUnits.ConvertTemperature(Tool_Water.MaxCelsius), isFahrenheit ? 40 : 20, 4)
        {
            Min = MeasureUnits.ConvertTemperature(0),
            IsAlarming = degrees => degrees >= tooHot,
        };
        ScreenObject vessel = Group(
            Casing(Box.Round).Sized(Width + 48, Height + 130).Moved(0, -20),
            Casing(Box.Round).Sized(164, 164).Moved(0, Bulb),
            Plate(Theme.Ground).Sized(Width + 32, 60).Moved(0, Bulb + 70),
            Plate(Theme.Accent).Sized(Width, 41).Moved(0, -Height / 2 - 19).As(out ScreenObject neck),
            Plate(Theme.Accent, Box.Round).Sized(116, 116).Moved(0, Bulb).As(out ScreenObject bulb),
            Level(Width, Tool_Water.MAX_Y_WATER, Zoom, out ScreenObject level),
            Marks(scale, (share, depth) => new Vector2(-Width / 2 - 62 - depth, (share - 0.5f) * Height)));
        ScreenObject face = BarFace(
            vessel.Moved(-90, 170), Icons.CoolantTemperature, "0", out var value, level, neck, bulb);
        face.Add(
            Row(Text("°", Instrument.Unit).Wide(Length.Fit), UnitText(out ScreenObject unit).Wide(Length.Fit))
                .Spaced(0)
                .Sized(Length.Fit, 60)
                .Moved(ReadoutX, -10));
        level.Add(new Tool_Water { value = value, unitMeasure = unit });
        return face;
    }

    /// <summary>A vessel beside its value. In an alarm the value flashes, and it and the filling turn red.</summary>
    private static ScreenObject BarFace(
        ScreenObject vessel, Picture icon, string atRest, out ScreenObject value, params ScreenObject[] filling)
    {
        ScreenObject text = ValueText(out value, atRest).Moved(ReadoutX, 110).Out(out Label label);
        text.Animated(
            new Pulse(Flasher.ANIMATOR_ACTIVATED, 0.7f, swing => text.Alpha = 1 - 0.8f * swing),
            new Reveal(Flasher.ANIMATOR_ACTIVATED, alarm =>
            {
                label.Color = Color.Lerp(Theme.Text, Theme.Bad, alarm);
                foreach (ScreenObject part in filling)
                    part.Get<Box>().Color = Color.Lerp(Theme.Accent, Theme.Bad, alarm);
            }));
        return Group(vessel, Icon(icon, 72, Theme.Muted).Moved(ReadoutX, 265), text);
    }

    private static ScreenObject Casing(float radius) =>
        Showing(new Box { Color = Theme.Ground, Radius = radius, BorderColor = Theme.Muted, BorderWidth = 8 });

    /// <summary>A window into which a bar slides from below, by its travel times the zoom.</summary>
    private static ScreenObject Level(float width, float travel, float zoom, out ScreenObject level) =>
        Plate(Instrument.Track)
            .Sized(width / zoom, travel)
            .Scaled(zoom)
            .Clipped()
            .Holding(Plate(Theme.Accent).Moved(0, -travel).As(out level));
}
