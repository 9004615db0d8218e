using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Localization;

/// <summary>Shows the text of a key in its object's label, when it starts and whenever it is enabled again.</summary>
public sealed class UILocalize(string key = "") : Component
{
    private bool mStarted;

    /// <summary>
    /// While it is empty, the label's own text is taken for it. A change shows at <see cref="OnLocalize"/>.
    /// </summary>
    public string key { get; set; } = key;

    /// <summary>Writes to the label, unless the text is empty.</summary>
    public string value
    {
        set
        {
            if (value != "" && Owner.Find<Label>() is { } label)
                label.Text = value;
        }
    }

    /// <summary>Changes the key and shows its text at once.</summary>
    public void Show(string newKey)
    {
        key = newKey;
        OnLocalize();
    }

    public void OnLocalize()
    {
        if (key == "")
            key = Owner.Find<Label>()?.Text ?? "";
        if (key != "")
            value = Localization.Get(key);
    }

    protected override void OnStart()
    {
        mStarted = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            OnLocalize();
    }
}
