/*
 * Answers the app's permission requests by putting each name to a decision function and calling
 * the app back with the outcome. Install registers this class and the one the app gets its
 * activity from, and the decision function travels from there into every service made. A request
 * runs straight through: all names are decided, each is reported, and the recap comes last.
 */
using Orbek.Engine.Bridge;
using Orbek.Engine.Worlds;

namespace Orbek.Phone.Permissions;

public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedForGood,
}

/// <summary>Answers the app's requests for permissions. A desktop has none to withhold, unless it is told to.</summary>
public sealed class PermissionService(Func<string, PermissionAnswer> decide)
{
    public const string ClassName = "com.orbek.permissions.PermissionService";

    public static void Install(World world, Func<string, PermissionAnswer> decide)
    {
        world.Bridge.Register(Player.ClassName, () => new Player());
        world.Bridge.Register(ClassName, () => new PermissionService(decide));
    }

    /// <summary>Tells the callback of each permission, and then of the three counts.</summary>
    public void RequestPermissionAsync(JavaObject activity, string[] permissionNames, JavaObject callback)
    {
        // Kept in an array so that each name is decided once and the recap agrees with what was
        // reported. A name given twice is decided and counted twice.
        PermissionAnswer[] answers = [.. permissionNames.Select(decide)];
        foreach (var (name, answer) in permissionNames.Zip(answers))
            callback.Call(MethodFor(answer), name);

        // Answers of Granted, Denied, Granted give 2, 1, 0. An empty request still gets its recap,
        // with three zeros.
        callback.Call(
            "OnPermissionRecap",
            Count(PermissionAnswer.Granted),
            Count(PermissionAnswer.Denied),
            Count(PermissionAnswer.DeniedForGood));

        int Count(PermissionAnswer kind) => answers.Count(answer => answer == kind);
    }

    private static string MethodFor(PermissionAnswer answer) => answer switch
    {
        PermissionAnswer.Granted => "OnPermissionGranted",
        PermissionAnswer.Denied => "OnPermissionDenied",
        _ => "OnPermissionDeniedAndDontAskAgain",
    };
}
