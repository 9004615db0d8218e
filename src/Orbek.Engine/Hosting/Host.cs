using Orbek.Engine.Bridge;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Orbek.Engine.Hosting;

// Within the namespace: above it, a namespace of the same name would be found first.
using Input = Orbek.Engine.Input.Input;

/// <summary>
/// Everything a <see cref="World"/> is given from outside: a window supplies one, and so does a test.
/// </summary>
public sealed record Host
{
    public required IClock Clock { get; init; }

    /// <summary>Full path of the app's private folder.</summary>
    public required string DataFolder { get; init; }

    public required PackedResources Resources { get; init; }

    /// <summary>The English name of the system's language, such as "Italian".</summary>
    public string SystemLanguage { get; init; } = "English";

    public Display Display { get; init; } = new();

    public Input Input { get; init; } = new();

    public JavaBridge Bridge { get; init; } = new();

    public Log Log { get; init; } = new();
}
