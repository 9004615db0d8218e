using Orbek.Engine.Drawing;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Engine.Kit;

public enum Tone
{
    /// <summary>On a panel.</summary>
    Plain,

    /// <summary>On the ground.</summary>
    Quiet,

    /// <summary>The one thing the rider most likely wants.</summary>
    Accent,

    /// <summary>Stops or removes something.</summary>
    Danger,

    /// <summary>No face until it is pointed at.</summary>
    Bare,
}

// A control's object is named after the method it calls, which is how the driver finds it. One that calls a lambda
// is given its name with Named.
public static partial class Kit
{
    private const float ScrollBarRoom = 32;

    /// <summary>The colour of what lies on a button of that tone.</summary>
    public static Color InkOn(Tone tone) => tone is Tone.Accent or Tone.Danger ? Theme.Ground : Theme.Text;

    /// <summary>A button with any content, filling its room.</summary>
    public static ScreenObject Pressable(Action? tapped, Tone tone, params IEnumerable<ScreenObject> content)
    {
        var button = new Button { Color = FaceOf(tone), Radius = Theme.Radius * 0.75f };
        button.Tapped += tapped;
        return Group(content).With(button).NamedAfter(tapped);
    }

    /// <summary>A button with a text, as wide as there is room.</summary>
    public static ScreenObject TextButton(string text, Action? tapped, Tone tone = Tone.Plain) =>
        Pressable(tapped, tone, Text(text, Theme.Heading.In(InkOn(tone)), Align.Centre).Inset(Theme.Gap, 0))
            .Tall(Theme.Target);

    public static ScreenObject IconButton(Picture icon, Action? tapped, Tone tone = Tone.Plain) =>
        Pressable(tapped, tone, Icon(icon, 60, InkOn(tone))).Sized(1.25f * Theme.Target, Theme.Target);

    public static ScreenObject RoundButton(
        Picture icon, Action? tapped, Tone tone = Tone.Quiet, float size = Theme.Target) =>
        Pressable(tapped, tone, Icon(icon, 0.55f * size, InkOn(tone)))
            .Sized(size, size)
            .Change<Button>(button => button.Radius = Box.Round);

    /// <summary>A card that is a button, outlined under the pointer.</summary>
    public static ScreenObject Tile(Action? tapped, params IEnumerable<ScreenObject> content) =>
        Pressable(tapped, Tone.Quiet, content)
            .Change<Button>(button => (button.Radius, button.HoverBorderColor) = (Theme.Radius, Theme.Accent));

    /// <summary>A slider in whole steps, as wide as there is room; a switch when it runs from 0 to 1.</summary>
    public static ScreenObject SliderBar(float min, float max, Action? changed, bool isChoice = false)
    {
        var slider = new Slider(min, max) { Color = Color.Clear, Radius = Box.Round, IsChoice = isChoice };
        slider.Changed += changed;
        return new ScreenObject().With(slider).Tall(Theme.Target).NamedAfter(changed);
    }

    /// <summary>A text field with an icon, as wide as there is room.</summary>
    public static ScreenObject InputLine(Picture icon, string placeholder, Action<string>? changed)
    {
        ScreenObject row = Row(Icon(icon, 56, Theme.Muted), TypedText(out TextLine line))
            .Padded(new Insets(32, 0, 32, 0));
        var field = new TextField(line) { Color = Theme.Panel, Radius = Theme.Radius, Placeholder = placeholder };
        field.Changed += changed;
        return row.With(field).Tall(Theme.Target).NamedAfter(changed);
    }

    /// <summary>
    /// A scroll view with its bar. The content keeps a height of its own, and otherwise fits its stack.
    /// </summary>
    public static ScreenObject Scroller(ScreenObject content)
    {
        var view = new ScrollView(content);
        if (content.Height.Weight > 0)
            content.Height = Length.Fit;

        // The bar stands outside the view's room, so that content lines up with its neighbours with or without one.
        return Group(
                Group(content.At(Anchor.Top)).Clipped(),
                new ScreenObject().With(new ScrollBar(view)).Wide(ScrollBarRoom).At(Anchor.Right, x: ScrollBarRoom))
            .With(view);
    }

    internal static ScreenObject TypedText(out TextLine line)
    {
        var label = new Label("", Theme.Heading with { Face = Typeface.Regular });
        return new ScreenObject().With(line = new TextLine(label)).With(label);
    }

    private static ScreenObject NamedAfter(this ScreenObject control, Delegate? operation) =>
        control.Named(operation?.Method.Name ?? "");

    private static Color FaceOf(Tone tone) => tone switch
    {
        Tone.Plain => Theme.Line,
        Tone.Quiet => Theme.Panel,
        Tone.Accent => Theme.Accent,
        Tone.Danger => Theme.Bad,
        _ => Color.Clear,
    };
}
