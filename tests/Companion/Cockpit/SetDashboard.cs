/*
 * Stands in for the motorcycle's readings in the cockpit tests. Each property feeds one explicitly
 * implemented read method, so tests write plain properties while the link reads through the
 * interface. Nothing is cached: a new value is returned at the next read, and one never set reads
 * as 0.
 */
using Orbek.Companion.Link.Platform;

namespace Orbek.Tests.Companion.Cockpit;

/// <summary>A dashboard that shows what a test sets.</summary>
internal sealed class SetDashboard : DetachedPlatform, IMavrellPlatform
{
    public double Speed { get; set; }

    public double AverageSpeed { get; set; }

    /// <summary>
    /// In single revolutions per minute; the cockpit shows thousands, so 9870 appears as 9.9.
    /// </summary>
    public double Rpm { get; set; }

    public double Lateral { get; set; }

    public double Longitudinal { get; set; }

    public double Power { get; set; }

    public double ResidualPower { get; set; }

    public double Torque { get; set; }

    public double Slip { get; set; }

    public double Throttle { get; set; }

    public double Roll { get; set; }

    /// <summary>
    /// In km/l, whatever unit the cockpit shows, just as Coolant is in °C.
    /// </summary>
    public double Consumption { get; set; }

    public double AverageConsumption { get; set; }

    public double Coolant { get; set; }

    public double Battery { get; set; }

    public double GearAlpha { get; set; }

    public int Gear { get; set; }

    public int IdealGear { get; set; }

    public int SlipWarn { get; set; }

    double IMavrellPlatform.ReadSpeed() => Speed;

    double IMavrellPlatform.ReadAverageSpeed() => AverageSpeed;

    double IMavrellPlatform.ReadRPM() => Rpm;

    double IMavrellPlatform.ReadLatAcceleration() => Lateral;

    double IMavrellPlatform.ReadAcceleration() => Longitudinal;

    double IMavrellPlatform.ReadPower() => Power;

    double IMavrellPlatform.ReadPowerRes() => ResidualPower;

    double IMavrellPlatform.ReadTorque() => Torque;

    double IMavrellPlatform.ReadSlip() => Slip;

    double IMavrellPlatform.ReadGas() => Throttle;

    double IMavrellPlatform.ReadRoll() => Roll;

    double IMavrellPlatform.ReadFuelConsumption() => Consumption;

    double IMavrellPlatform.ReadAverageFuelCons() => AverageConsumption;

    double IMavrellPlatform.ReadWaterTemp() => Coolant;

    double IMavrellPlatform.ReadVBatt() => Battery;

    double IMavrellPlatform.ReadGearAlpha() => GearAlpha;

    int IMavrellPlatform.ReadGear() => Gear;

    int IMavrellPlatform.ReadIdealGear() => IdealGear;

    int IMavrellPlatform.ReadSlipWarn() => SlipWarn;

    /// <summary>
    /// Ignores the range and gives 0 even where the range excludes it, so a value drawn this way is
    /// the same in each run.
    /// </summary>
    protected override double Draw(float lowest, float highest) => 0;
}
