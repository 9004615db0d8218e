namespace Orbek.Engine.Input;

/// <summary>The on-screen keyboard: one line of text at a time, typed on the real one.</summary>
public sealed class Keyboard
{
    private KeyboardEntry? entry;

    /// <summary>The text being typed, or null while the keyboard is closed.</summary>
    public KeyboardEntry? Current => entry is { Status: KeyboardStatus.Open } ? entry : null;

    /// <summary>
    /// Opens the keyboard's own line with a text that typing replaces. An entry still open is cancelled.
    /// </summary>
    public KeyboardEntry Open(string text, string placeholder) =>
        Begin(new KeyboardEntry(text, placeholder, hasOwnLine: true));

    /// <summary>Opens the keyboard for a field that shows the text itself.</summary>
    internal KeyboardEntry OpenForField(string text) => Begin(new KeyboardEntry(text, "", hasOwnLine: false));

    internal void Type(string text) => Current?.Append(text);

    // The rider who reaches for a button has finished typing.
    internal void ScreenWasTouched()
    {
        if (Current is { HasOwnLine: true } open)
            open.Finish();
    }

    /// <summary>Whether the open keyboard used the key, which the app then does not see.</summary>
    internal bool Take(Key key)
    {
        Action? action = (Current, key) switch
        {
            ({ } open, Key.Enter) => open.Finish,
            ({ } open, Key.Escape) => open.Cancel,
            ({ } open, Key.Backspace) => open.Erase,
            _ => null,
        };
        action?.Invoke();
        return action is not null;
    }

    private KeyboardEntry Begin(KeyboardEntry next)
    {
        Current?.Cancel();
        return entry = next;
    }
}
