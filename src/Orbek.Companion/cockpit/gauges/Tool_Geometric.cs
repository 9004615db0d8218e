using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit.Gauges;

/// <summary>
/// The base of every gauge. In each connected frame it reads one value of the link, moves its own object by it and
/// writes it as a text; while the link is down, graphic and text stay as they are.
/// </summary>
public abstract class Tool_Geometric : LinkedElement
{
    /// <summary>Holds the label of the value.</summary>
    public required ScreenObject value { get; init; }

    /// <summary>Holds the label of the unit; without it no unit is written.</summary>
    public ScreenObject? unitMeasure { get; init; }

    /// <summary>The full-scale value.</summary>
    public float maxValue { get; protected set; }

    /// <summary>The current value, in the unit shown.</summary>
    public float toolValue { get; protected set; }

    protected Label myValue => field ??= value.Get<Label>();

    protected Label myUnit =>
        field ??= unitMeasure?.Get<Label>() ?? throw new InvalidOperationException("The gauge has no unit element.");

    protected sealed override void OnStart()
    {
        StartSupport();
        if (unitMeasure is not null)
            SetUnitMeasure();

        SetMaxValue();
    }

    protected sealed override void OnFrame()
    {
        if (!mavrell.IsConnected())
            return;

        UpdateToolValue();
        UpdateGeometry();
        UpdateText();
    }

    /// <summary>The first step of the set-up, in which a gauge reads the options that it depends on.</summary>
    protected virtual void StartSupport()
    {
    }

    protected virtual void SetUnitMeasure() => myUnit.Text = "";

    protected virtual void SetMaxValue() => maxValue = 0;

    protected virtual void UpdateGeometry()
    {
    }

    protected virtual void UpdateToolValue() => toolValue = 0;

    protected virtual void UpdateText() => myValue.SetNumber(toolValue);

    /// <summary>The value's share of a graphic's travel. Only the upper end is held: below 0 it goes on.</summary>
    protected float ShareOf(float travel) => toolValue >= maxValue ? travel : toolValue * travel / maxValue;
}
