using Orbek.Companion.App.Options;
using Orbek.Companion.Cockpit.Carousel;

namespace Orbek.Companion.Cockpit.Alarms;

/// <summary>Lights at the lean angle chosen in the options, and goes out a little below it.</summary>
public sealed class Alarm_Roll : Alarm
{
    public const float ROLL_X_4_3 = 575, ROLL_X_3_2 = 670, ROLL_X_16_10_FAKE = 735;
    public const float ROLL_X_16_10 = 730, ROLL_X_16_9 = 795;
    public const float ROLL_MARGIN = 0.95f;

    // Degrees that no bike reaches.
    private const float Never = 1000;

    protected override ByAspect InitializeXs() =>
        new(ROLL_X_4_3, ROLL_X_3_2, ROLL_X_16_10_FAKE, ROLL_X_16_10, ROLL_X_16_9);

    protected override void InitializeThreshold() =>
        alarmThreshold = Options_Manager.Instance.GetRollThreshold() is > 0 and var degrees ? degrees : Never;

    protected override bool AlarmCheck() =>
        Math.Abs((float)mavrell.GetRoll()) >= (turnedOn ? ROLL_MARGIN * alarmThreshold : alarmThreshold);
}
