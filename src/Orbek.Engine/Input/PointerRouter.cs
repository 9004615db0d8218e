/*
 * Keeps one Gesture per touch id from Down until Up and sends its events to the receivers that
 * Down picked by hit test, wherever the finger goes later. Move tells nobody anything until the
 * finger has gone the drag threshold; BeginDrag may then take the press from another object. Up
 * removes the gesture and decides whether it was a tap. Wheel and HoverAt work apart from
 * gestures, and handlers are reached only through Tell.
 */
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Engine.Input;

/// <summary>Turns the movements of each finger into presses, taps and drags of the objects under it.</summary>
internal sealed class PointerRouter(World world)
{
    private readonly Dictionary<int, Gesture> gestures = [];
    private ScreenObject? hovered;

    public void Down(Touch touch)
    {
        ScreenObject? hit = world.Root.HitTest(touch.Position);
        var gesture = new Gesture(touch.Position, Nearest<IPressTarget>(hit), Nearest<IDragTarget>(hit));
        gestures[touch.Id] = gesture;
        Tell<IPressTarget, Touch>(gesture.Pressed, touch, static (target, touch) => target.OnPointerDown(touch));
    }

    public void Move(Touch touch)
    {
        if (gestures.GetValueOrDefault(touch.Id) is not { Dragged: not null } gesture)
            return;

        if (!gesture.IsDragging)
        {
            if (Vector2.Distance(touch.Position, gesture.Start) < gesture.DragThreshold)
                return;

            // With a threshold of 16, a finger that goes from (100, 100) to (120, 100) gives
            // OnBeginDrag the point (100, 100) and then OnDrag a Delta of (20, 0), so the way to
            // the threshold is not lost.
            BeginDrag(gesture, new Touch(touch.Id, gesture.Start));
            touch = touch with { Delta = touch.Position - gesture.Start };
        }

        Tell<IDragTarget, Touch>(gesture.Dragged, touch, static (target, touch) => target.OnDrag(touch));
    }

    public void Up(Touch touch)
    {
        if (!gestures.Remove(touch.Id, out Gesture? gesture))
            return;

        // Must come before Release, which clears Pressed. With nothing pressed and nothing under
        // the finger, null equals null and this is true, but Tell then has no receiver.
        bool isTap = !gesture.IsDragging
            && gesture.Pressed == Nearest<IPressTarget>(world.Root.HitTest(touch.Position));
        Release(gesture, touch, thenTap: isTap);
        if (gesture.IsDragging)
            Tell<IDragTarget, Touch>(gesture.Dragged, touch, static (target, touch) => target.OnEndDrag(touch));
    }

    public void Wheel(Vector2 position, float steps) =>
        Tell<IWheelTarget, (Vector2 Position, float Steps)>(
            Nearest<IWheelTarget>(world.Root.HitTest(position)),
            (position, steps),
            static (target, wheel) => target.OnWheel(wheel.Position, wheel.Steps));

    public void HoverAt(Vector2? position)
    {
        ScreenObject? under = position is { } point ? Nearest<IPressTarget>(world.Root.HitTest(point)) : null;
        if (under == hovered)
            return;

        Tell<IPressTarget, bool>(hovered, false, static (target, isOver) => target.OnHover(isOver));
        hovered = under;
        Tell<IPressTarget, bool>(hovered, true, static (target, isOver) => target.OnHover(isOver));
    }

    private void BeginDrag(Gesture gesture, Touch start)
    {
        gesture.IsDragging = true;
        // An object that is both pressed and dragged keeps its press until Up. A different pressed
        // object, such as a button inside a scroll view, is let go here without a tap.
        if (gesture.Pressed != gesture.Dragged)
            Release(gesture, start, thenTap: false);

        Tell<IDragTarget, Touch>(gesture.Dragged, start, static (target, touch) => target.OnBeginDrag(touch));
    }

    private void Release(Gesture gesture, Touch touch, bool thenTap)
    {
        ScreenObject? pressed = gesture.Pressed;
        // Once a drag has taken the press, the Release in Up finds null here and tells nobody a
        // second time.
        gesture.Pressed = null;
        Tell<IPressTarget, Touch>(pressed, touch, static (target, touch) => target.OnPointerUp(touch));
        if (thenTap)
            Tell<IPressTarget, Touch>(pressed, touch, static (target, touch) => target.OnTap(touch));
    }

    private void Tell<T, TEvent>(ScreenObject? receiver, TEvent e, Action<T, TEvent> tell)
    {
        // A null receiver makes the comparison false, so nothing is called. Count is read on each
        // pass, so a handler that removes components cannot push the index past the end.
        for (int i = 0; i < receiver?.Components.Count; i++)
        {
            if (receiver.Components[i] is T target and Component { IsRunning: true })
                world.Log.Guard((target, e, tell), static s => s.tell(s.target, s.e));
        }
    }

    private static ScreenObject? Nearest<T>(ScreenObject? from)
    {
        while (from is not null && !from.HasRunning<T>())
            from = from.Parent;

        return from;
    }

    private sealed class Gesture(Vector2 start, ScreenObject? pressed, ScreenObject? dragged)
    {
        public Vector2 Start => start;

        public ScreenObject? Pressed { get; set; } = pressed;

        public ScreenObject? Dragged => dragged;

        /// <summary>
        /// The most sensitive drag target on the object decides: 16 and 40 give 16.
        /// </summary>
        public float DragThreshold { get; } =
            dragged?.Components.OfType<IDragTarget>().Min(target => target.DragThreshold) ?? 0;

        public bool IsDragging { get; set; }
    }
}
