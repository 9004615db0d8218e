namespace Orbek.Companion.Link;

/// <summary>
/// The bike's race-view button, watched while a race on a circuit is on: each change of its value asks to swap the
/// cockpit and the live race view. Only changes count, so a race takes the value it starts with as the last seen.
/// </summary>
public sealed class RaceViewButton
{
    private int last;

    /// <summary>A race starts with the button as it is: a press before it does not count.</summary>
    public void Reset(int value) => last = value;

    /// <summary>Takes this frame's value, and says whether it asks for the other view.</summary>
    public bool IsPressed(int value)
    {
        bool isPressed = value != last;
        last = value;
        return isPressed;
    }
}
