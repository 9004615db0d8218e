/*
 * Gives the Alarm base its positions by aspect and its lighting test; the base checks that test
 * and switches the lamp.
 */
using Orbek.Companion.Cockpit.Carousel;

namespace Orbek.Companion.Cockpit.Alarms;

/// <summary>Lights while the bike warns of wheel slip.</summary>
public sealed class Alarm_Slip : Alarm
{
    public const float SLIP_X_4_3 = -5, SLIP_X_3_2 = -90, SLIP_X_16_10_FAKE = -145;
    public const float SLIP_X_16_10 = 90, SLIP_X_16_9 = -5;
    public const float SLIP_THRESHOLD = 1;

    protected override ByAspect InitializeXs() =>
        new(SLIP_X_4_3, SLIP_X_3_2, SLIP_X_16_10_FAKE, SLIP_X_16_10, SLIP_X_16_9);

    protected override void InitializeThreshold() => alarmThreshold = SLIP_THRESHOLD;

    /// <summary>
    /// Lit from 1 upwards and out below it, without the margin that Alarm_Roll keeps.
    /// </summary>
    protected override bool AlarmCheck() => mavrell.GetSlipWarn() >= alarmThreshold;
}
