namespace Orbek.Companion.Link;

// The live values. Every getter gives 0 while the link is not connected.
public abstract partial class MavrellBase
{
    private protected Readings readings = new();

    /// <summary>km/h.</summary>
    public double GetSpeed() => Live(readings.mSpeed);

    public double GetAverageSpeed() => Live(readings.mAvgSpeed);

    public double GetSlip() => Live(readings.mSlip);

    /// <summary>Along the bike.</summary>
    public double GetAccelerationY() => Live(readings.mAccY);

    /// <summary>Across the bike.</summary>
    public double GetAccelerationX() => Live(readings.mAccX);

    public double GetRPM() => Live(readings.mRPM);

    public double GetThrottle() => Live(readings.mThrottle);

    public double GetPower() => Live(readings.mPower);

    public double GetResidualPower() => Live(readings.mResidualPower);

    public double GetTorque() => Live(readings.mTorque);

    /// <summary>Degrees.</summary>
    public double GetRoll() => Live(readings.mRoll);

    /// <summary>km/l.</summary>
    public double GetFuelConsumption() => Live(readings.mFuelConsumption);

    public double GetAvgFuelConsumption() => Live(readings.mAvgFuelConsumption);

    public double GetBatteryVoltage() => Live(readings.mBatteryVoltage);

    /// <summary>Degrees Celsius.</summary>
    public double GetWaterTemperature() => Live(readings.mWaterTemperature);

    /// <summary>Metres ridden in this lap or recording.</summary>
    public double GetMeters() => Live(readings.mMeters);

    public int GetGear() => Live(readings.mGear);

    /// <summary>The traction-control level in force.</summary>
    public int GetGrivo() => Live(readings.mGrivo);

    /// <summary>The wheelie-control level in force.</summary>
    public int GetLumbo() => Live(readings.mLumbo);

    public int GetReferenceGrivo() => Live(readings.mReferenceGrivo);

    public double GetTrackWarning() => Live(readings.mTrkWarn);

    public int GetIdealGear() => Live(readings.mIdealGear);

    public double GetGearAlpha() => Live(readings.mGearAlpha);

    public int GetSlipWarn() => Live(readings.mSlipWarn);

    public double GetTripDistance() => mIsConnected ? Live(ReadTripDistance()) : 0;

    public double GetTripMaxSpeed() => mIsConnected ? Live(ReadTripMaxSpeed()) : 0;

    public double GetTripAverageSpeed() => mIsConnected ? Live(ReadTripAverageSpeed()) : 0;

    public double GetTripAverageCons() => mIsConnected ? Live(ReadTripAverageCons()) : 0;

    public double GetTripMaxRoll() => mIsConnected ? Live(ReadTripMaxRoll()) : 0;

    private T Live<T>(T value)
        where T : INumberBase<T> => mIsConnected && T.IsFinite(value) ? value : T.Zero;

    private void ReadValues()
    {
        readings.Take(this, mfDt, race.Metres);
        changes.Activity = ReadZentorStatus();
        readiness.IsActivatedByBike = ReadSystemActivated() == 1;
    }
}
