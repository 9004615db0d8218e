using static Orbek.Companion.App.Vocabulary.MeasureUnits;

namespace Orbek.Companion.Cockpit.Dataslots;

// The live values go by a quantity's place, so a panel that shows them offers every quantity up to the coolant.
public sealed partial class SideBox_Manager
{
    private bool updateSideBoxesValues = true;

    private void OnLoadTelemetryEvent() => updateSideBoxesValues = false;

    private void UpdateSideBoxesValues()
    {
        foreach (SideBox box in boxs)
        {
            var (value, format) = LiveValue(sideBoxToToolIndex[box]);
            if (value is { } number)
                box.objectValue.SetNumber((float)number, format);
            else
                box.UpdateValue(format);
        }
    }

    /// <returns>A number with its format, or no number and the text to show in its place.</returns>
    private (double? Value, string Format) LiveValue(int quantity) => quantity switch
    {
        0 => (ConvertSpeed((float)mavrell.GetSpeed()), "0.0"),
        1 => (ConvertSpeed((float)mavrell.GetAverageSpeed()), "0.0"),
        2 => (Math.Abs(mavrell.GetRoll()), "0.0"),
        3 => (mavrell.GetSlip(), "0.0"),
        4 => (mavrell.GetAccelerationX(), "0.00"),
        5 => (mavrell.GetAccelerationY(), "0.00"),
        6 => (mavrell.GetRPM() / 1000, "0.0"),
        7 => mavrell.GetGear() == 0 ? (null, SideBox.Neutral) : (mavrell.GetGear(), "0"),
        8 => (mavrell.GetThrottle(), "0.0"),
        9 => (mavrell.GetPower(), "0.0"),
        10 => (mavrell.GetTorque(), "0.0"),
        11 => (ConvertFuel((float)mavrell.GetFuelConsumption()), "0.0"),
        12 => (ConvertFuel((float)mavrell.GetAvgFuelConsumption()), "0.0"),
        13 => (mavrell.GetBatteryVoltage(), "0.0"),
        14 => (ConvertTemperature((float)mavrell.GetWaterTemperature()), "0"),
        _ => (null, ""),
    };
}
