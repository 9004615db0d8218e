using Raylib_cs;

namespace Orbek.Desktop;

/// <summary>Mouse and keys as a phone's touches: the left button is a finger, the right one two fingers held.</summary>
internal sealed class WindowInput
{
    private const int Finger = 0;
    private static readonly int[] twoFingers = [1, 2];

    private Vector2 lastPosition;

    public void Read(Input input, Display display)
    {
        Vector2 position = display.ToCanvas(MousePixel());
        input.Hover = Raylib.IsCursorOnScreen() ? position : null;
        ReadMouse(input, position);
        ReadKeys(input);
        lastPosition = position;
    }

    // Raylib's own scaling for a dense screen goes wrong once the window is resized. Unscaled, macOS counts in points
    // and the other systems in pixels.
    private static Vector2 MousePixel()
    {
        Raylib.SetMouseScale(1, 1);
        return Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);
    }

    private void ReadMouse(Input input, Vector2 position)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.TouchDown(Finger, position);
        else if (position != lastPosition)
            input.TouchMove(Finger, position);

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.TouchUp(Finger);

        foreach (int finger in twoFingers)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Right))
                input.RestFinger(finger, position);
            if (Raylib.IsMouseButtonReleased(MouseButton.Right))
                input.TouchUp(finger);
        }

        if (Raylib.GetMouseWheelMove() is not 0 and var steps)
            input.TurnWheel(position, steps);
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
