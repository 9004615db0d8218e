namespace Orbek.Companion.Cockpit.Art;

/// <summary>How a scale is divided: a numeral at each multiple of the step, and so many divisions to a step.</summary>
internal sealed record Graduation(float Max, float Step, int Divisions)
{
    public float Min { get; init; }

    /// <summary>Which values are marked in red.</summary>
    public Predicate<float> IsAlarming { get; init; } = static _ => false;

    /// <summary>Each tick with its place from 0 to 1. Numerals carry no sign.</summary>
    public IEnumerable<(float Share, string? Numeral, bool IsAlarming)> Ticks()
    {
        for (int i = (int)MathF.Ceiling(Min * Divisions / Step); i * Step / Divisions <= Max; i++)
        {
            float value = i * Step / Divisions;
            string? numeral = i % Divisions == 0 ? Math.Abs(value).ToString(CultureInfo.InvariantCulture) : null;
            yield return ((value - Min) / (Max - Min), numeral, IsAlarming(value));
        }
    }
}
