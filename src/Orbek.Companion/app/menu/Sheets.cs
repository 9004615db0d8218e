using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.App.Menu;

/// <summary>What comes and goes in front of the whole window: the logo, the chooser, the cover, the menu.</summary>
public static class Sheets
{
    public static ScreenObject Opaque(params IEnumerable<ScreenObject> content) =>
        Plate(Theme.Ground).With(new TouchBlocker()).Holding(content);

    /// <summary>
    /// Fades a sheet while its content takes a pose of its own. The sheet stops touches for as long as it shows at all,
    /// so that the second of two taps never falls through to the screen behind; once gone, it is not laid out.
    /// </summary>
    public static Action<float> Pose(ScreenObject sheet, Action<float>? content = null) => shown =>
    {
        sheet.Alpha = shown;
        foreach (ScreenObject child in sheet.Children)
            child.Active = shown > 0;

        content?.Invoke(shown);
    };
}
