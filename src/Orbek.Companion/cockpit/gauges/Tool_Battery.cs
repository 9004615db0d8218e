namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>The battery's voltage, which flashes while it is low.</summary>
public sealed class Tool_Battery : Tool_Rectangle
{
    public const float MAX_BATTERY = 15;
    public const float MAX_Y_BATTERY = 280;
    public const float ALARM_THRESHOLD = 10.5f;
    public const float ALARM_MARGIN = 1.05f;
    public const string UNIT_BATTERY = "V";

    private Flasher valueAnimator => field ??= new Flasher(value);

    protected override void StartSupport()
    {
        base.StartSupport();
        InitializeAnimator();
    }

    protected override void SetMaxY() => maxY = MAX_Y_BATTERY;

    protected override void SetUnitMeasure() => myUnit.Text = UNIT_BATTERY;

    protected override void SetMaxValue() => maxValue = MAX_BATTERY;

    protected override void UpdateToolValue() => toolValue = (float)mavrell.GetBatteryVoltage();

    protected override void UpdateText()
    {
        myValue.SetNumber(toolValue, "0.0");
        valueAnimator.SetFlash(toolValue < ALARM_THRESHOLD * (valueAnimator.flashing ? ALARM_MARGIN : 1));
    }

    private void InitializeAnimator() =>
        valueAnimator.SetFlash(mavrell.IsConnected() && mavrell.GetBatteryVoltage() < ALARM_THRESHOLD);
}
