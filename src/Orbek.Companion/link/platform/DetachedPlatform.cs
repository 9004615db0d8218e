/*
 * Answers all of IMavrellPlatform without calling any library, so that code written against the
 * interface can run where there is no bike. Readings that have a range go through Draw, which a
 * subclass supplies; the others are constants here. MavrellIOS answers Draw with zero, and
 * MavrellPC with a new random number, so two reads in a row need not agree. The class holds no
 * state: opening, closing and the setters leave no trace, and the order of calls does not matter.
 */
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Bridge;

namespace Orbek.Companion.Link.Platform;

/// <summary>A platform without a bike behind it: its session always opens and it takes no commands.</summary>
public abstract class DetachedPlatform : IMavrellPlatform
{
    public int OpenConnection(int iBikeModel) => 0;

    public void CloseConnection() { }

    /// <summary>
    /// The bounds matter only to a Draw that uses them: with a random share of 0.25 MavrellPC gives
    /// 50 here, while MavrellIOS gives 0.
    /// </summary>
    public double ReadSpeed() => Draw(0, 200);

    /// <summary>
    /// Drawn apart from ReadSpeed, so it is no average of the speeds read before.
    /// </summary>
    public double ReadAverageSpeed() => Draw(90, 100);

    public double ReadRPM() => Draw(0, 20000);

    public double ReadAcceleration() => Draw(-1, 1);

    public double ReadPower() => Draw(0, 10000);

    public double ReadSlip() => Draw(0, 12);

    public double ReadFuelConsumption() => Draw(0, 14);

    public double ReadPowerRes() => Draw(0, 1);

    public double ReadLatAcceleration() => Draw(0, 1);

    public double ReadGas() => Draw(0, 10);

    public int ReadGear() => 0;

    public double ReadRoll() => Draw(0, 60);

    public double ReadWaterTemp() => Draw(0, 120);

    public double ReadTorque() => Draw(0, 70);

    public double ReadVBatt() => 0;

    public double ReadAverageFuelCons() => 0;

    public double ReadTripDistance() => Draw(0, 5000);

    public double ReadTripMaxSpeed() => Draw(0, 310);

    public double ReadTripAverageSpeed() => Draw(0, 250);

    public double ReadTripAverageCons() => Draw(0, 10);

    public double ReadTripMaxRoll() => Draw(0, 60);

    public int ReadGrivoReference() => 0;

    public int ReadSystemActivated() => 0;

    public int ReadGrivolevel() => 0;

    public int ReadLumbolevel() => 0;

    public int ReadIdealGear() => 0;

    public double ReadGearAlpha() => 0;

    public double ReadTrackWarning() => 0;

    public int ReadZentorStatus() => 0;

    public int ReadForcedExit() => 0;

    public int ReadSwitchKorsaViews() => 0;

    public int ReadSlipWarn() => 0;

    public int ReadSetStartLine() => 0;

    public double ReadGpsLatitude() => 0;

    public double ReadGpsLongitude() => 0;

    public double ReadGpsAccuracy() => 1;

    /// <summary>
    /// Not a number tells the caller that the time of the fix is unknown; 0 would claim a fix taken
    /// at second 0 of the app's clock.
    /// </summary>
    public double ReadGpsTime() => double.NaN;

    public bool IsBluetoothAuthenticated() => false;

    public bool IsConnectionFailed() => false;

    /// <summary>
    /// The same value MavrellAndroid gives for a tag that is not finite, so a caller has one case
    /// to test for.
    /// </summary>
    public long GetLapTimeFileTag() => LapTime.NoTag;

    public void SetGrivoLevelRequest(int grivoLevel) { }

    public void SetLumboLevelRequest(int lumboLevel) { }

    public void SetKorsaStatus(int korsaStatus) { }

    public void SetIdealSpeed(double idealSpeed) { }

    public void SetCurrentCircuit(int iCurrentCircuit) { }

    public void SetLapCompleted() { }

    public void SetGps(
        double latDevice, double lonDevice, double latSnapping, double lonSnapping, double curvilinearCoord)
    { }

    public void SetLaptime(double lapTime) { }

    public void SetDataRecording(int iDataRecording) { }

    public void SetBikeModel(int BikeModel) { }

    public void ResetTripValue() { }

    /// <summary>
    /// There is no Java object here, so whoever asks for it has to cope with null.
    /// </summary>
    public JavaObject? GetNativeObject() => null;

    public void UpdateDashboardNavigatorInfo(
        int nextManeuverIcon, int roundaboutExitNumber, int afterNextManeuverIcon, int distanceToAfterNextManeuver,
        bool sendManeuverPacket, int speedLimit, bool sendSpeedLimitPacket, int timeToArrival, int distanceToArrival,
        int distanceToNextManeuver, bool sendTtaPacket, string address, bool sendAddressPacket, bool navigatorMode,
        bool sendNavigatorMode)
    { }

    /// <summary>The answer for a reading that lies in this range on a real bike.</summary>
    protected abstract double Draw(float lowest, float highest);
}
