/*
 * Builds the options screen as two columns of cards, each pairing a row component with its
 * widgets. A slider's change calls the row's OptionChanged, which updates the text in myValue and
 * stores the position through Options_Manager; at start the row sets the slider from the stored
 * value. The button card instead posts a request and plays a short "done" look.
 */
using Orbek.Companion.App.Menu;
using Orbek.Companion.App.Options.Rows;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.App.Options;

/// <summary>The options screen: a card for each option, units at the left and switches at the right.</summary>
public static class OptionsScene
{
    private const float StepWidth = 76;
    private const float DoneSeconds = 1.5f;

    public static Scene Scene { get; } = new(nameof(MenuFeatures.Names.Options), Build);

    private static ScreenObject Build() => FeatureScreen.Framed(
        MenuFeatures.Names.Options,
        FeatureScreen.TopBar("menu_options"),
        Row(
            Column(
                Choice(new Option_SpeedUnit(), Icons.Speedometer, "options_speedUnit", positions: 2),
                Choice(new Option_FuelUnit(), Icons.GasStation, "options_fuelUnit", positions: 3),
                Choice(new Option_TemperatureUnit(), Icons.Thermometer, "options_temperatureUnit", positions: 2),
                RollThreshold(new Option_RollThreshold())),
            Column(
                Switch(new Option_DataRecording(), Icons.ChartLine, "options_dataRecording"),
                Switch(new Option_FindMyBike(), Icons.MapMarkerRadiusOutline, "options_findMyBike"),
                Switch(new Option_TouchScreen(), Icons.GestureTap, "options_touchScreen"),
                EnvelopeReset(new Option_GG()))));

    /// <summary>
    /// The row casts the position straight to its enum, so positions must cover the unit numbers
    /// from 0 upwards.
    /// </summary>
    private static ScreenObject Choice(OptionSlider row, Picture icon, string key, int positions) =>
        SliderCard(row, icon, key, Hint(key), Steps(row, positions, isChoice: true));

    private static ScreenObject Switch(OptionSlider row, Picture icon, string key) =>
        SliderCard(row, icon, key, Hint(key), Steps(row, positions: 2, isChoice: false));

    /// <summary>
    /// Each position is one degree, from 0, shown as OFF, to 60.
    /// </summary>
    private static ScreenObject RollThreshold(OptionSlider row) => SliderCard(
        row,
        Icons.AngleAcute,
        "options_rollThreshold",
        SliderBar(0, Option_RollThreshold.MostDegrees, row.OptionChanged).Tall(96));

    /// <summary>
    /// Positions count from 0, hence the minus one: three positions give the range 0 to 2 and a
    /// width of 76 * 3 + 20 = 248.
    /// </summary>
    private static ScreenObject Steps(OptionSlider row, int positions, bool isChoice) =>
        SliderBar(0, positions - 1, row.OptionChanged, isChoice).Sized(StepWidth * positions + 20, 96);

    /// <summary>
    /// A tap runs ButtonSelected, which posts the request and sets the Done trigger. The text then
    /// shows for 1.5 s, Finished calls ReleaseButton, and the Normal trigger fades it from 1 to 0.
    /// </summary>
    private static ScreenObject EnvelopeReset(OptionButton row)
    {
        ScreenObject done = KeyText("options_gg_done", Theme.Caption.In(Theme.Good), Align.End).Faded(0);
        ScreenObject button = KeyButton("options_gg_reset", row.ButtonSelected)
            .Sized(220, 96)
            .Inset(new Insets(Right: 10));
        // Row and animations must sit on the same object, because OptionButton gets its state
        // machine from its owner.
        return Card(Icons.Target, "options_gg", done, Hint("options_gg"), button)
            .With(row)
            .Animated(
                new OneShot(OptionButton.ANIMATOR_DONE, _ => done.Alpha = 1)
                {
                    Duration = DoneSeconds,
                    Finished = row.ReleaseButton,
                },
                new OneShot(OptionButton.ANIMATOR_NORMAL, gone => done.Alpha = 1 - gone));
    }

    /// <summary>
    /// The row goes on the card itself, since it takes the first Slider found below its owner; a
    /// card without one would fail at start.
    /// </summary>
    private static ScreenObject SliderCard(OptionSlider row, Picture icon, string key, params ScreenObject[] line) =>
        Card(icon, key, Group().With(row.myValue), line).With(row).Named(row.GetType().Name);

    private static ScreenObject Card(Picture icon, string key, ScreenObject value, params ScreenObject[] line) =>
        Panel(
            Column(
                    Row(Icon(icon, 52), KeyText(key, Theme.Heading.Sized(40)), value.Wide(Length.Fit))
                        .Spaced(18)
                        .Inset(14, 0)
                        .Tall(64),
                    Row(line).Tall(96))
                .Spaced(0)
                .Gathered(Align.Centre)
                .Inset(16, 0));

    /// <summary>
    /// The hint's key is derived from the card's: "options_fuelUnit" leads to
    /// "options_fuelUnit_hint", so both need a text.
    /// </summary>
    private static ScreenObject Hint(string key) =>
        KeyParagraph($"{key}_hint", new TextStyle(Typeface.Regular, 30, Theme.Muted)).Inset(new Insets(Left: 14));
}
