namespace Orbek.Companion.App.Options.Rows;

/// <summary>The lean angle from which the cockpit warns, in whole degrees.</summary>
public sealed class Option_RollThreshold : OptionSlider
{
    public const int MostDegrees = 60;

    private const string DEGREE = "°";

    protected override int Stored
    {
        get => options.GetRollThreshold();
        set => options.SetRollThreshold(value);
    }

    protected override string TextAt(int position) =>
        position == 0 ? OFF : position.ToString(CultureInfo.InvariantCulture) + DEGREE;
}
