namespace Orbek.Desktop;

internal enum PointerEventKind
{
    Move,
    Press,
    Release,
    Wheel,
    Leave,
}

internal enum PointerButton
{
    Left,
    Right,
}

/// <summary>One thing that the mouse did, in the window's pixels.</summary>
/// <param name="Steps">For the wheel: positive away from the rider.</param>
internal readonly record struct PointerEvent(
    PointerEventKind Kind, Vector2 Pixel, PointerButton Button = PointerButton.Left, float Steps = 0);
