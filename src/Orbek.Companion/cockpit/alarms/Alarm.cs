using Orbek.Companion.Cockpit.Carousel;
using Orbek.Engine.Animation;

namespace Orbek.Companion.Cockpit.Alarms;

/// <summary>A warning lamp. It is checked in every frame, so it goes out when the link is lost.</summary>
public abstract class Alarm : AspectPlaced
{
    public const string ANIMATOR_TURNED_ON = "turnedOn";

    public bool turnedOn { get; private set; }

    protected float alarmThreshold { get; set; }

    protected abstract void InitializeThreshold();

    /// <summary>Whether the lamp should be lit now.</summary>
    protected abstract bool AlarmCheck();

    protected override void OnStart()
    {
        base.OnStart();
        InitializeThreshold();
    }

    protected override void OnFrame()
    {
        bool isDue = AlarmCheck();
        if (isDue && !turnedOn)
            TurnOn();
        else if (turnedOn && !isDue)
            TurnOff();
    }

    // A lamp keeps its height and its size.
    protected override void Place(float aspect, Vector2 laidOut) => InitializePosition(aspect, laidOut);

    private void TurnOn() => Owner.Get<AnimationStateMachine>().SetBool(ANIMATOR_TURNED_ON, turnedOn = true);

    private void TurnOff() => Owner.Get<AnimationStateMachine>().SetBool(ANIMATOR_TURNED_ON, turnedOn = false);
}
