using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Objects;

namespace Orbek.Companion.App.Popup;

/// <summary>
/// Looks after one piece of the popup. It lies on an object that is always active, and so hears of every kind and
/// every place, while the piece itself is taken out of the layout when a kind has no use for it.
/// </summary>
public abstract class PopupElement : Component
{
    public abstract void SetPopup(MenuFeatures.PopUps popup);

    /// <summary>Shows a key's text, or hides the label for an empty key. The same key changes nothing.</summary>
    protected static void ShowKey(UILocalize label, string key)
    {
        label.Owner.Active = key != "";
        if (key != "" && key != label.key)
            label.Show(key);
    }
}
