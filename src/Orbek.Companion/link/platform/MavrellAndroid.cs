/*
 * Forwards the members of IMavrellPlatform to one Java object, whose class and methods are found
 * by the strings given here. The object is kept in a static field, so the instances of this class
 * share it and hold nothing themselves. Most members reach it through nativeObject, which creates
 * it on demand; Initialized and CloseConnection only look whether it is there. Readings use Call
 * with the type they return, and commands with one argument go through Send. To end a session,
 * close it first and call Dispose afterwards, since Dispose drops the reference that closing
 * needs.
 */
using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Bridge;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Link.Platform;

/// <summary>The bike-link library, called by name across the Java bridge. Its failures reach the caller.</summary>
public sealed class MavrellAndroid : IMavrellPlatform
{
    /// <summary>
    /// Has to match the name of the Java class exactly; a mismatch shows at run time, not when this
    /// is compiled.
    /// </summary>
    public const string nativeClassName = "com.orbek.link.VexelMavrell";

    /// <summary>
    /// Null until the first call that needs the object, and again after Dispose. Use nativeObject
    /// to get it created, and this field to look without creating.
    /// </summary>
    private static readonly WorldLocal<JavaObject?> NativeObject = new();

    /// <summary>
    /// Asks the field, because nativeObject would create the object just to answer, and throw where
    /// the library is missing.
    /// </summary>
    public static bool Initialized => NativeObject.Value is not null;

    /// <summary>The one object of the library; a creation that failed is tried again by the next call.</summary>
    private static JavaObject nativeObject => NativeObject.Value ??= World.Current.Bridge.Create(nativeClassName)
        ?? throw new TypeLoadException($"The bike-link library {nativeClassName} is missing.");

    /// <summary>Lets go of the library's object; the next call makes a new one.</summary>
    public static void Dispose() => NativeObject.Value = null;

    /// <summary>
    /// The first call may have to create the object, so a missing library shows as a
    /// TypeLoadException and not as a result other than 0. A caller has both kinds of failure to
    /// handle.
    /// </summary>
    public int OpenConnection(int iBikeModel) =>
        nativeObject.Call<int>("OpenSessionImpl", iBikeModel, World.Current.DataFolder);

    /// <summary>
    /// Goes through the field, so closing does nothing when no object exists, instead of creating
    /// one only to close it. The object itself stays for the next session.
    /// </summary>
    public void CloseConnection() => NativeObject.Value?.Call("CloseSessionImpl");

    public double ReadSpeed() => nativeObject.Call<double>("GetSpeedImpl");

    public double ReadAverageSpeed() => nativeObject.Call<double>("GetAverageSpeedImpl");

    public double ReadRPM() => nativeObject.Call<double>("GetRPMImpl");

    public double ReadAcceleration() => nativeObject.Call<double>("GetAccelerationImpl");

    public double ReadPower() => nativeObject.Call<double>("GetPowerImpl");

    public double ReadSlip() => nativeObject.Call<double>("GetSlipImpl");

    public double ReadFuelConsumption() => nativeObject.Call<double>("GetFuelConsumptionImpl");

    public double ReadPowerRes() => nativeObject.Call<double>("GetPowerResImpl");

    public double ReadLatAcceleration() => nativeObject.Call<double>("GetLatAccelerationImpl");

    public double ReadGas() => nativeObject.Call<double>("GetGasImpl");

    public int ReadGear() => nativeObject.Call<int>("GetGearImpl");

    public double ReadRoll() => nativeObject.Call<double>("GetRollImpl");

    public double ReadWaterTemp() => nativeObject.Call<double>("GetWaterTempImpl");

    public double ReadTorque() => nativeObject.Call<double>("GetTorqueImpl");

    /// <summary>
    /// The Java name has a small b, unlike the C# one, and Java tells upper case from lower.
    /// </summary>
    public double ReadVBatt() => nativeObject.Call<double>("GetVbattImpl");

    public double ReadAverageFuelCons() => nativeObject.Call<double>("GetAverageFuelConsImpl");

    public double ReadTripDistance() => nativeObject.Call<double>("GetTripDistanceImpl");

    public double ReadTripMaxSpeed() => nativeObject.Call<double>("GetTripMaxSpeedImpl");

    public double ReadTripAverageSpeed() => nativeObject.Call<double>("GetTripAverageSpeedImpl");

    public double ReadTripAverageCons() => nativeObject.Call<double>("GetTripAverageConsImpl");

    public double ReadTripMaxRoll() => nativeObject.Call<double>("GetTripMaxRollImpl");

    public int ReadGrivoReference() => nativeObject.Call<int>("GetGrivoReferenceImpl");

    public int ReadSystemActivated() => nativeObject.Call<int>("GetSystemActivatedImpl");

    public int ReadGrivolevel() => nativeObject.Call<int>("GetGrivolevelImpl");

    public int ReadLumbolevel() => nativeObject.Call<int>("GetLumbolevelImpl");

    public int ReadIdealGear() => nativeObject.Call<int>("GetIdealGearImpl");

    public double ReadGearAlpha() => nativeObject.Call<double>("GetGearAlphaImpl");

    public double ReadTrackWarning() => nativeObject.Call<double>("GetTrackWarningImpl");

    public int ReadZentorStatus() => nativeObject.Call<int>("GetZentorStatusImpl");

    public int ReadForcedExit() => nativeObject.Call<int>("GetExitImpl");

    /// <summary>
    /// The Java name has neither the ending Impl nor the word Korsa. Names cannot be derived from
    /// the C# ones, here or in several calls below, so copy them from the library.
    /// </summary>
    public int ReadSwitchKorsaViews() => nativeObject.Call<int>("GetSwitchViews");

    public int ReadSlipWarn() => nativeObject.Call<int>("GetSlipWarnImpl");

    public int ReadSetStartLine() => nativeObject.Call<int>("GetSetStartLine");

    public double ReadGpsLatitude() => nativeObject.Call<double>("Getlatitude");

    public double ReadGpsLongitude() => nativeObject.Call<double>("Getlongitude");

    public double ReadGpsAccuracy() => nativeObject.Call<double>("GetAccuracy");

    public double ReadGpsTime() => nativeObject.Call<double>("GetFixTime");

    public bool IsBluetoothAuthenticated() => nativeObject.Call<bool>("IsBluetoothAuthenticated");

    public bool IsConnectionFailed() => nativeObject.Call<bool>("IsConnectionFailed");

    /// <summary>
    /// The tag crosses the bridge as a double. A stamp of fourteen digits stays below 10^14, well
    /// under 2^53 (about 9 * 10^15), up to which a double holds every whole number, so the cast to
    /// long loses nothing. Not a number and infinity have no counterpart in long and become NoTag.
    /// The var pattern always matches; it names the value so that the library is asked once.
    /// </summary>
    public long GetLapTimeFileTag() =>
        nativeObject.Call<double>("GetLapTag") is var tag && double.IsFinite(tag) ? (long)tag : LapTime.NoTag;

    /// <summary>
    /// The level is passed on unchecked; keeping it within 1 to 8 is up to the caller.
    /// </summary>
    public void SetGrivoLevelRequest(int grivoLevel) => Send("SetGrivoLevelRequestImpl", grivoLevel);

    public void SetLumboLevelRequest(int lumboLevel) => Send("SetLumboLevelRequestImpl", lumboLevel);

    public void SetKorsaStatus(int korsaStatus) => Send("SetKorsaStatusImpl", korsaStatus);

    /// <summary>
    /// Send takes its type from the argument, so this binds an Action of double; changing the
    /// parameter's type would change the delegate too. The special values -1 and -2 go through like
    /// any speed.
    /// </summary>
    public void SetIdealSpeed(double idealSpeed) => Send("SetIdealSpeedImpl", idealSpeed);

    public void SetCurrentCircuit(int iCurrentCircuit) => Send("SetCurrentCircuitImpl", iCurrentCircuit);

    public void SetLapCompleted() => nativeObject.Call("SetLapCompletedImpl");

    /// <summary>
    /// Send carries a single value, so the five get their own delegate here. All are doubles, so a
    /// swapped latitude and longitude would still compile: keep the order.
    /// </summary>
    public void SetGps(
        double latDevice, double lonDevice, double latSnapping, double lonSnapping, double curvilinearCoord) =>
        nativeObject.Bind<Action<double, double, double, double, double>>("SetGpsImpl")(
            latDevice, lonDevice, latSnapping, lonSnapping, curvilinearCoord);

    public void SetLaptime(double lapTime) => Send("SetLaptimeImpl", lapTime);

    public void SetDataRecording(int iDataRecording) => Send("SetDataRecordingImpl", iDataRecording);

    public void SetBikeModel(int BikeModel) => Send("SetBikeModelImpl", BikeModel);

    public void ResetTripValue() => nativeObject.Call("ResetTripValueImpl");

    /// <summary>
    /// Creates the object if need be, and throws where it cannot, so null is never returned here
    /// although the interface allows it.
    /// </summary>
    public JavaObject? GetNativeObject() => nativeObject;

    /// <summary>
    /// The fifteen arguments go by position, and many neighbours share a type, so the compiler will
    /// not notice two that change places.
    /// </summary>
    public void UpdateDashboardNavigatorInfo(
        int nextManeuverIcon, int roundaboutExitNumber, int afterNextManeuverIcon, int distanceToAfterNextManeuver,
        bool sendManeuverPacket, int speedLimit, bool sendSpeedLimitPacket, int timeToArrival, int distanceToArrival,
        int distanceToNextManeuver, bool sendTtaPacket, string address, bool sendAddressPacket, bool navigatorMode,
        bool sendNavigatorMode) =>
        nativeObject.Call(
            "UpdateDashboardNavigatorInfo",
            nextManeuverIcon, roundaboutExitNumber, afterNextManeuverIcon, distanceToAfterNextManeuver,
            sendManeuverPacket, speedLimit, sendSpeedLimitPacket, timeToArrival, distanceToArrival,
            distanceToNextManeuver, sendTtaPacket, address, sendAddressPacket, navigatorMode, sendNavigatorMode);

    /// <summary>
    /// Binds on every call and keeps no delegate, so a command sent after Dispose reaches the new
    /// object and not the one let go.
    /// </summary>
    private static void Send<T>(string method, T value) => nativeObject.Bind<Action<T>>(method)(value);
}
