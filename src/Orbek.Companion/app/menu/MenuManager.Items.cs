/*
 * Answers taps on the items that the menu offers outside a race. Feature items go through Select,
 * which either closes the menu or changes the screen behind it; the new screen closes the menu
 * once it is shown. Documents and the settings view go to the native toolkit instead and leave
 * actualFeature as it is.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Toolkit;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Menu;

// Within the namespace: above it, a namespace of the same name would be found first.
using Localization = Orbek.Companion.App.Localization.Localization;

// The items of the menu outside a race.
public sealed partial class MenuManager
{
    /// <summary>
    /// A bike without an entry has no manual, and a tap on the manual item then does nothing.
    /// </summary>
    private static readonly Dictionary<Bikes, string> Manuals = new()
    {
        [Bikes.KVARA_MY2015] = "Manuale_KVARA_MY2015.pdf",
        [Bikes.TESMO_K8_MY2015] = "Manuale_Tesmo_MY2015.pdf",
        [Bikes.KVARA_MY2017] = "Manuale_KVARA_MY2017.pdf",
        [Bikes.TESMO_K8_MY2017] = "Manuale_Tesmo_MY2017.pdf",
        [Bikes.ZEFRA_2015] = "Manuale_Zefra125.pdf",
        [Bikes.GORVATH_900] = "Manuale_GORVATH900.pdf",
        [Bikes.MALVESSA_900] = "Manuale_MALVESSA900.pdf",
        [Bikes.TESMO_125] = "Manuale_Tesmo125.pdf",
        [Bikes.GORVATH_900_NAVI] = "Manuale_GORVATH900_Navi.pdf",
    };

    public void SelectedCockpitNormal() => Select(Names.Cockpit);

    public void SelectedRaceNormal() => Select(Names.RaceTracksSelection);

    public void SelectedMapNormal()
    {
        // Only this model gets the navigator, which has a feature of its own and is announced
        // before its screen is asked for.
        bool hasNavigator = Options_Manager.Instance.GetBikeModel() == Bikes.GORVATH_900_NAVI;
        if (hasNavigator)
            this.Post(NotificationsNames.NavigatorInScene);

        Select(hasNavigator ? Names.MapNavigation2 : Names.Map);
    }

    public void SelectedTripComputerNormal() => Select(Names.TripComputer);

    public void SelectedOptionsNormal() => Select(Names.Options);

    public void SelectedBlootoothNormal() => NativeToolkitManager.Instance.PresentSettingsView();

    /// <summary>Each language names its own instructions in the table of texts.</summary>
    public void SelectedInstructionsNormal() =>
        NativeToolkitManager.Instance.PresentPDFView(Localization.Get("menu_instructionsDocument"));

    public void SelectedManualNormal()
    {
        if (Manuals.TryGetValue(Options_Manager.Instance.GetBikeModel(), out string? manual))
            NativeToolkitManager.Instance.PresentPDFView(manual);
    }

    public void SelectedLegalNotesNormal() => NativeToolkitManager.Instance.PresentPDFView("legalnotes.pdf");

    /// <summary>
    /// On the Cockpit screen, choosing Cockpit just closes the menu, while choosing Options removes
    /// the cockpit and builds the options a frame later. A screen that failed to build leaves
    /// NoScene as the feature, so choosing it again makes a new attempt.
    /// </summary>
    private void Select(Names feature)
    {
        if (feature == actualFeature)
            ExitScene();
        else
            ChangeAtOnce(feature);
    }
}
