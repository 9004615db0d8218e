using Orbek.Engine.Hosting;
using Orbek.Engine.Input;
using Raylib_cs;

namespace Orbek.Desktop;

/// <summary>Mouse and keys as a phone's touches: the left button is a finger, the right one two fingers held.</summary>
internal sealed class WindowInput : IDisposable
{
    private const int Finger = 0;
    private static readonly int[] twoFingers = [1, 2];

    private static readonly (MouseButton Mouse, PointerButton Button)[] buttons =
        [(MouseButton.Left, PointerButton.Left), (MouseButton.Right, PointerButton.Right)];

    // Where the server reports the mouse event by event; elsewhere the window library's state is read once a frame.
    private readonly X11Pointer? serverPointer;
    private readonly List<PointerEvent> pointer = [];
    private Vector2 lastPosition;
    private bool isOver;

    public WindowInput() =>
        serverPointer = X11Pointer.Open(Environment.GetEnvironmentVariable("DISPLAY"), out QuickClicksLost);

    /// <summary>Why a press and release within one frame may be missed, where they may be; null otherwise.</summary>
    public readonly string? QuickClicksLost;

    public void Read(Input input, Display display)
    {
        pointer.Clear();
        if (serverPointer is not null)
            serverPointer.Read(pointer);
        else
            Sample(pointer);

        foreach (PointerEvent e in pointer)
            Handle(input, display, e);

        input.Hover = isOver ? lastPosition : null;
        ReadKeys(input);
    }

    public void Dispose() => serverPointer?.Dispose();

    // The window library's buttons as they stand now, as events: a press and release within one frame is not seen.
    private void Sample(List<PointerEvent> events)
    {
        Vector2 pixel = MousePixel();
        events.Add(new PointerEvent(PointerEventKind.Move, pixel));
        foreach (var (mouse, button) in buttons)
        {
            if (Raylib.IsMouseButtonPressed(mouse))
                events.Add(new PointerEvent(PointerEventKind.Press, pixel, button));
            if (Raylib.IsMouseButtonReleased(mouse))
                events.Add(new PointerEvent(PointerEventKind.Release, pixel, button));
        }

        if (Raylib.GetMouseWheelMove() is not 0 and var steps)
            events.Add(new PointerEvent(PointerEventKind.Wheel, pixel, Steps: steps));
        if (!Raylib.IsCursorOnScreen())
            events.Add(new PointerEvent(PointerEventKind.Leave, pixel));
    }

    // Raylib's own scaling for a dense screen goes wrong once the window is resized. Unscaled, macOS counts in points
    // and the other systems in pixels.
    private static Vector2 MousePixel()
    {
        Raylib.SetMouseScale(1, 1);
        return Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);
    }

    private void Handle(Input input, Display display, PointerEvent e)
    {
        Vector2 position = display.ToCanvas(e.Pixel);
        if (e.Kind != PointerEventKind.Leave)
        {
            // A finger that lands where it was never moved to needs no move first.
            if (e.Kind != PointerEventKind.Press && position != lastPosition)
                input.TouchMove(Finger, position);
            (lastPosition, isOver) = (position, true);
        }

        switch (e.Kind, e.Button)
        {
            case (PointerEventKind.Press, PointerButton.Left):
                input.TouchDown(Finger, position);
                break;
            case (PointerEventKind.Release, PointerButton.Left):
                input.TouchUp(Finger);
                break;
            case (PointerEventKind.Press, PointerButton.Right):
                foreach (int finger in twoFingers)
                    input.RestFinger(finger, position);
                break;
            case (PointerEventKind.Release, PointerButton.Right):
                foreach (int finger in twoFingers)
                    input.TouchUp(finger);
                break;
            case (PointerEventKind.Wheel, _):
                input.TurnWheel(position, e.Steps);
                break;
            case (PointerEventKind.Leave, _):
                isOver = false;
                break;
        }
    }

    private static void ReadKeys(Input input)
    {
        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            input.Type(char.ConvertFromUtf32(codePoint));

        while (Raylib.GetKeyPressed() is > 0 and var pressed)
        {
            if (KeyOf((KeyboardKey)pressed) is { } key)
                input.PressKey(key);
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.PressKey(Key.Backspace);
    }

    private static Key? KeyOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.F5 => Key.F5,
        KeyboardKey.F6 => Key.F6,
        KeyboardKey.F9 => Key.F9,
        _ => null,
    };
}
