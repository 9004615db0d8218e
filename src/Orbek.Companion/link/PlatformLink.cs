/*
 * Joins the frame loop and race logic of MavrellBase to an IMavrellPlatform, which supplies the
 * bike's values and takes its commands. The base drives it: it opens the connection through its
 * BikeConnection, polls the readings while frames run, and sends back place, ideal speed and lap
 * crossings. Most members forward one call unchanged, so smoothing and race decisions stay outside
 * this class. The exceptions keep the connection flag, pass positions through a counter, or hold
 * back level requests outside an active race.
 */
using Orbek.Companion.App.Options;
using Orbek.Companion.Link.Platform;
using Orbek.Engine.Hosting;

namespace Orbek.Companion.Link;

/// <summary>A link that passes every reading and command to a platform.</summary>
/// <param name="platform">What answers for the bike.</param>
/// <param name="logName">What the link calls itself in the log.</param>
public abstract class PlatformLink(IMavrellPlatform platform, string logName) : MavrellBase
{
    /// <summary>
    /// Kept for the life of the link; opening or closing the connection does not replace it.
    /// </summary>
    private readonly FixCounter fixes = new();

    /// <summary>
    /// Set by an initializer, which C# runs before the base constructor, so the platform is already
    /// in place when MavrellBase hands overrides such as OpenConnection and ReadForcedExit to its
    /// helpers.
    /// </summary>
    protected IMavrellPlatform mMavrellPlatform { get; } = platform;

    /// <summary>
    /// The platform answers 0 for success; any other code leaves the link unconnected. The bike
    /// model is read from the options at each attempt, so a changed choice reaches the platform
    /// with the next one.
    /// </summary>
    public override bool OpenConnection()
    {
        mIsConnected = mMavrellPlatform.OpenConnection((int)Options_Manager.Instance.GetBikeModelMerged()) == 0;
        Log.Info($"{logName}::OpenConnection mIsConnected={mIsConnected}");
        return mIsConnected;
    }

    public override void CloseConnection()
    {
        Log.Info($"{logName}::CloseConnection");
        // Cleared before the platform is called, so the link counts as closed even if that call
        // throws, and OnTeardown does not close again after OnQuit has.
        mIsConnected = false;
        mMavrellPlatform.CloseConnection();
    }

    /// <summary>
    /// The four values come from separate platform calls, made in this order before the counter
    /// sees them. A null result makes the frame loop skip the nearby circuit check.
    /// </summary>
    public override GeoPosition? GetLocationInfo() => fixes.Take(
        mMavrellPlatform.ReadGpsLatitude(),
        mMavrellPlatform.ReadGpsLongitude(),
        (float)mMavrellPlatform.ReadGpsAccuracy(),
        mMavrellPlatform.ReadGpsTime());

    public override LocationStatus GetLocationStatus() => LocationStatus.Running;

    public override void SetGrivo(int newValue)
    {
        // Outside an active race the request is dropped, not kept for later.
        if (GetRaceStatus() == RaceStatus.Active)
            mMavrellPlatform.SetGrivoLevelRequest(newValue);
    }

    public override void SetLumbo(int newValue)
    {
        if (GetRaceStatus() == RaceStatus.Active)
            mMavrellPlatform.SetLumboLevelRequest(newValue);
    }

    public override double ReadSpeed() => mMavrellPlatform.ReadSpeed();

    public override double ReadAverageSpeed() => mMavrellPlatform.ReadAverageSpeed();

    public override double ReadRPM() => mMavrellPlatform.ReadRPM();

    /// <summary>
    /// The Y axis takes the platform's plain acceleration; the lateral one goes to
    /// ReadAccelerationX.
    /// </summary>
    public override double ReadAccelerationY() => mMavrellPlatform.ReadAcceleration();

    public override double ReadPower() => mMavrellPlatform.ReadPower();

    public override double ReadSlip() => mMavrellPlatform.ReadSlip();

    public override double ReadFuelConsumption() => mMavrellPlatform.ReadFuelConsumption();

    public override double ReadResidualPower() => mMavrellPlatform.ReadPowerRes();

    public override double ReadAccelerationX() => mMavrellPlatform.ReadLatAcceleration();

    public override double ReadThrottle() => mMavrellPlatform.ReadGas();

    public override int ReadGear() => mMavrellPlatform.ReadGear();

    public override double ReadRoll() => mMavrellPlatform.ReadRoll();

    public override double ReadWaterTemperature() => mMavrellPlatform.ReadWaterTemp();

    public override double ReadTorque() => mMavrellPlatform.ReadTorque();

    public override double ReadBatteryVoltage() => mMavrellPlatform.ReadVBatt();

    public override double ReadAvgFuelConsumption() => mMavrellPlatform.ReadAverageFuelCons();

    public override double ReadTripDistance() => mMavrellPlatform.ReadTripDistance();

    public override double ReadTripMaxSpeed() => mMavrellPlatform.ReadTripMaxSpeed();

    public override double ReadTripAverageSpeed() => mMavrellPlatform.ReadTripAverageSpeed();

    public override double ReadTripAverageCons() => mMavrellPlatform.ReadTripAverageCons();

    public override double ReadTripMaxRoll() => mMavrellPlatform.ReadTripMaxRoll();

    public override int ReadGrivoReference() => mMavrellPlatform.ReadGrivoReference();

    public override int ReadSystemActivated() => mMavrellPlatform.ReadSystemActivated();

    public override int ReadGrivolevel() => mMavrellPlatform.ReadGrivolevel();

    public override int ReadLumbolevel() => mMavrellPlatform.ReadLumbolevel();

    public override int ReadIdealGear() => mMavrellPlatform.ReadIdealGear();

    public override double ReadGearAlpha() => mMavrellPlatform.ReadGearAlpha();

    public override double ReadTrackWarning() => mMavrellPlatform.ReadTrackWarning();

    public override int ReadZentorStatus() => mMavrellPlatform.ReadZentorStatus();

    public override int ReadForcedExit() => mMavrellPlatform.ReadForcedExit();

    public override int ReadSwitchKorsaViews() => mMavrellPlatform.ReadSwitchKorsaViews();

    public override int ReadSlipWarn() => mMavrellPlatform.ReadSlipWarn();

    /// <summary>
    /// While a custom track's outline is being recorded, a value above 0 moves the start line to
    /// the rider's position and restarts the recording.
    /// </summary>
    public override int ReadSetStartLine() => mMavrellPlatform.ReadSetStartLine();

    public override bool IsBluetoothAuthenticated() => mMavrellPlatform.IsBluetoothAuthenticated();

    public override long GetLapTimeFileTag() => mMavrellPlatform.GetLapTimeFileTag();

    public override void SetKorsaStatus(int korsaStatus) => mMavrellPlatform.SetKorsaStatus(korsaStatus);

    public override void SetIdealSpeed(double idealSpeed) => mMavrellPlatform.SetIdealSpeed(idealSpeed);

    public override void SetCurrentCircuit(int iCurrentCircuit) => mMavrellPlatform.SetCurrentCircuit(iCurrentCircuit);

    /// <summary>
    /// Sent for valid and invalid laps alike, and also when the first lap begins on a newly
    /// recorded outline.
    /// </summary>
    public override void SetLapCompleted() => mMavrellPlatform.SetLapCompleted();

    /// <summary>
    /// The last argument is the lap fraction, 0 to 1: halfway round is 0.5, and 0.99 is sent while
    /// an outline is recorded. The frame loop sends -1 when the race has sent no place in that
    /// frame.
    /// </summary>
    public override void SetGps(
        double latDevice, double lonDevice, double latSnapping, double lonSnapping, double curvilinearCoord) =>
        mMavrellPlatform.SetGps(latDevice, lonDevice, latSnapping, lonSnapping, curvilinearCoord);

    public override void SetLaptime(double lapTime) => mMavrellPlatform.SetLaptime(lapTime);

    public override void SetDataRecording(int iDataRecording) => mMavrellPlatform.SetDataRecording(iDataRecording);

    public override void SetBikeModel(int BikeModel) => mMavrellPlatform.SetBikeModel(BikeModel);

    public override void ResetTripValue() => mMavrellPlatform.ResetTripValue();
}
