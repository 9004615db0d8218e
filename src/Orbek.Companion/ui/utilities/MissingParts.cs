using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Utilities;

/// <summary>Finds the slip that the compiler cannot: a part that a scene hands over but never puts on screen.</summary>
public static class MissingParts
{
    /// <summary>Logs the line of each part that is null, or is an object or a component outside the world.</summary>
    public static void ReportMissing(this Log log, params ReadOnlySpan<(object? Part, string Line)> parts)
    {
        foreach (var (part, line) in parts)
        {
            if (part is null or ScreenObject { World: null } or Component { IsInWorld: false })
                log.Info(line);
        }
    }
}
