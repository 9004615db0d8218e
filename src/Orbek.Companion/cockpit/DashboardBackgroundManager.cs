/*
 * Picks the picture for its owner's Image from the bike model held by Options_Manager. OnStart
 * sets it at once if a model is known; while it is still NO_MODEL, it subscribes to
 * BackgroundModelConfirmed and leaves the choice to that handler. The handler then unsubscribes,
 * so one confirmation sets the picture.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.Cockpit;

/// <summary>Gives its object's image the background of the bike model, as soon as there is one.</summary>
public sealed class DashboardBackgroundManager : Component
{
    private Image? m_BackgroundImage;

    public required Picture m_Background125 { get; init; }

    public required Picture m_BackgroundK8 { get; init; }

    public required Picture m_BackgroundGorvath { get; init; }

    public required Picture m_BackgroundMalvessa { get; init; }

    public required Picture m_BackgroundTesmo125 { get; init; }

    protected override void OnStart()
    {
        m_BackgroundImage = Owner.Find<Image>();
        if (m_BackgroundImage is null)
            Log.Info("Cannot find Image component");
        else if (Options_Manager.Instance.GetBikeModel() == Bikes.NO_MODEL)
            this.Subscribe(NotificationsNames.BackgroundModelConfirmed, nameof(BackgroundModelConfirmed));
        else
            SetBackground();
    }

    private void BackgroundModelConfirmed()
    {
        SetBackground();
        this.Unsubscribe(NotificationsNames.BackgroundModelConfirmed, nameof(BackgroundModelConfirmed));
    }

    /// <summary>
    /// NO_MODEL would fall into the last arm and show m_BackgroundK8, which is why OnStart waits. A
    /// model without an arm of its own gets that picture too.
    /// </summary>
    private void SetBackground() => m_BackgroundImage?.Picture = Options_Manager.Instance.GetBikeModel() switch
    {
        Bikes.ZEFRA_2015 => m_Background125,
        Bikes.GORVATH_900 or Bikes.GORVATH_900_NAVI => m_BackgroundGorvath,
        Bikes.MALVESSA_900 => m_BackgroundMalvessa,
        Bikes.TESMO_125 => m_BackgroundTesmo125,
        _ => m_BackgroundK8,
    };
}
