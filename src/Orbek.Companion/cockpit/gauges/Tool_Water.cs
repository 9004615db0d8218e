/*
 * Slides a bar by the coolant's temperature, prints it and flashes the text when it is high.
 * Within a frame toolValue has two meanings: first the degrees above the foot of the bar, which
 * the geometry needs, then the full reading, which the text and the alarm need. The base's order
 * of value, geometry and text is what makes this work.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using static Orbek.Companion.App.Vocabulary.CockpitFeatures;

namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The coolant's temperature, which flashes while it is high. Its bar always spans 0 to 120 °C.</summary>
public sealed class Tool_Water : Tool_Rectangle
{
    public const float MAX_Y_WATER = 412;
    public const float ALARM_THRESHOLD = 115; // °C
    /// <summary>
    /// The alarm stops only below this share of the threshold, so a reading that hovers around 115
    /// °C does not switch it on and off.
    /// </summary>
    public const float ALARM_MARGIN = 0.9f;
    public const float FAHRENHEIT_OFFSET = 32;
    public const float MaxCelsius = 120;

    private TemperatureUnits actualUnit;
    private float convertedThreshold;

    private Flasher valueAnimator => field ??= new Flasher(value);

    private float Temperature => MeasureUnits.ConvertTemperature((float)mavrell.GetWaterTemperature());

    /// <summary>What the unit shown reads at the foot of the bar.</summary>
    private float Offset => actualUnit == TemperatureUnits.FahrenheitDegree ? FAHRENHEIT_OFFSET : 0;

    protected override void StartSupport()
    {
        // Sets maxY, without which the bar would have no travel.
        base.StartSupport();
        actualUnit = Options_Manager.Instance.GetTemperatureUnit();
        convertedThreshold = MeasureUnits.ConvertTemperature(ALARM_THRESHOLD);
        // Comes last because it compares with convertedThreshold, which would still be 0 before
        // the line above.
        InitializeAnimator();
    }

    protected override void SetMaxY() => maxY = MAX_Y_WATER;

    protected override void SetUnitMeasure() => myUnit.Text = unitsToText(actualUnit);

    protected override void SetMaxValue() => maxValue = unitsToMaxValues(actualUnit);

    protected override void UpdateToolValue() => toolValue = Temperature - Offset;

    protected override void UpdateText()
    {
        // Puts back what UpdateToolValue took off, as convertedThreshold is a full reading too.
        toolValue += Offset;
        base.UpdateText();
        if (toolValue >= convertedThreshold)
            StartFlash();
        else if (toolValue < ALARM_MARGIN * convertedThreshold)
            StopFlash();
    }

    private static string unitsToText(TemperatureUnits unit) => unit == TemperatureUnits.FahrenheitDegree ? "F" : "C";

    /// <summary>
    /// 216 is the span in Fahrenheit degrees, 120 * 9 / 5, without the 32 that Offset removes.
    /// </summary>
    private static float unitsToMaxValues(TemperatureUnits unit) =>
        unit == TemperatureUnits.FahrenheitDegree ? 216 : MaxCelsius;

    private void InitializeAnimator()
    {
        if (mavrell.IsConnected() && Temperature >= convertedThreshold)
            StartFlash();
    }

    private void StartFlash() => valueAnimator.SetFlash(true);

    private void StopFlash() => valueAnimator.SetFlash(false);
}
