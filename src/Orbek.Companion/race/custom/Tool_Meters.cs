/*
 * Feeds the recorded distance into the gauge that Tool_Rectangle provides: the overrides hand it
 * the vertical travel, the unit, the full-scale value and the reading taken from the link.
 */
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Companion.Link;

namespace Orbek.Companion.Race.Custom;

/// <summary>The distance recorded so far against the longest that a custom track may be.</summary>
public sealed class Tool_Meters : Tool_Rectangle
{
    public const float MAX_Y_METERS = 953.55f;
    public const float MAX_METERS = MavrellBase.MAXCUSTOMTRACKLENGTH;
    public const string UNIT_METER = "m";

    /// <summary>
    /// Offset by the same constant that SetMaxY gives as the travel, so the two belong together.
    /// </summary>
    protected override void OnCreate() => Owner.Position = new Vector2(0, -MAX_Y_METERS);

    protected override void SetMaxY() => maxY = MAX_Y_METERS;

    protected override void SetUnitMeasure() => myUnit.Text = UNIT_METER;

    protected override void SetMaxValue() => maxValue = MAX_METERS;

    protected override void UpdateToolValue() => toolValue = (float)mavrell.GetMeters();
}
