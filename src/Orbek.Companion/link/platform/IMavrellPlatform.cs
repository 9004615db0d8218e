using Orbek.Engine.Bridge;

namespace Orbek.Companion.Link.Platform;

/// <summary>The phone's side of the bike link: one cheap, synchronous call of the bike-link library each.</summary>
public interface IMavrellPlatform
{
    /// <summary>0 when the session is open.</summary>
    int OpenConnection(int iBikeModel);

    void CloseConnection();

    /// <summary>km/h.</summary>
    double ReadSpeed();

    /// <summary>km/h.</summary>
    double ReadAverageSpeed();

    double ReadRPM();

    /// <summary>Along the bike.</summary>
    double ReadAcceleration();

    double ReadPower();

    /// <summary>Of the rear wheel.</summary>
    double ReadSlip();

    /// <summary>km/l.</summary>
    double ReadFuelConsumption();

    /// <summary>The power still available.</summary>
    double ReadPowerRes();

    double ReadLatAcceleration();

    /// <summary>Throttle opening.</summary>
    double ReadGas();

    int ReadGear();

    /// <summary>Degrees of lean.</summary>
    double ReadRoll();

    /// <summary>Degrees Celsius.</summary>
    double ReadWaterTemp();

    double ReadTorque();

    /// <summary>Volts.</summary>
    double ReadVBatt();

    /// <summary>km/l.</summary>
    double ReadAverageFuelCons();

    double ReadTripDistance();

    double ReadTripMaxSpeed();

    double ReadTripAverageSpeed();

    double ReadTripAverageCons();

    double ReadTripMaxRoll();

    /// <summary>The traction-control level to which the sectors' offsets are added.</summary>
    int ReadGrivoReference();

    /// <summary>1 when the race system is activated on the bike.</summary>
    int ReadSystemActivated();

    /// <summary>The traction-control level in force.</summary>
    int ReadGrivolevel();

    /// <summary>The wheelie-control level in force.</summary>
    int ReadLumbolevel();

    int ReadIdealGear();

    /// <summary>The shift indicator.</summary>
    double ReadGearAlpha();

    double ReadTrackWarning();

    /// <summary>Rider-aid activity: 1 or lower off, 2 on, 3 steady.</summary>
    int ReadZentorStatus();

    /// <summary>1 once the engine was switched off.</summary>
    int ReadForcedExit();

    /// <summary>Changes with each press of the bike's race-view button.</summary>
    int ReadSwitchKorsaViews();

    int ReadSlipWarn();

    /// <summary>Above 0 when the rider asks for a custom track's start line here.</summary>
    int ReadSetStartLine();

    /// <summary>Degrees.</summary>
    double ReadGpsLatitude();

    /// <summary>Degrees.</summary>
    double ReadGpsLongitude();

    /// <summary>Metres.</summary>
    double ReadGpsAccuracy();

    /// <summary>
    /// Seconds on the app's clock at which the latest fix was taken; not a number when the source does not say.
    /// </summary>
    double ReadGpsTime();

    bool IsBluetoothAuthenticated();

    bool IsConnectionFailed();

    /// <summary>The stamp, yyyyMMddHHmmss, of the lap that began at the latest crossing.</summary>
    long GetLapTimeFileTag();

    /// <summary>Asks for a traction-control level, 1 to 8.</summary>
    void SetGrivoLevelRequest(int grivoLevel);

    /// <summary>Asks for a wheelie-control level, 0 to 3.</summary>
    void SetLumboLevelRequest(int lumboLevel);

    /// <summary>1 while the rider is followed around a built-in circuit, else 0.</summary>
    void SetKorsaStatus(int korsaStatus);

    /// <summary>km/h; -1 while the place on the lap is unknown, -2 without a reference lap.</summary>
    void SetIdealSpeed(double idealSpeed);

    /// <summary>A built-in circuit, 0 to 24, or a custom track's id, 100 or more.</summary>
    void SetCurrentCircuit(int iCurrentCircuit);

    /// <summary>The lap line was crossed, or a recording closed its loop.</summary>
    void SetLapCompleted();

    /// <summary>The position, its match on the outline, and the lap fraction or -1.</summary>
    void SetGps(
        double latDevice, double lonDevice, double latSnapping, double lonSnapping, double curvilinearCoord);

    /// <summary>Seconds.</summary>
    void SetLaptime(double lapTime);

    /// <summary>1 to write telemetry logs, 0 to stop.</summary>
    void SetDataRecording(int iDataRecording);

    void SetBikeModel(int BikeModel);

    void ResetTripValue();

    /// <summary>The library's object, which the navigator needs to reach the dashboard.</summary>
    JavaObject? GetNativeObject();

    void UpdateDashboardNavigatorInfo(
        int nextManeuverIcon, int roundaboutExitNumber, int afterNextManeuverIcon, int distanceToAfterNextManeuver,
        bool sendManeuverPacket, int speedLimit, bool sendSpeedLimitPacket, int timeToArrival, int distanceToArrival,
        int distanceToNextManeuver, bool sendTtaPacket, string address, bool sendAddressPacket, bool navigatorMode,
        bool sendNavigatorMode);
}
