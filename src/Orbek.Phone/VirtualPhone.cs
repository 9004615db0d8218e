using Orbek.Engine.Worlds;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;
using Orbek.Phone.Bike.Riding;
using Orbek.Phone.Permissions;
using Orbek.Phone.Toolkit;

namespace Orbek.Phone;

/// <summary>Everything that answers behind the Java bridge.</summary>
public static class VirtualPhone
{
    /// <summary>Registers the phone's classes with the world's bridge.</summary>
    /// <exception cref="InvalidDataException">A file named in the options cannot be used.</exception>
    public static void Install(World world, PhoneOptions options)
    {
        PermissionService.Install(world, options.AnswerPermission);
        RideTrace? trace = options.RideFile is { } path ? RideTrace.Load(path, world.Log.Info) : null;
        var bike = VexelMavrell.Install(world, trace, refusesSession: options.NoBike);
        bike.Tours = new RegionTours(world);

        var programs = SystemPrograms.For(options);
        world.Bridge.Register(Toolkit.NativeToolkit.ClassName, () => new Toolkit.NativeToolkit(world, programs));

        var navigator = new Navigator.NativeToolkit(world, bike, programs);
        world.Bridge.Register(Navigator.NativeToolkit.ClassName, () => navigator);
    }
}
