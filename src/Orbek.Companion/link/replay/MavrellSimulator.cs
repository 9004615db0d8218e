using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link.Replay;

/// <summary>
/// A link without a bike: slow sine pulses for values and a packed log for the position. The back key ends the app
/// through its exit flag.
/// </summary>
public sealed class MavrellSimulator : MavrellBase
{
    public LocationStatus mLocationStatus = LocationStatus.Running;
    public int mZentorstatusDebug;

    /// <summary>1 reports the engine as switched off.</summary>
    public int mDebugForceExit;

    public int mDebugSwitchKorsaView;
    public int mDebugSlipWarn;

    private readonly GpsReplay replay = new();
    private float mTime; // seconds
    private double mGearAlphaSim;

    public static MavrellSimulator? Instance => LinkInstance<MavrellSimulator>.Value;

    private protected override bool mReadGpsFromFile => true;

    private static bool IsSmallBike => Options_Manager.Instance.GetBikeModel().IsSmall;

    private static double TopSpeed => IsSmallBike ? 180 : 300;

    private static double BestMileage => IsSmallBike ? 60 : 30;

    public override bool OpenConnection()
    {
        mIsConnected = true;
        SetBikeModel((int)Options_Manager.Instance.GetBikeModelMerged());
        return true;
    }

    public override void CloseConnection() => mIsConnected = false;

    public void resetValues() => ResetReplay();

    public override double GetSplineCoordinate() => replay.LapFraction;

    public override double GetSpeedThreshold() => GpsReplay.SpeedThreshold;

    public override double ReadSpeed() => replay.Speed ?? readings.mSpeed;

    public override double ReadRPM() => replay.Rpm ?? readings.mRPM;

    public override double ReadSlip() => replay.Slip ?? readings.mSlip;

    public override double ReadAverageSpeed() => Pulse(0, TopSpeed, period: 15.1);

    public override double ReadAccelerationY() => Pulse(-1, 1, period: 0.5);

    public override double ReadAccelerationX() => Pulse(-1, 1, period: 1.75);

    public override double ReadPower() => IsSmallBike ? Pulse(0, 11, period: 1.6) : Pulse(0, 150, period: 8.5);

    public override double ReadResidualPower() => Pulse(IsSmallBike ? 7.3 : 100, 0, period: 60);

    public override double ReadFuelConsumption() => Pulse(0, BestMileage, period: 75);

    public override double ReadAvgFuelConsumption() => Pulse(0, BestMileage, period: 80);

    public override double ReadThrottle() => Pulse(0, 100, period: 7.5);

    public override double ReadRoll() => Pulse(-60, 60, period: 2);

    public override double ReadBatteryVoltage() => Pulse(15, 0, period: 180);

    public override double ReadWaterTemperature() => Pulse(0, 120, period: 180);

    public override double ReadTorque() => Pulse(0, IsSmallBike ? 12 : 120, period: 5);

    public override double ReadTripDistance() => Pulse(0, 5000, period: 15);

    public override double ReadTripMaxSpeed() => Pulse(0, TopSpeed, period: 30);

    public override double ReadTripAverageSpeed() => ReadAverageSpeed();

    public override double ReadTripAverageCons() => ReadAvgFuelConsumption();

    public override double ReadTripMaxRoll() => Pulse(0, 60, period: 55);

    public override double ReadTrackWarning() => Pulse(-1, 1, period: 15);

    public override int ReadGear() => (int)Pulse(0, 6, period: 25.1);

    public override int ReadIdealGear() => (int)Pulse(0, 6, period: 25.1, secondsAhead: 2);

    public override double ReadGearAlpha() =>
        mGearAlphaSim = Math.Clamp(0.9 * mGearAlphaSim + 0.1 * (ReadIdealGear() - ReadGear()), -1, 1);

    public override void SetGrivo(int newValue) => readings.mGrivo = newValue;

    public override void SetLumbo(int newValue) => readings.mLumbo = newValue;

    public override int ReadGrivolevel() => readings.mGrivo;

    public override int ReadLumbolevel() => readings.mLumbo;

    public override int ReadSystemActivated() => 1;

    public override int ReadZentorStatus() => mZentorstatusDebug;

    public override long GetLapTimeFileTag() => 0;

    public override int ReadForcedExit() => mDebugForceExit;

    public override int ReadSwitchKorsaViews() => mDebugSwitchKorsaView;

    public override int ReadSlipWarn() => mDebugSlipWarn;

    public override GeoPosition? GetLocationInfo() => replay.Position;

    public override LocationStatus GetLocationStatus() => mLocationStatus;

    public override IEnumerable<Wait> LocationStart()
    {
        replay.Restart(World.Clock.Now);
        return base.LocationStart();
    }

    private protected override void AdvanceClocks()
    {
        mTime += mfDt;
        replay.Advance(mGPSData, mfDt, dropsLagAtEnd: true);
    }

    private double Pulse(double from, double to, double period, double secondsAhead = 0) =>
        double.Lerp(from, to, (Math.Sin((mTime + secondsAhead) * 6.28 / period) + 1) / 2);
}
