using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Worlds;

namespace Orbek.Engine.Widgets;

/// <summary>A line of text that a tap opens for typing.</summary>
/// <param name="line">Shows the text, or the placeholder while there is none.</param>
public sealed class TextField(TextLine line) : Control
{
    private KeyboardEntry? entry;

    /// <summary>Raised by the rider's typing only, not by setting <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    public string Placeholder { get; set; } = "";

    public string Text
    {
        get;
        set
        {
            field = value;
            entry?.Text = value;
        }
    } = "";

    public bool HasFocus => entry is { Status: KeyboardStatus.Open };

    public void Focus()
    {
        if (!HasFocus)
            entry = World.Keyboard.OpenForField(Text);
    }

    public void Unfocus() => entry?.Finish();

    protected override void OnTap(Touch touch) => Focus();

    protected override void OnLateFrame()
    {
        if (entry is not null && entry.Text != Text)
        {
            Text = entry.Text;
            Changed?.Invoke(Text);
        }

        BorderColor = HasFocus ? Theme.Accent : Theme.Line;
        line.Show(Text, Placeholder, HasFocus);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }
}
