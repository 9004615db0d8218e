namespace Orbek.Companion.Link;

/// <summary>A link that passes every reading and command to a platform.</summary>
/// <param name="platform">What answers for the bike.</param>
/// <param name="logName">What the link calls itself in the log.</param>
public abstract class PlatformLink(IMavrellPlatform platform, string logName) : MavrellBase
{
    private readonly FixCounter fixes = new();

    protected IMavrellPlatform Platform { get; } = platform;

    public override bool OpenConnection()
    {
        mIsConnected = Platform.OpenConnection((int)Options_Manager.Instance.GetBikeModelMerged()) == 0;
        Log.Info($"{logName}::OpenConnection mIsConnected={mIsConnected}");
        return mIsConnected;
    }

    public override void CloseConnection()
    {
        Log.Info($"{logName}::CloseConnection");
        mIsConnected = false;
        Platform.CloseConnection();
    }

    public override GeoPosition? GetLocationInfo() => fixes.Take(
        (float)Platform.ReadGpsLatitude(), (float)Platform.ReadGpsLongitude(), (float)Platform.ReadGpsAccuracy());

    public override LocationStatus GetLocationStatus() => LocationStatus.Running;

    public override void SetGrivo(int newValue)
    {
        if (GetRaceStatus() == RaceStatus.Active)
            Platform.SetGrivoLevelRequest(newValue);
    }

    public override void SetLumbo(int newValue)
    {
        if (GetRaceStatus() == RaceStatus.Active)
            Platform.SetLumboLevelRequest(newValue);
    }

    public override double ReadSpeed() => Platform.ReadSpeed();

    public override double ReadAverageSpeed() => Platform.ReadAverageSpeed();

    public override double ReadRPM() => Platform.ReadRPM();

    public override double ReadAccelerationY() => Platform.ReadAcceleration();

    public override double ReadPower() => Platform.ReadPower();

    public override double ReadSlip() => Platform.ReadSlip();

    public override double ReadFuelConsumption() => Platform.ReadFuelConsumption();

    public override double ReadResidualPower() => Platform.ReadPowerRes();

    public override double ReadAccelerationX() => Platform.ReadLatAcceleration();

    public override double ReadThrottle() => Platform.ReadGas();

    public override int ReadGear() => Platform.ReadGear();

    public override double ReadRoll() => Platform.ReadRoll();

    public override double ReadWaterTemperature() => Platform.ReadWaterTemp();

    public override double ReadTorque() => Platform.ReadTorque();

    public override double ReadBatteryVoltage() => Platform.ReadVBatt();

    public override double ReadAvgFuelConsumption() => Platform.ReadAverageFuelCons();

    public override double ReadTripDistance() => Platform.ReadTripDistance();

    public override double ReadTripMaxSpeed() => Platform.ReadTripMaxSpeed();

    public override double ReadTripAverageSpeed() => Platform.ReadTripAverageSpeed();

    public override double ReadTripAverageCons() => Platform.ReadTripAverageCons();

    public override double ReadTripMaxRoll() => Platform.ReadTripMaxRoll();

    public override int ReadGrivoReference() => Platform.ReadGrivoReference();

    public override int ReadSystemActivated() => Platform.ReadSystemActivated();

    public override int ReadGrivolevel() => Platform.ReadGrivolevel();

    public override int ReadLumbolevel() => Platform.ReadLumbolevel();

    public override int ReadIdealGear() => Platform.ReadIdealGear();

    public override double ReadGearAlpha() => Platform.ReadGearAlpha();

    public override double ReadTrackWarning() => Platform.ReadTrackWarning();

    public override int ReadZentorStatus() => Platform.ReadZentorStatus();

    public override int ReadForcedExit() => Platform.ReadForcedExit();

    public override int ReadSwitchKorsaViews() => Platform.ReadSwitchKorsaViews();

    public override int ReadSlipWarn() => Platform.ReadSlipWarn();

    public override int ReadSetStartLine() => Platform.ReadSetStartLine();

    public override bool IsBluetoothAuthenticated() => Platform.IsBluetoothAuthenticated();

    public override long GetLapTimeFileTag() => Platform.GetLapTimeFileTag();

    public override void SetKorsaStatus(int korsaStatus) => Platform.SetKorsaStatus(korsaStatus);

    public override void SetIdealSpeed(double idealSpeed) => Platform.SetIdealSpeed(idealSpeed);

    public override void SetCurrentCircuit(int iCurrentCircuit) => Platform.SetCurrentCircuit(iCurrentCircuit);

    public override void SetLapCompleted() => Platform.SetLapCompleted();

    public override void SetGps(
        double latDevice, double lonDevice, double latSnapping, double lonSnapping, double curvilinearCoord) =>
        Platform.SetGps(latDevice, lonDevice, latSnapping, lonSnapping, curvilinearCoord);

    public override void SetLaptime(double lapTime) => Platform.SetLaptime(lapTime);

    public override void SetDataRecording(int iDataRecording) => Platform.SetDataRecording(iDataRecording);

    public override void SetBikeModel(int BikeModel) => Platform.SetBikeModel(BikeModel);

    public override void ResetTripValue() => Platform.ResetTripValue();
}
