using Orbek.Companion.App.Options;

namespace Orbek.Companion.Link;

/// <summary>
/// The bike's engine switch, as the link watches it: the engine going off is announced once, and from then on the
/// bike's position is followed as the place where it was parked, while the rider wants to find it. A race that starts
/// forgets it, so that a request still pending is announced again.
/// </summary>
/// <param name="readForcedExit">The bike's exit request: 1 once the engine was switched off.</param>
/// <param name="readPosition">The rider's position, or null.</param>
/// <param name="parkedBike">Where the bike was left.</param>
public sealed class EngineSwitch(Func<int> readForcedExit, Func<GeoPosition?> readPosition, ParkedBike parkedBike)
{
    public bool IsOff { get; private set; }

    /// <summary>One frame: the switch while the engine runs, the parked bike once it is off.</summary>
    /// <returns>Whether the engine went off in this frame.</returns>
    public bool Watch()
    {
        if (IsOff)
        {
            if (Options_Manager.Instance.GetFindMyBike())
                parkedBike.Follow(readPosition());

            return false;
        }

        return IsOff = readForcedExit() == 1;
    }

    public void Reset() => IsOff = false;
}
