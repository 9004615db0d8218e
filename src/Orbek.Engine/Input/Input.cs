namespace Orbek.Engine.Input;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Up,
    F5,
    F6,
    F9,
}

/// <summary>A finger on the screen, in canvas units.</summary>
/// <param name="Id">The same from its landing to its lifting.</param>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has moved since the last event.</param>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta = default);

/// <summary>
/// What the rider does. The host feeds it between frames, in canvas units; the app reads it during them.
/// </summary>
public sealed class Input
{
    private readonly Queue<Event> events = new();
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> keysDown = [];

    private enum Kind
    {
        Down,
        Rest,
        Move,
        Up,
        Wheel,
        Key,
        Text,
    }

    /// <summary>The fingers that are down.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where a mouse points, if there is one over the window.</summary>
    public Vector2? Hover { get; set; }

    /// <summary>Whether the key went down in this frame and the keyboard did not take it.</summary>
    public bool WentDown(Key key) => keysDown.Contains(key);

    public void TouchDown(int id, Vector2 position) => events.Enqueue(new Event(Kind.Down, id, position));

    /// <summary>A finger that counts among <see cref="Touches"/> but works no control.</summary>
    public void RestFinger(int id, Vector2 position) => events.Enqueue(new Event(Kind.Rest, id, position));

    public void TouchMove(int id, Vector2 position) => events.Enqueue(new Event(Kind.Move, id, position));

    public void TouchUp(int id) => events.Enqueue(new Event(Kind.Up, id));

    /// <summary>Positive steps turn the wheel away from the rider: up a list, into a map.</summary>
    public void TurnWheel(Vector2 position, float steps) =>
        events.Enqueue(new Event(Kind.Wheel, Position: position, Steps: steps));

    public void PressKey(Key key) => events.Enqueue(new Event(Kind.Key, Key: key));

    public void Type(string text) => events.Enqueue(new Event(Kind.Text, Text: text));

    internal void BeginFrame(PointerRouter pointers, Keyboard keyboard)
    {
        keysDown.Clear();
        pointers.HoverAt(Hover);
        while (events.TryDequeue(out Event next))
        {
            Handle(next, pointers, keyboard);

            // However short a tap is, the app gets a frame in which the finger is down.
            if (next.Kind == Kind.Down)
                break;
        }
    }

    private void Handle(Event e, PointerRouter pointers, Keyboard keyboard)
    {
        int index = IndexOf(e.Id);
        switch (e.Kind)
        {
            case Kind.Rest when index < 0:
                touches.Add(new Touch(e.Id, e.Position));
                break;
            case Kind.Down when index < 0:
                touches.Add(new Touch(e.Id, e.Position));
                keyboard.ScreenWasTouched();
                pointers.Down(touches[^1]);
                break;
            case Kind.Move when index >= 0:
                touches[index] = new Touch(e.Id, e.Position, e.Position - touches[index].Position);
                pointers.Move(touches[index]);
                break;
            case Kind.Up when index >= 0:
                Touch lifted = touches[index] with { Delta = default };
                touches.RemoveAt(index);
                pointers.Up(lifted);
                break;
            case Kind.Wheel:
                pointers.Wheel(e.Position, e.Steps);
                break;
            case Kind.Key when !keyboard.Take(e.Key):
                keysDown.Add(e.Key);
                break;
            case Kind.Text:
                keyboard.Type(e.Text);
                break;
        }
    }

    private int IndexOf(int id)
    {
        int index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != id)
            index--;

        return index;
    }

    private readonly record struct Event(
        Kind Kind, int Id = 0, Vector2 Position = default, float Steps = 0, Key Key = default, string Text = "");
}
