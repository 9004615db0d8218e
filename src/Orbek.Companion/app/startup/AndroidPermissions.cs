namespace Orbek.Companion.App.Startup;

/// <summary>What the app asks the phone's leave for.</summary>
public static class AndroidPermissions
{
    public const string INTERNET = "android.permission.INTERNET";
    public const string ACCESS_FINE_LOCATION = "android.permission.ACCESS_FINE_LOCATION";
    public const string ACCESS_COARSE_LOCATION = "android.permission.ACCESS_COARSE_LOCATION";
    public const string ACCESS_LOCATION_EXTRA_COMMANDS = "android.permission.ACCESS_LOCATION_EXTRA_COMMANDS";
    public const string ACCESS_NETWORK_STATE = "android.permission.ACCESS_NETWORK_STATE";
    public const string BLUETOOTH_ADMIN = "android.permission.BLUETOOTH_ADMIN";
    public const string BLUETOOTH = "android.permission.BLUETOOTH";
    public const string READ_PHONE_STATE = "android.permission.READ_PHONE_STATE";
    public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
    public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string ACCESS_WIFI_STATE = "android.permission.ACCESS_WIFI_STATE";

    public static IReadOnlyList<string> All { get; } =
    [
        INTERNET,
        ACCESS_FINE_LOCATION,
        ACCESS_COARSE_LOCATION,
        ACCESS_LOCATION_EXTRA_COMMANDS,
        ACCESS_NETWORK_STATE,
        BLUETOOTH_ADMIN,
        BLUETOOTH,
        READ_PHONE_STATE,
        READ_EXTERNAL_STORAGE,
        WRITE_EXTERNAL_STORAGE,
        ACCESS_WIFI_STATE,
    ];
}
