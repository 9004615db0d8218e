using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using SkiaSharp;

namespace Orbek.Engine.Widgets;

/// <summary>
/// A knob that is dragged or tapped along a track in whole steps. With two positions it is a switch: any tap flips it.
/// </summary>
public sealed class Slider(float min, float max) : Control, IDragTarget
{
    private const float KnobRadius = 32;
    private const float Padding = 16;
    private const int MostMarkedSteps = 8;
    private const float GlideSeconds = 0.15f;

    private float? shownFraction;

    /// <summary>Raised by the rider's moves only, not by setting <see cref="Value"/>.</summary>
    public event Action? Changed;

    public float Min => min;

    public float Max => max;

    /// <summary>
    /// Whether the positions are alternatives, such as units, rather than less and more: no part is filled.
    /// </summary>
    public bool IsChoice { get; init; }

    public float Value
    {
        get => Math.Clamp(field, Min, Max);
        set => field = MathF.Round(value);
    }

    private float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    private bool HasFewSteps => Max > Min && Max - Min <= MostMarkedSteps;

    void IDragTarget.OnDrag(Touch touch)
    {
        if (Interactable)
            MoveTo(ValueAt(touch));
    }

    protected override void OnTap(Touch touch) => MoveTo(Max - Min == 1 ? Min + Max - Value : ValueAt(touch));

    protected override void OnLateFrame() =>
        shownFraction = Easing.Towards(shownFraction ?? Fraction, Fraction, FrameTime / GlideSeconds);

    protected override void Draw(Painter painter, SKRect bounds)
    {
        base.Draw(painter, bounds);
        float left = bounds.Left + Padding + KnobRadius, right = bounds.Right - Padding - KnobRadius, y = bounds.MidY;
        float knob = float.Lerp(left, right, shownFraction ?? Fraction);
        float track = HasFewSteps ? 2 * KnobRadius + 12 : 16;

        painter.Canvas.DrawLine(left, y, right, y, painter.Stroke(Theme.Line, track));
        if (!IsChoice && knob > left)
            painter.Canvas.DrawLine(left, y, knob, y, painter.Stroke(Theme.Accent, track));

        if (HasFewSteps && (IsChoice || Max - Min > 1))
        {
            for (float step = 0; step <= Max - Min; step++)
                painter.Canvas.DrawCircle(float.Lerp(left, right, step / (Max - Min)), y, 7, painter.Fill(Theme.Muted));
        }

        painter.Canvas.DrawCircle(knob, y, KnobRadius, painter.Fill(IsChoice ? Theme.Accent : Theme.Text));
    }

    private float ValueAt(Touch touch)
    {
        Rect travel = Owner.Bounds.Inside(Padding + KnobRadius);
        return float.Lerp(Min, Max, Math.Clamp((Owner.ToLocal(touch.Position).X - travel.Min.X) / travel.Size.X, 0, 1));
    }

    private void MoveTo(float value)
    {
        float before = Value;
        Value = value;
        if (Value != before)
            Changed?.Invoke();
    }
}
