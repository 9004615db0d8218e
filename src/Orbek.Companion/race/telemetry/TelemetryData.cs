namespace MavrellLibrary;

/// <summary>
/// One sample of a telemetry log, in the rider's units. <see cref="TOTAL_DISTANCE"/> counts from the start of the lap
/// or trip, in metres or in thousandths of a mile.
/// </summary>
public readonly record struct TelemetryData(
    float CLOCK,
    float SPEED,
    float RPM,
    float GAS,
    float ROLL,
    float ACCLAT,
    float ACCLON,
    float WHEELSLIP,
    float POWER,
    float TORQUE,
    float WATER_TEMP,
    float FUEL_INST,
    float TOTAL_DISTANCE,
    float GEAR)
{
    /// <summary>Picks the field of that name from a sample; null when there is no such field.</summary>
    public static Func<TelemetryData, float>? Field(string name) => name switch
    {
        nameof(CLOCK) => static sample => sample.CLOCK,
        nameof(SPEED) => static sample => sample.SPEED,
        nameof(RPM) => static sample => sample.RPM,
        nameof(GAS) => static sample => sample.GAS,
        nameof(ROLL) => static sample => sample.ROLL,
        nameof(ACCLAT) => static sample => sample.ACCLAT,
        nameof(ACCLON) => static sample => sample.ACCLON,
        nameof(WHEELSLIP) => static sample => sample.WHEELSLIP,
        nameof(POWER) => static sample => sample.POWER,
        nameof(TORQUE) => static sample => sample.TORQUE,
        nameof(WATER_TEMP) => static sample => sample.WATER_TEMP,
        nameof(FUEL_INST) => static sample => sample.FUEL_INST,
        nameof(TOTAL_DISTANCE) => static sample => sample.TOTAL_DISTANCE,
        nameof(GEAR) => static sample => sample.GEAR,
        _ => null,
    };
}
