/*
 * Show puts the text or its placeholder into the label and keeps the flags from which Draw, on
 * later frames, works out the caret or selection around the label's measured text.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Worlds;
using SkiaSharp;

namespace Orbek.Engine.Widgets;

/// <summary>
/// Shows a text being typed in a label, with its caret or selection. It lies on the label's object, under it.
/// </summary>
public sealed class TextLine(Label label) : Graphic
{
    private const double BlinkSeconds = 1;

    private bool hasCaret;
    private bool isEmpty;
    private bool isSelected;

    public void Show(string text, string placeholder, bool hasCaret, bool isSelected = false)
    {
        (this.hasCaret, isEmpty, this.isSelected) = (hasCaret, text.Length == 0, isSelected);
        label.Text = isEmpty ? placeholder : text;
        label.Color = isEmpty ? Theme.Muted : Theme.Text;
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        // The caret stands 4 units after the text, measured no wider than the bounds; with no text
        // it stands 4 before the placeholder, whose width must not count.
        float end = bounds.Left + (isEmpty ? -4 : Math.Min(label.MeasureWidth(), bounds.Width) + 4);
        float top = bounds.MidY - label.FontSize * 0.6f, bottom = bounds.MidY + label.FontSize * 0.6f;
        var selection = new SKRect(bounds.Left - 6, top, end + 2, bottom);
        // A selection takes the caret's place; otherwise the caret shows for the first 0.6 of each
        // second.
        if (isSelected)
            painter.Canvas.DrawRoundRect(selection, 8, 8, painter.Fill(Theme.Accent.WithAlpha(0.3f)));
        else if (hasCaret && World.RealTime % BlinkSeconds < 0.6 * BlinkSeconds)
            painter.Canvas.DrawLine(end, top, end, bottom, painter.Stroke(Theme.Accent, 4));
    }
}
