/*
 * Shows the title named by the kind's row in PopupKind.All, or hides the label for an empty key.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Vocabulary;

namespace Orbek.Companion.App.Popup;

/// <summary>The popup's title.</summary>
public sealed class PopupMessageTitle(UILocalize localizedTitle) : PopupElement
{
    public override void SetPopup(MenuFeatures.PopUps popup) => ShowKey(localizedTitle, PopupKind.All[popup].TitleKey);
}
