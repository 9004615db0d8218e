using Orbek.Companion.App.Bus;
using Orbek.Companion.Navigation.Places;
using Orbek.Companion.Race.Selection;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Companion.App.Popup;

// Within the namespace: above it, a namespace of the same name would be found first.
using Localization = Orbek.Companion.App.Localization.Localization;

/// <summary>The popup's message: a kind's own text, a place and its address, or a new track's name.</summary>
/// <param name="textMessage">The message.</param>
/// <param name="nameField">The frame around it while it is a name.</param>
/// <param name="nameHint">Tells how to name a track.</param>
public sealed class PopupMessageText(Label textMessage, Button nameField, ScreenObject nameHint) : PopupElement
{
    // A longer address is set smaller, since it would push the buttons out of the window.
    private const int MostLines = 8;

    private readonly TextStyle plain = textMessage.Style;
    private KeyboardEntry? m_keyboard;
    private PopUps m_popup;
    private string shownKey = "";

    private static string ProposedName => Localization.Get("popup_customTrackName_title");

    public override void SetPopup(PopUps popup)
    {
        m_popup = popup;
        bool isName = popup == PopUps.CustomTrackName;
        if (!isName)
            DropKeyboard();

        nameHint.Active = nameField.Enabled = isName;
        textMessage.Style = isName ? Theme.Heading : ShowsPlace(popup) ? Theme.Body : plain;

        string key = PopupKind.All[popup].CurrentMessageKey;
        if (!ShowsPlace(popup) && (key != shownKey || key == ""))
            textMessage.Text = key == "" ? "" : Localization.Get(key);

        shownKey = key;
        textMessage.Owner.Height = isName ? Theme.Target
            : textMessage.Text.Count('\n') >= MostLines ? MostLines * textMessage.Style.LineHeight
            : Length.Fit;
    }

    public void EditName() => OpenKeyboard(textMessage.Text);

    internal static bool ShowsPlace(PopUps popup) => popup is PopUps.MapRetailerDetails or PopUps.MapGasStationDetails;

    protected override void OnStart()
    {
        nameField.Tapped += EditName;
        this.Subscribe(NotificationsNames.MapPlaceDetails, nameof(PlaceDetailsEvent));
        this.Subscribe(
            UIAddTrackTableViewItem.AddTrackButtonWasPressedNotification, nameof(AddTrackButtonWasPressedEvent));
        this.Subscribe(NotificationsNames.ClosingPopup, nameof(DropKeyboard));
    }

    protected override void OnFrame()
    {
        if (m_popup == PopUps.CustomTrackName && m_keyboard is { Status: KeyboardStatus.Done })
            textMessage.Text = m_keyboard.Text;
    }

    // A keyboard left open would stay over the next screen and swallow the back key.
    private void DropKeyboard()
    {
        m_keyboard?.Cancel();
        m_keyboard = null;
    }

    private void PlaceDetailsEvent(Notification notification)
    {
        if (notification.Publisher is UIMapQueriesTableViewItem row && row.GetPlace() is { } place)
            textMessage.Text = $"{place.GetName()}\n\n{place.GetAddress().Replace(", ", "\n")}".TrimEnd();
    }

    private void AddTrackButtonWasPressedEvent() => OpenKeyboard(textMessage.Text = ProposedName);

    private void OpenKeyboard(string text) => m_keyboard = World.Keyboard.Open(text, placeholder: ProposedName);
}
