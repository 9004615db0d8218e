using Orbek.Companion.Cockpit.Gauges;

namespace Orbek.Companion.Race.Custom;

/// <summary>A quarter ring that turns into view as the speed leaves the reference lap's to one side.</summary>
/// <param name="maxRoll">Degrees at which it rests; its sign is that of the gaps it shows.</param>
public abstract class Tool_GapRoll(float maxRoll) : Tool_Arc
{
    /// <summary>The share of the reference speed at which all of it shows.</summary>
    public const float MAX_PERCENTAGE = 0.1f;

    protected override void OnCreate() => Owner.Rotation = maxRoll;

    protected override void UpdateToolValue() =>
        toolValue = (1 - Math.Clamp(Math.Sign(maxRoll) * mavrell.GetSpeedGapInLap() / MAX_PERCENTAGE, 0, 1)) * maxRoll;
}

/// <summary>Shows by how much the rider is slower.</summary>
public sealed class Tool_GapRoll_BackgroundLeft() : Tool_GapRoll(MAX_ROLL)
{
    public const float MAX_ROLL = -90;
}

/// <summary>Shows by how much the rider is faster.</summary>
public sealed class Tool_GapRoll_BackgroundRight() : Tool_GapRoll(MAX_ROLL)
{
    public const float MAX_ROLL = 90;
}
