using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;

namespace Orbek.Engine.Kit;

/// <summary>
/// The themed pieces from which a scene is written as one nested expression. A piece fills the room it is given unless
/// it has a size of its own; <see cref="Shaping"/> sizes and places it.
/// </summary>
public static partial class Kit
{
    /// <summary>Children lying over each other, the last in front.</summary>
    public static ScreenObject Group(params IEnumerable<ScreenObject> children) => new ScreenObject().Holding(children);

    public static ScreenObject Row(params IEnumerable<ScreenObject> children) =>
        Group(children).With(new Stack(Axis.X) { Gap = Theme.Gap });

    public static ScreenObject Column(params IEnumerable<ScreenObject> children) =>
        Group(children).With(new Stack(Axis.Y) { Gap = Theme.Gap });

    /// <summary>Takes up the room that the others of a row or column leave.</summary>
    public static ScreenObject Spacer() => new();

    /// <summary>A rounded card under its children.</summary>
    public static ScreenObject Panel(params IEnumerable<ScreenObject> children) =>
        Group(children).With(new Box { Color = Theme.Panel, Radius = Theme.Radius });

    public static ScreenObject Plate(Color color, float radius = 0) =>
        new ScreenObject().With(new Box { Color = color, Radius = radius });

    /// <summary>One line, as high as its type needs and as wide as there is room.</summary>
    public static ScreenObject Text(string text, TextStyle style, Align align = Align.Start) =>
        new ScreenObject().With(new Label(text, style, align)).Tall(Length.Fit);

    /// <summary>A text that wraps, as high as its lines need.</summary>
    public static ScreenObject Paragraph(string text, TextStyle style, Align align = Align.Start) =>
        new ScreenObject().With(new Label(text, style, align) { Wraps = true }).Tall(Length.Fit);

    /// <summary>A picture in a square, in the accent colour unless another is given.</summary>
    public static ScreenObject Icon(Picture? picture, float size, Color? color = null) =>
        Art(picture, color ?? Theme.Accent).Sized(size, size);

    /// <summary>A picture that fills its room.</summary>
    public static ScreenObject Art(Picture? picture, Color? tint = null) =>
        new ScreenObject().With(new Image(picture) { Color = tint ?? Theme.Text });

    /// <summary>Dims the screen behind a dialog and keeps touches from it.</summary>
    public static ScreenObject Veil(params IEnumerable<ScreenObject> children) =>
        Plate(Theme.Veil).With(new TouchBlocker()).Holding(children);

    /// <summary>The card of a dialog: a column in the middle of the window, as high as its content needs.</summary>
    public static ScreenObject Dialog(float width, params IEnumerable<ScreenObject> children) =>
        Column(children)
            .Padded(48)
            .With(new Box { Color = Theme.Panel, Radius = 1.5f * Theme.Radius, BorderColor = Theme.Line })
            .Sized(width, Length.Fit);
}
