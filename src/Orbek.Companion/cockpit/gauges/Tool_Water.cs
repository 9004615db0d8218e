using static Orbek.Companion.App.CockpitFeatures;

namespace Orbek.Companion.Cockpit;

/// <summary>The coolant's temperature, which flashes while it is high. Its bar always spans 0 to 120 °C.</summary>
public sealed class Tool_Water : Tool_Rectangle
{
    public const float MAX_Y_WATER = 412;
    public const float ALARM_THRESHOLD = 115; // °C
    public const float ALARM_MARGIN = 0.9f;
    public const float FAHRENHEIT_OFFSET = 32;
    public const float MaxCelsius = 120;

    private (string Text, float Max, float Offset) actualUnit;
    private float convertedThreshold;

    private Flasher Warning => field ??= new Flasher(value);

    private float Temperature => MeasureUnits.ConvertTemperature((float)mavrell.GetWaterTemperature());

    protected override void StartSupport()
    {
        base.StartSupport();
        actualUnit = Options_Manager.Instance.GetTemperatureUnit() == TemperatureUnits.FahrenheitDegree
            ? ("F", 216, FAHRENHEIT_OFFSET)
            : ("C", MaxCelsius, 0);
        convertedThreshold = MeasureUnits.ConvertTemperature(ALARM_THRESHOLD);
        Warning.SetFlash(mavrell.IsConnected() && Temperature >= convertedThreshold);
    }

    protected override void SetMaxY() => maxY = MAX_Y_WATER;

    protected override void SetUnitMeasure() => myUnit.Text = actualUnit.Text;

    protected override void SetMaxValue() => maxValue = actualUnit.Max;

    protected override void UpdateToolValue() => toolValue = Temperature - actualUnit.Offset;

    protected override void UpdateText()
    {
        toolValue += actualUnit.Offset;
        base.UpdateText();
        Warning.SetFlash(toolValue >= (Warning.flashing ? ALARM_MARGIN * convertedThreshold : convertedThreshold));
    }
}
