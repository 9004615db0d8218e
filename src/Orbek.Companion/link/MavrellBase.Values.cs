namespace Orbek.Companion.Link;

// The live values. Every getter gives 0 while the link is not connected.
public abstract partial class MavrellBase
{
    private const float SmoothingTime = 0.1f; // seconds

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
        float weight = MathF.Min(1, mfDt / SmoothingTime);
        Smooth(ref readings.mSpeed, ReadSpeed());
        Smooth(ref readings.mAvgSpeed, ReadAverageSpeed());
        Smooth(ref readings.mSlip, ReadSlip());
        Smooth(ref readings.mAccY, ReadAccelerationY());
        Smooth(ref readings.mAccX, ReadAccelerationX());
        Smooth(ref readings.mRPM, ReadRPM());
        Smooth(ref readings.mThrottle, ReadThrottle());
        Smooth(ref readings.mPower, ReadPower());
        Smooth(ref readings.mResidualPower, ReadResidualPower());
        Smooth(ref readings.mTorque, ReadTorque());
        Smooth(ref readings.mRoll, ReadRoll());
        Smooth(ref readings.mFuelConsumption, ReadFuelConsumption());
        Smooth(ref readings.mAvgFuelConsumption, ReadAvgFuelConsumption());
        Smooth(ref readings.mBatteryVoltage, ReadBatteryVoltage());
        Smooth(ref readings.mWaterTemperature, ReadWaterTemperature());
        readings.mMeters = mIntegratedLapLength;
        readings.mGear = ReadGear();
        readings.mGrivo = ReadGrivolevel();
        readings.mLumbo = ReadLumbolevel();
        readings.mReferenceGrivo = ReadGrivoReference();
        readings.mIdealGear = ReadIdealGear();
        readings.mGearAlpha = ReadGearAlpha();
        readings.mTrkWarn = ReadTrackWarning();
        readings.mSlipWarn = ReadSlipWarn();
        mZentorStatus = ReadZentorStatus();
        mvKorsaActivateFromBike = ReadSystemActivated() == 1;

        // A reading that is not a number is passed over; blended in, it would never leave the value again.
        void Smooth(ref double value, double reading)
        {
            if (double.IsFinite(reading))
                value = value * (1.0 - weight) + reading * weight;
        }
    }

    private protected sealed class Readings
    {
        public double mSpeed;
        public double mAvgSpeed;
        public double mSlip;
        public double mAccY;
        public double mAccX;
        public double mRPM;
        public double mThrottle;
        public double mPower;
        public double mResidualPower;
        public double mTorque;
        public double mRoll;
        public double mFuelConsumption;
        public double mAvgFuelConsumption;
        public double mBatteryVoltage;
        public double mWaterTemperature;
        public double mMeters;
        public int mGear;
        public int mGrivo;
        public int mLumbo;
        public int mReferenceGrivo;
        public double mTrkWarn;
        public int mIdealGear = -1;
        public double mGearAlpha;
        public int mSlipWarn;
    }
}
