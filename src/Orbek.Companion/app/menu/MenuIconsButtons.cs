using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.App.Menu;

/// <summary>The menu's buttons, which are locked from the moment it begins to close.</summary>
public sealed class MenuIconsButtons(params ScreenObject[] icons) : Component
{
    private readonly Button[] iconsButton = [.. icons.SelectMany(icon => icon.AllBelow<Button>())];

    public void BlockButtons() => SetInteractable(false);

    public void ReleaseButtons() => SetInteractable(true);

    private void SetInteractable(bool isInteractable)
    {
        foreach (Button button in iconsButton)
            button.Interactable = isInteractable;
    }
}
