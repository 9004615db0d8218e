namespace Orbek.Companion.App;

/// <summary>The popup's title.</summary>
public sealed class PopupMessageTitle(UILocalize localizedTitle) : PopupElement
{
    public override void SetPopup(MenuFeatures.PopUps popup) => ShowKey(localizedTitle, PopupKind.All[popup].TitleKey);
}
