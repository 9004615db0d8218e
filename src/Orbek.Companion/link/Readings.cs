namespace Orbek.Companion.Link;

/// <summary>
/// The dashboard's values as the link last read them: most smoothed over a tenth of a second, the levels, the gears and
/// the warnings as they came.
/// </summary>
public sealed class Readings
{
    private const float SmoothingTime = 0.1f; // seconds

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

    /// <summary>Reads one frame's values from the link. A frame of a tenth of a second or more takes them as read.</summary>
    /// <param name="metres">Ridden in this lap or recording.</param>
    public void Take(MavrellBase link, float seconds, float metres)
    {
        float weight = MathF.Min(1, seconds / SmoothingTime);
        Smooth(ref mSpeed, link.ReadSpeed());
        Smooth(ref mAvgSpeed, link.ReadAverageSpeed());
        Smooth(ref mSlip, link.ReadSlip());
        Smooth(ref mAccY, link.ReadAccelerationY());
        Smooth(ref mAccX, link.ReadAccelerationX());
        Smooth(ref mRPM, link.ReadRPM());
        Smooth(ref mThrottle, link.ReadThrottle());
        Smooth(ref mPower, link.ReadPower());
        Smooth(ref mResidualPower, link.ReadResidualPower());
        Smooth(ref mTorque, link.ReadTorque());
        Smooth(ref mRoll, link.ReadRoll());
        Smooth(ref mFuelConsumption, link.ReadFuelConsumption());
        Smooth(ref mAvgFuelConsumption, link.ReadAvgFuelConsumption());
        Smooth(ref mBatteryVoltage, link.ReadBatteryVoltage());
        Smooth(ref mWaterTemperature, link.ReadWaterTemperature());
        mMeters = metres;
        mGear = link.ReadGear();
        mGrivo = link.ReadGrivolevel();
        mLumbo = link.ReadLumbolevel();
        mReferenceGrivo = link.ReadGrivoReference();
        mIdealGear = link.ReadIdealGear();
        mGearAlpha = link.ReadGearAlpha();
        mTrkWarn = link.ReadTrackWarning();
        mSlipWarn = link.ReadSlipWarn();

        // A reading that is not a number is passed over; blended in, it would never leave the value again.
        void Smooth(ref double value, double reading)
        {
            if (double.IsFinite(reading))
                value = value * (1.0 - weight) + reading * weight;
        }
    }
}
