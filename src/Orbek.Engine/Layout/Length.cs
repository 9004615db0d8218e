namespace Orbek.Engine.Layout;

public enum Axis
{
    X,
    Y,
}

/// <summary>How wide or high an object wants to be: so many units, all there is, or what its content needs.</summary>
public readonly record struct Length
{
    private Length(float? units, float weight) => (Units, Weight) = (units, weight);

    /// <summary>All the room there is; in a stack, an equal share of what the others leave.</summary>
    public static Length Fill { get; } = Share(1);

    /// <summary>What its text or its stack of children needs.</summary>
    public static Length Fit { get; } = new(null, 0);

    public float? Units { get; }

    /// <summary>Above 0 for a length that fills.</summary>
    public float Weight { get; }

    public static Length Share(float weight) => new(null, weight);

    public static implicit operator Length(float units) => new(units, 0);
}

/// <summary>A component that knows how much room its object needs when it is to <see cref="Length.Fit"/>.</summary>
public interface IContentSize
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
