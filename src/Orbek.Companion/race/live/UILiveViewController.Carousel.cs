/*
 * Moves roles, not panels, through the array: a step advances one index, and each panel then gets
 * the PanelMove of its new role. Setters find their panel by role at the moment of the call, so
 * they need no notice of a step. ShowPanels sets which panels are active, and thereby whether a
 * step may happen.
 */
using Orbek.Companion.App.Localization;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Live;

// Three panels take turns at showing the levels in force, those of the next sector and, out of view, those after it.
public sealed partial class UILiveViewController
{
    private int currentParamsArrayIndex;

    /// <summary>
    /// Must hold three panels: with two, PanelAhead(2) would come round to the current one.
    /// </summary>
    public required UITrackingParamsController[] paramsArray { get; init; }

    /// <summary>Seconds.</summary>
    public float switchAnimationLength { get; init; } = 0.75f;

    public UITrackingParamsController currentParams => PanelAhead(0);

    public UITrackingParamsController nextParams => PanelAhead(1);

    public UITrackingParamsController furtherParams => PanelAhead(2);

    public void SetCurrentGrivo(int level) => currentParams.SetGrivo(level);

    public void SetCurrentLumbo(int level) => currentParams.SetLumbo(level);

    public void SetNextGrivo(int level) => nextParams.SetGrivo(level);

    public void SetNextLumbo(int level) => nextParams.SetLumbo(level);

    public void SetFurtherGrivo(int level) => furtherParams.SetGrivo(level);

    public void SetFurtherLumbo(int level) => furtherParams.SetLumbo(level);

    /// <summary>Does nothing unless all panels are shown.</summary>
    public void goToNextParamsPanel()
    {
        if (!Array.TrueForAll(paramsArray, static panel => panel.Owner.Active))
            return;

        // Must come first, as the roles below follow the index. From 0 to 1, panel 1 becomes
        // current, 2 next and 0 further.
        HandOverToNextPanel();
        currentParams.startSwitchPanelAnimation(PanelMove.Current, switchAnimationLength);
        nextParams.startSwitchPanelAnimation(PanelMove.Next, switchAnimationLength);
        furtherParams.startSwitchPanelAnimation(PanelMove.Further, switchAnimationLength);
    }

    private UITrackingParamsController PanelAhead(int steps) =>
        paramsArray[(currentParamsArrayIndex + steps) % paramsArray.Length];

    private void ShowPanels(bool current, bool others, string currentTitleKey)
    {
        foreach (UITrackingParamsController panel in paramsArray)
            panel.Owner.Active = panel == currentParams ? current : others;

        // Replaces the title that the panel's last move gave it.
        currentParams.setTitle(Localization.Get(currentTitleKey));
        foreach (ScreenObject piece in sideBar)
            piece.Active = current;
    }
}
