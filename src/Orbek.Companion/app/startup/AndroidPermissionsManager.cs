using Orbek.Engine.Bridge;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.App.Startup;

/// <summary>The way to the phone's permission service.</summary>
public static class AndroidPermissionsManager
{
    private const string PlayerClassName = "com.orbek.player.Player";
    private const string ServiceClassName = "com.orbek.permissions.PermissionService";

    private static readonly WorldLocal<JavaObject> m_Activity =
        new(() => World.Current.Bridge.GetStatic<JavaObject>(PlayerClassName, "currentActivity"));

    private static readonly WorldLocal<JavaObject> m_PermissionService = new(() =>
        World.Current.Bridge.Create(ServiceClassName)
        ?? throw new TypeLoadException($"The permission service {ServiceClassName} is missing."));

    /// <summary>Returns at once; the answers come through the callback.</summary>
    public static void RequestPermission(string[] permissionNames, AndroidPermissionCallback callback) =>
        m_PermissionService.Value.Call(
            "RequestPermissionAsync", m_Activity.Value, permissionNames, new JavaObject(callback));
}
