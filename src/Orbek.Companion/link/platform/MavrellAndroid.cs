namespace Orbek.Companion.Link;

/// <summary>The bike-link library, called by name across the Java bridge. Its failures reach the caller.</summary>
public sealed class MavrellAndroid : IMavrellPlatform
{
    public const string nativeClassName = "com.orbek.link.VexelMavrell";

    private static readonly WorldLocal<JavaObject?> shared = new();

    public static bool Initialized => shared.Value is not null;

    /// <summary>The one object of the library; a creation that failed is tried again by the next call.</summary>
    private static JavaObject NativeObject => shared.Value ??= World.Current.Bridge.Create(nativeClassName)
        ?? throw new TypeLoadException($"The bike-link library {nativeClassName} is missing.");

    public int OpenConnection(int iBikeModel) =>
        NativeObject.Call<int>("OpenSessionImpl", iBikeModel, World.Current.DataFolder);

    public void CloseConnection() => shared.Value?.Call("CloseSessionImpl");

    public double ReadSpeed() => NativeObject.Call<double>("GetSpeedImpl");

    public double ReadAverageSpeed() => NativeObject.Call<double>("GetAverageSpeedImpl");

    public double ReadRPM() => NativeObject.Call<double>("GetRPMImpl");

    public double ReadAcceleration() => NativeObject.Call<double>("GetAccelerationImpl");

    public double ReadPower() => NativeObject.Call<double>("GetPowerImpl");

    public double ReadSlip() => NativeObject.Call<double>("GetSlipImpl");

    public double ReadFuelConsumption() => NativeObject.Call<double>("GetFuelConsumptionImpl");

    public double ReadPowerRes() => NativeObject.Call<double>("GetPowerResImpl");

    public double ReadLatAcceleration() => NativeObject.Call<double>("GetLatAccelerationImpl");

    public double ReadGas() => NativeObject.Call<double>("GetGasImpl");

    public int ReadGear() => NativeObject.Call<int>("GetGearImpl");

    public double ReadRoll() => NativeObject.Call<double>("GetRollImpl");

    public double ReadWaterTemp() => NativeObject.Call<double>("GetWaterTempImpl");

    public double ReadTorque() => NativeObject.Call<double>("GetTorqueImpl");

    public double ReadVBatt() => NativeObject.Call<double>("GetVbattImpl");

    public double ReadAverageFuelCons() => NativeObject.Call<double>("GetAverageFuelConsImpl");

    public double ReadTripDistance() => NativeObject.Call<double>("GetTripDistanceImpl");

    public double ReadTripMaxSpeed() => NativeObject.Call<double>("GetTripMaxSpeedImpl");

    public double ReadTripAverageSpeed() => NativeObject.Call<double>("GetTripAverageSpeedImpl");

    public double ReadTripAverageCons() => NativeObject.Call<double>("GetTripAverageConsImpl");

    public double ReadTripMaxRoll() => NativeObject.Call<double>("GetTripMaxRollImpl");

    public int ReadGrivoReference() => NativeObject.Call<int>("GetGrivoReferenceImpl");

    public int ReadSystemActivated() => NativeObject.Call<int>("GetSystemActivatedImpl");

    public int ReadGrivolevel() => NativeObject.Call<int>("GetGrivolevelImpl");

    public int ReadLumbolevel() => NativeObject.Call<int>("GetLumbolevelImpl");

    public int ReadIdealGear() => NativeObject.Call<int>("GetIdealGearImpl");

    public double ReadGearAlpha() => NativeObject.Call<double>("GetGearAlphaImpl");

    public double ReadTrackWarning() => NativeObject.Call<double>("GetTrackWarningImpl");

    public int ReadZentorStatus() => NativeObject.Call<int>("GetZentorStatusImpl");

    public int ReadForcedExit() => NativeObject.Call<int>("GetExitImpl");

    public int ReadSwitchKorsaViews() => NativeObject.Call<int>("GetSwitchViews");

    public int ReadSlipWarn() => NativeObject.Call<int>("GetSlipWarnImpl");

    public int ReadSetStartLine() => NativeObject.Call<int>("GetSetStartLine");

    public double ReadGpsLatitude() => NativeObject.Call<double>("Getlatitude");

    public double ReadGpsLongitude() => NativeObject.Call<double>("Getlongitude");

    public double ReadGpsAccuracy() => NativeObject.Call<double>("GetAccuracy");

    public bool IsBluetoothAuthenticated() => NativeObject.Call<bool>("IsBluetoothAuthenticated");

    public bool IsConnectionFailed() => NativeObject.Call<bool>("IsConnectionFailed");

    public long GetLapTimeFileTag() =>
        NativeObject.Call<double>("GetLapTag") is var tag && double.IsFinite(tag) ? (long)tag : LapTime.NoTag;

    public void SetGrivoLevelRequest(int grivoLevel) => Send("SetGrivoLevelRequestImpl", grivoLevel);

    public void SetLumboLevelRequest(int lumboLevel) => Send("SetLumboLevelRequestImpl", lumboLevel);

    public void SetKorsaStatus(int korsaStatus) => Send("SetKorsaStatusImpl", korsaStatus);

    public void SetIdealSpeed(double idealSpeed) => Send("SetIdealSpeedImpl", idealSpeed);

    public void SetCurrentCircuit(int iCurrentCircuit) => Send("SetCurrentCircuitImpl", iCurrentCircuit);

    public void SetLapCompleted() => NativeObject.Call("SetLapCompletedImpl");

    public void SetGps(
        double latDevice, double lonDevice, double latSnapping, double lonSnapping, double curvilinearCoord) =>
        NativeObject.Bind<Action<double, double, double, double, double>>("SetGpsImpl")(
            latDevice, lonDevice, latSnapping, lonSnapping, curvilinearCoord);

    public void SetLaptime(double lapTime) => Send("SetLaptimeImpl", lapTime);

    public void SetDataRecording(int iDataRecording) => Send("SetDataRecordingImpl", iDataRecording);

    public void SetBikeModel(int BikeModel) => Send("SetBikeModelImpl", BikeModel);

    public void ResetTripValue() => NativeObject.Call("ResetTripValueImpl");

    public JavaObject? GetNativeObject() => NativeObject;

    public void UpdateDashboardNavigatorInfo(
        int nextManeuverIcon, int roundaboutExitNumber, int afterNextManeuverIcon, int distanceToAfterNextManeuver,
        bool sendManeuverPacket, int speedLimit, bool sendSpeedLimitPacket, int timeToArrival, int distanceToArrival,
        int distanceToNextManeuver, bool sendTtaPacket, string address, bool sendAddressPacket, bool navigatorMode,
        bool sendNavigatorMode) =>
        NativeObject.Call(
            "UpdateDashboardNavigatorInfo",
            nextManeuverIcon, roundaboutExitNumber, afterNextManeuverIcon, distanceToAfterNextManeuver,
            sendManeuverPacket, speedLimit, sendSpeedLimitPacket, timeToArrival, distanceToArrival,
            distanceToNextManeuver, sendTtaPacket, address, sendAddressPacket, navigatorMode, sendNavigatorMode);

    private static void Send<T>(string method, T value) => NativeObject.Bind<Action<T>>(method)(value);
}
