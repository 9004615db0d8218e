/*
 * Answers the app's polling from the virtual bike as it stands at the call: each getter passes on
 * a value held by the powertrain, the rider aids, the counters or the latest position fix, and
 * keeps no copy. The riding values move on as RideUntil steps the bike. ResetTripValueImpl alone
 * changes anything, namely the counters behind the trip getters.
 */
using Orbek.Phone.Bike.Riding;

namespace Orbek.Phone.Bike;

// Speeds in km/h, accelerations in g, power in kW, torque in Nm, slip and throttle in per cent, consumption in km/l.
public sealed partial class VexelMavrell
{
    private Powertrain Engine => Bike.Powertrain;

    public double GetSpeedImpl() => Bike.Speed;

    /// <summary>
    /// Time at a standstill is left out: 30 km in half an hour of motion reads 60, however long the
    /// stops.
    /// </summary>
    public double GetAverageSpeedImpl() => Bike.Total.AverageSpeed;

    public double GetRPMImpl() => Engine.Rpm;

    public double GetAccelerationImpl() => Bike.Acceleration;

    public double GetLatAccelerationImpl() => Bike.LateralAcceleration;

    public double GetRollImpl() => Engine.Roll;

    public double GetPowerImpl() => Engine.Power;

    public double GetPowerResImpl() => Engine.ResidualPower;

    public double GetTorqueImpl() => Engine.Torque;

    public double GetGasImpl() => Engine.Throttle;

    public double GetSlipImpl() => Engine.Aids.Slip;

    public int GetSlipWarnImpl() => Engine.Aids.WarnsOfSlip ? 1 : 0;

    public double GetFuelConsumptionImpl() => Engine.Consumption;

    /// <summary>
    /// Fuel counts at a standstill too, unlike the time behind the average speed. 100 km on 5
    /// litres reads 20.
    /// </summary>
    public double GetAverageFuelConsImpl() => Bike.Total.AverageConsumption;

    public double GetWaterTempImpl() => Engine.Coolant;

    public double GetVbattImpl() => Engine.Battery;

    public int GetGearImpl() => Engine.Gearbox.Gear;

    public int GetIdealGearImpl() => Engine.Gearbox.IdealGear;

    public double GetGearAlphaImpl() => Engine.Gearbox.ShiftIndicator;

    public int GetGrivoReferenceImpl() => RiderAids.ReferenceGrivo;

    public int GetGrivolevelImpl() => Engine.Aids.Grivo;

    public int GetLumbolevelImpl() => Engine.Aids.Lumbo;

    public int GetZentorStatusImpl() => Engine.Aids.Activity;

    public double GetTripDistanceImpl() => Bike.Trip.Distance;

    public double GetTripMaxSpeedImpl() => Bike.Trip.MaxSpeed;

    public double GetTripAverageSpeedImpl() => Bike.Trip.AverageSpeed;

    public double GetTripAverageConsImpl() => Bike.Trip.AverageConsumption;

    /// <summary>
    /// The sign is dropped: 40 degrees to one side and 35 to the other read 40.
    /// </summary>
    public double GetTripMaxRollImpl() => Bike.Trip.MaxRoll;

    /// <summary>
    /// Clears time and fuel along with the distance, so both trip averages read 0 until the bike
    /// moves again.
    /// </summary>
    public void ResetTripValueImpl() => Bike.Trip.Reset();

    public double Getlatitude() => Bike.Motion.Fix.Position.Latitude;

    public double Getlongitude() => Bike.Motion.Fix.Position.Longitude;

    public double GetAccuracy() => Bike.Motion.Fix.Accuracy;

    /// <summary>Seconds on the app's clock at which the latest fix was taken.</summary>
    public double GetFixTime() =>
        startedAt + (steps - Math.Round(Bike.Motion.FixAge / Motorcycle.StepSeconds)) * Motorcycle.StepSeconds;
}
