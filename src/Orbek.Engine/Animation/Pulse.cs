namespace Orbek.Engine.Animation;

/// <summary>Swings to and fro while a boolean parameter is true, and rests while it is false.</summary>
/// <param name="parameter">The boolean parameter.</param>
/// <param name="period">Seconds from 0 to 1 and back.</param>
/// <param name="pose">Gets the swing, from 0 at rest to 1.</param>
public sealed class Pulse(string parameter, float period, Action<float> pose) : Motion
{
    private float? elapsed;

    protected internal override void Rest()
    {
        elapsed = null;
        pose(0);
    }

    protected internal override void Advance(AnimationStateMachine machine, float seconds)
    {
        if (machine.GetBool(parameter))
        {
            elapsed = ((elapsed ?? 0) + seconds) % period;
            pose((1 - MathF.Cos(MathF.Tau * elapsed.Value / period)) / 2);
        }
        else if (elapsed is not null)
        {
            Rest();
        }
    }
}
