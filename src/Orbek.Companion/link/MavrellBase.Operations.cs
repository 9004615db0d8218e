using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Bridge;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link;

// What a link asks of its bike and tells it, with the answers of a link that has none.
public abstract partial class MavrellBase
{
    public virtual bool OpenConnection() => false;

    public virtual void CloseConnection() { }

    public virtual bool IsConnected() => mIsConnected;

    public virtual bool IsConnectionFailed() => false;

    public virtual double ReadSpeed() => -1;

    public virtual double ReadAverageSpeed() => -1;

    public virtual double ReadRPM() => -1;

    public virtual double ReadAccelerationY() => -1;

    public virtual double ReadPower() => -1;

    public virtual double ReadSlip() => -1;

    public virtual double ReadFuelConsumption() => -1;

    public virtual double ReadResidualPower() => -1;

    public virtual double ReadAccelerationX() => -1;

    public virtual double ReadThrottle() => -1;

    public virtual int ReadGear() => -1;

    public virtual double ReadRoll() => -1;

    public virtual double ReadWaterTemperature() => -1;

    public virtual double ReadTorque() => -1;

    public virtual double ReadBatteryVoltage() => -1;

    public virtual double ReadAvgFuelConsumption() => -1;

    public virtual double ReadTripDistance() => 0;

    public virtual double ReadTripMaxSpeed() => 0;

    public virtual double ReadTripAverageSpeed() => 0;

    public virtual double ReadTripAverageCons() => 0;

    public virtual double ReadTripMaxRoll() => 0;

    public virtual int ReadGrivoReference() => DefaultReferenceGrivo;

    public virtual int ReadSystemActivated() => -1;

    public virtual int ReadGrivolevel() => -1;

    public virtual int ReadLumbolevel() => -1;

    public virtual int ReadIdealGear() => -1;

    public virtual double ReadGearAlpha() => 0;

    public virtual double ReadTrackWarning() => 0;

    public virtual int ReadZentorStatus() => 0;

    public virtual int ReadForcedExit() => 0;

    public virtual int ReadSwitchKorsaViews() => 0;

    public virtual int ReadSlipWarn() => 0;

    public virtual int ReadSetStartLine() => 0;

    public virtual bool IsBluetoothAuthenticated() => false;

    public virtual long GetLapTimeFileTag() => LapTime.NoTag;

    public virtual double GetSplineCoordinate() => 0;

    public virtual double GetSpeedThreshold() => SPEED_THRESHOLD;

    public virtual void SetGrivo(int newValue) { }

    public virtual void SetLumbo(int newValue) { }

    public virtual void SetKorsaStatus(int korsaStatus) { }

    public virtual void SetIdealSpeed(double idealSpeed) { }

    public virtual void SetCurrentCircuit(int iCurrentCircuit) { }

    public virtual void SetLapCompleted() { }

    public virtual void SetGps(
        double latDevice, double lonDevice, double latSnapping, double lonSnapping, double curvilinearCoord)
    { }

    public virtual void SetLaptime(double lapTime) { }

    public virtual void SetDataRecording(int iDataRecording) { }

    public virtual void SetBikeModel(int BikeModel) { }

    public virtual void ResetTripValue() { }

    public virtual IEnumerable<Wait> LocationStart() => [Wait.Seconds(0.1)];

    public virtual void LocationStop() { }

    /// <summary>The rider's position, or null. The record is shared until the next fix: never change it.</summary>
    public virtual GeoPosition? GetLocationInfo() => null;

    public virtual LocationStatus GetLocationStatus() => LocationStatus.Failed;

    public virtual JavaObject? GetNativeObject() => null;

    public virtual void UpdateDashboardNavigatorInfo(
        int nextManeuverIcon, int roundaboutExitNumber, int afterNextManeuverIcon, int distanceToAfterNextManeuver,
        bool sendManeuverPacket, int speedLimit, bool sendSpeedLimitPacket, int timeToArrival, int distanceToArrival,
        int distanceToNextManeuver, bool sendTtaPacket, string address, bool sendAddressPacket, bool navigatorMode,
        bool sendNavigatorMode)
    { }
}
