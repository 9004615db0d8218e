using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Link.Outline;

namespace Orbek.Companion.Link;

/// <summary>
/// The look for a circuit at which the rider has arrived, made every 5 s while no race is on. A circuit is offered
/// once on arrival, and again only after the rider has been outside every circuit's box.
/// </summary>
public sealed class NearbyCircuit
{
    /// <summary>Seconds between looks.</summary>
    public const float CheckInterval = 5;

    // Seconds: long past, so that the first frame with a position looks at once.
    private float sinceCheck = 10000;

    /// <summary>The circuits' boxes, in circuit order.</summary>
    public IReadOnlyList<CircuitBBox> Boxes { get; set; } = [];

    /// <summary>Whether an arrival is to be offered; a race being prepared puts it off until the rider leaves.</summary>
    public bool IsArmed { get; set; } = true;

    /// <summary>The circuit offered last.</summary>
    public MenuFeatures.Circuits Found { get; private set; } = MenuFeatures.Circuits.NO_CIRCUIT;

    /// <summary>The number of the first circuit whose box holds the position, or -1.</summary>
    public int IndexAt(float latitude, float longitude)
    {
        foreach (CircuitBBox box in Boxes)
        {
            if (box.Contains(latitude, longitude))
                return box.iTrackIndex;
        }

        return -1;
    }

    /// <summary>Counts a frame with a position, and says whether a look is due in it.</summary>
    public bool IsDue(float seconds, bool isRacing)
    {
        sinceCheck += seconds;
        if (isRacing || sinceCheck <= CheckInterval)
            return false;

        sinceCheck = 0;
        return true;
    }

    /// <summary>Looks at the position, and says whether the rider has just arrived at the circuit now <see cref="Found"/>.</summary>
    public bool HasArrived(float latitude, float longitude)
    {
        int circuit = IndexAt(latitude, longitude);
        bool hasArrived = IsArmed && circuit >= 0;
        IsArmed = circuit < 0;
        if (hasArrived)
            Found = (MenuFeatures.Circuits)circuit;

        return hasArrived;
    }
}
