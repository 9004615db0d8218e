namespace Orbek.Engine.Input;

public enum KeyboardStatus
{
    Open,
    Done,
    Cancelled,
}

/// <summary>One use of the keyboard, from its opening until the rider finishes or cancels.</summary>
public sealed class KeyboardEntry
{
    private const int MaxLength = 200;

    internal KeyboardEntry(string text, string placeholder, bool hasOwnLine)
    {
        Text = text;
        Placeholder = placeholder;
        HasOwnLine = hasOwnLine;
        IsSelected = hasOwnLine && text.Length > 0;
    }

    public string Text { get; internal set; }

    public string Placeholder { get; }

    public KeyboardStatus Status { get; private set; }

    /// <summary>Whether the keyboard shows the text in a line of its own, as opposed to in a text field.</summary>
    public bool HasOwnLine { get; }

    /// <summary>The text is still the one proposed, which the first key replaces.</summary>
    public bool IsSelected { get; private set; }

    public void Finish() => Close(KeyboardStatus.Done);

    public void Cancel() => Close(KeyboardStatus.Cancelled);

    internal void Append(string typed)
    {
        string longer = (IsSelected ? "" : Text) + string.Concat(typed.Where(c => !char.IsControl(c)));
        if (longer.Length <= MaxLength)
            (Text, IsSelected) = (longer, false);
    }

    internal void Erase()
    {
        Text = IsSelected || Text.Length == 0 ? "" : Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        IsSelected = false;
    }

    private void Close(KeyboardStatus status)
    {
        if (Status == KeyboardStatus.Open)
            Status = status;
    }
}
