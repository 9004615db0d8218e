using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.App.Options.Rows;

/// <summary>A row of the options screen with a slider and its value in words.</summary>
public abstract class OptionSlider : Component
{
    protected const string OFF = "OFF";

    public Label myValue { get; } = new("", Theme.Figure.Sized(52).In(Theme.Accent), Align.End);

    protected static Options_Manager options => Options_Manager.Instance;

    protected Slider mySlider => field ??= Owner.AllBelow<Slider>().First();

    /// <summary>The option as a position of the slider.</summary>
    protected abstract int Stored { get; set; }

    public void OptionChanged() => UpdateOption();

    protected sealed override void OnStart() => InitializeElement();

    protected abstract string TextAt(int position);

    /// <summary>Shows the stored value, which does not count as a change.</summary>
    protected virtual void InitializeElement()
    {
        mySlider.Value = Stored;
        SetText(Stored);
    }

    protected virtual void UpdateOption()
    {
        int position = (int)mySlider.Value;
        SetText(position);
        Stored = position;
    }

    private void SetText(int position) => myValue.Text = TextAt(position);
}
