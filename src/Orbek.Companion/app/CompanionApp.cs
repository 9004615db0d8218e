namespace Orbek.Companion.App;

/// <summary>The app's entry: what it packs, and what a world needs to run it.</summary>
public static class CompanionApp
{
    public static PackedResources Resources { get; } = new(typeof(CompanionApp).Assembly);

    /// <summary>Makes the app's scenes and templates known to the world.</summary>
    public static void Register(World world)
    {
    }

    /// <summary>Starts the app in a world whose bridge has a phone behind it.</summary>
    public static void Start(World world)
    {
        Register(world);
    }
}
