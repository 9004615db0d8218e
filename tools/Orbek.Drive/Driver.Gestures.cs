using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;

namespace Orbek.Drive;

// Gestures go through real hit-testing. Their target is the n-th visible object of a name, counted from 1, top first.
public sealed partial class Driver
{
    private const int Finger = 0;
    private const double TapSeconds = 0.05;
    private const int DragFrames = 15;

    // The finger stands still this long before it lifts, so that nothing glides on.
    private const double DragRestSeconds = 0.35;

    public void Tap(string name, int nth = 1) => HoldAt(Reach(name, nth, mustBeUsable: true), TapSeconds);

    public void Hold(string name, double seconds, int nth = 1) => HoldAt(Reach(name, nth), seconds);

    /// <summary>Drags from the object's middle by canvas units, x to the right and y up.</summary>
    public void Drag(string name, Vector2 by, int nth = 1)
    {
        Vector2 start = Reach(name, nth);
        World.Input.TouchDown(Finger, start);
        Step();
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            World.Input.TouchMove(Finger, start + by * frame / DragFrames);
            Step();
        }

        Wait(DragRestSeconds);
        World.Input.TouchUp(Finger);
        Step();
    }

    /// <summary>Positive steps turn the wheel away from the rider: up a list, into a map.</summary>
    public void Wheel(string name, float steps, int nth = 1)
    {
        World.Input.TurnWheel(Reach(name, nth), steps);
        Step();
    }

    /// <summary>Puts a finger on a point of the canvas, whatever is there, and lifts it again.</summary>
    public void HoldAt(Vector2 point, double seconds = TapSeconds)
    {
        World.Input.TouchDown(Finger, point);
        Wait(Math.Max(seconds, Frame));
        World.Input.TouchUp(Finger);
        Step();
    }

    // Waits until the object has stood still for a frame and a touch on its middle gets to it.
    private Vector2 Reach(string name, int nth, bool mustBeUsable = false)
    {
        (Sight Sight, float Alpha) last = default;
        string obstacle = "";
        Await(() => (obstacle = Obstacle()) == "", () => $"\"{name}\" {obstacle}.");
        return last.Sight.Area.Centre;

        string Obstacle()
        {
            var before = last;
            Sight sight = Sight.Of(World).Where(sight => sight.Object.Name == name).ElementAtOrDefault(nth - 1);
            last = (sight, sight.Object?.ShownAlpha ?? 0);
            if (sight.Object is not { } target)
                return nth == 1 ? "is not on the screen" : $"is not on the screen {nth} times";
            if (last != before)
                return "does not come to rest";
            if (mustBeUsable && target.Find<Control>() is { Interactable: false })
                return "is disabled";

            ScreenObject? hit = World.Root.HitTest(sight.Area.Centre);
            return hit is not null && target.Subtree().Contains(hit) ? "" : $"takes no touches (they go to \"{hit}\")";
        }
    }
}
