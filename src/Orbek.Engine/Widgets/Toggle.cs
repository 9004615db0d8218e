using SkiaSharp;

namespace Orbek.Engine;

/// <summary>A tick box, or one of a set of choices; its mark is drawn in a square at the left of its object.</summary>
public sealed class Toggle : Control
{
    private const float MarkSize = 72;

    /// <summary>Raised by the rider's taps only, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    /// <summary>One of a set: it is round, and a tap switches it on but never off.</summary>
    public bool IsChoice { get; init; }

    /// <summary>False for one that shows its state by pictures of its own.</summary>
    public bool HasMark { get; init; } = true;

    protected override void OnTap(Touch touch)
    {
        if (IsChoice && IsOn)
            return;

        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        base.Draw(painter, bounds);
        if (!HasMark)
            return;

        Glyph mark = (IsChoice, IsOn) switch
        {
            (true, true) => Icons.RadioboxMarked,
            (true, false) => Icons.RadioboxBlank,
            (false, true) => Icons.CheckboxMarked,
            (false, false) => Icons.CheckboxBlankOutline,
        };
        float centre = bounds.Left + Math.Min(bounds.Width, bounds.Height) / 2;
        mark.Draw(
            painter,
            SKRect.Create(centre - MarkSize / 2, bounds.MidY - MarkSize / 2, MarkSize, MarkSize),
            IsOn ? Theme.Accent : Theme.Muted);
    }
}
