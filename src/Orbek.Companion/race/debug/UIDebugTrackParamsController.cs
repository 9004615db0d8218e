/*
 * Keeps one level between zero and maxValue, shows it and sends it up the object tree. The start
 * and both buttons go through Change, so label, level and message stay in step.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Debug;

/// <summary>A developer's overlay that steps one rider aid's level and tells the objects above it.</summary>
public sealed class UIDebugTrackParamsController(Label valueLabel) : Component
{
    public int paramValue { get; private set; } = 1;

    public int maxValue { get; init; } = 3;

    public bool isLumbo { get; init; }

    public static ScreenObject Build(bool isLumbo, int maxValue)
    {
        ScreenObject text = Text("", Theme.Heading, Align.Centre).Out(out Label label);
        var overlay = new UIDebugTrackParamsController(label) { isLumbo = isLumbo, maxValue = maxValue };
        return Row(IconButton(Icons.Minus, overlay.Decrement), text, IconButton(Icons.Plus, overlay.Increment))
            .Sized(560, Theme.Target)
            .With(overlay);
    }

    public void Increment() => Change(1);

    public void Decrement() => Change(-1);

    /// <summary>
    /// A step of zero fills the empty label and announces the starting level before anything is
    /// pressed.
    /// </summary>
    protected override void OnStart() => Change(0);

    private void Change(int step)
    {
        // At 3 of 3, plus gives Clamp(4, 0, 3) = 3, and the unchanged level is still sent.
        // Math.Clamp throws if maxValue is negative.
        paramValue = Math.Clamp(paramValue + step, 0, maxValue);
        valueLabel.Text = $"{(isLumbo ? "Lumbo" : "Grivo")}: {paramValue}";
        Owner.CallUpwards(isLumbo ? "TrackLumboChanged" : "TrackGrivoChanged", paramValue);
    }
}
