/*
 * Feeds the keyboard's bar: Build lays out the row and hands its TextLine to the component, which
 * copies the current entry into it on each late frame, under the same HasOwnLine condition that
 * brings the bar up.
 */
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Engine.Widgets;

/// <summary>The keyboard's own text line, which comes up from the bottom of the window while it is typed in.</summary>
public sealed class KeyboardBar(TextLine line) : Component
{
    public static ScreenObject Build()
    {
        ScreenObject bar = Row(
                Icon(Icons.Keyboard, 64, Theme.Muted),
                TypedText(out TextLine line),
                Icon(Icons.KeyboardReturn, 64, Theme.Accent))
            .Padded(new Insets(Left: 36, Right: 36))
            .With(new Box { Color = Theme.Panel, Radius = Theme.Radius, BorderColor = Theme.Accent })
            .Sized(1080, 120)
            .At(Anchor.Bottom, y: 36);

        // The reveal slides the inner bar, not the group that carries it and this component.
        return Group(bar)
            .Named("Keyboard")
            .OnLayer(Layers.Keyboard)
            .With(new KeyboardBar(line))
            .Animated(new Reveal(
                machine => machine.World.Keyboard.Current is { HasOwnLine: true }, Poses.Slide(bar, 0, -80)));
    }

    /// <summary>
    /// Without such an entry the line is left alone, so the last text stays on it.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (World.Keyboard.Current is { HasOwnLine: true } entry)
            line.Show(entry.Text, entry.Placeholder, hasCaret: true, entry.IsSelected);
    }
}
