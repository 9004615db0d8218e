namespace Orbek.Companion.App.Options.Rows;

/// <summary>A row whose slider is a switch.</summary>
public abstract class Option_OnOff : OptionSlider
{
    private const string ON = "ON";

    protected sealed override int Stored
    {
        get => GetValue() ? 1 : 0;
        set => SetOption(value == 1);
    }

    protected sealed override string TextAt(int position) => position == 1 ? ON : OFF;

    protected abstract bool GetValue();

    protected abstract void SetOption(bool on);
}

/// <summary>Whether rides are logged for telemetry.</summary>
public sealed class Option_DataRecording : Option_OnOff
{
    protected override bool GetValue() => options.GetDataRecording();

    protected override void SetOption(bool on) => options.SetDataRecording(on);
}

/// <summary>Whether the parking spot is remembered.</summary>
public sealed class Option_FindMyBike : Option_OnOff
{
    protected override bool GetValue() => options.GetFindMyBike();

    protected override void SetOption(bool on) => options.SetFindMyBike(on);
}
