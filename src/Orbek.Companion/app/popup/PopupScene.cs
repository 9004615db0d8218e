/*
 * Builds the popup once, with the pieces for all kinds in one card, and wires them to their
 * components. The components lie on a group inside the veil and PopupManager on the veil itself,
 * so its downward call reaches them. Showing a kind then only switches and fills what is already
 * there. Two animations follow the manager: Reveal its open flag, OneShot its trigger for a new
 * question.
 */
using Orbek.Companion.App.Localization;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using static Orbek.Companion.App.Localization.LocalizedKit;

namespace Orbek.Companion.App.Popup;

// Within the namespace: above it, a namespace of the same name would be found first.
using static Orbek.Engine.Kit.Kit;

/// <summary>The popup: one card with every piece that any kind shows.</summary>
public static class PopupScene
{
    public static ScreenObject Build()
    {
        // Made ahead of the card because both the message paragraph and PopupMessageText need the
        // same button.
        var nameField = new Button { Color = Color.Clear, BorderColor = Theme.Line, Radius = Theme.Radius };
        ScreenObject card = Dialog(
            1080,
            Art(null).Out(out Image symbol),
            KeyParagraph("", Theme.Title, Align.Centre).Out(out UILocalize title),
            Text("", Theme.Figure, Align.Centre).Out(out Label circuit),
            Row(
                    Art(null).Sized(72, 48).Out(out Image flag),
                    KeyText("", Theme.Heading).Wide(Length.Fit).Out(out UILocalize nation))
                .Gathered(Align.Centre)
                .Tall(Length.Fit)
                .As(out ScreenObject country),
            Paragraph("", Theme.Body.In(Theme.Muted), Align.Centre)
                .With(nameField)
                .Named(nameof(PopupMessageText.EditName))
                .Out(out Label message),
            KeyText("popup_customTrackName_hint", Theme.Caption, Align.Centre).As(out ScreenObject nameHint),
            Text("", Theme.Figure.Sized(72).In(Theme.Accent), Align.Centre).Out(out Label distance),
            Row(
                    Answer(PopupChoice.KEY_NO, Tone.Plain).As(out ScreenObject negative),
                    Answer("popup_buttonDirections", Tone.Plain).Out(out Button directions),
                    Answer(PopupChoice.KEY_OK, Tone.Accent).As(out ScreenObject positive))
                .Tall(Length.Fit));

        ScreenObject elements = Group(card)
            .With(new PopupSymbol(symbol))
            .With(new PopupMessageTitle(title))
            .With(new PopupMessageText(message, nameField, nameHint))
            .With(new PopupCircuitName(circuit))
            .With(new PopupCountryFlag(flag, country))
            .With(new PopupCountryName(nation))
            .With(new PopupPlaceDistance(distance))
            .With(new PopupButtonNegative(negative))
            .With(new PopupButtonDirections(directions))
            .With(new PopupButtonPositive(positive));
        ScreenObject veil = Veil(elements).Named("Popup").OnLayer(Layers.Popup);
        // Takes the very label that PopupMessageText writes, so the name it saves is the one on
        // screen.
        var popup = new PopupManager { positiveButton = positive.Get<Button>(), messageText = message };

        // The callbacks tell the bus how far the animation has come; ClosingPopup, for one, makes
        // PopupMessageText drop its keyboard.
        return veil.With(popup).Animated(
            new Reveal(PopupManager.ANIMATOR_POPUP_ACTIVATED, Poses.Zoom(elements) + (shown => veil.Alpha = shown))
            {
                Showing = popup.NotifyOpenPopup,
                Hiding = popup.NotifyClosingPopup,
                Hidden = popup.NotifyClosePopup,
            },
            new OneShot(PopupManager.ANIMATOR_POPUP_CHANGED, Settle(card)));
    }

    /// <summary>
    /// The key given here is only a starting text for buttons whose pieces set their own.
    /// </summary>
    private static ScreenObject Answer(string key, Tone tone) => KeyButton(key, null, tone).Inset(new Insets(Top: 20));

    // A new question takes no touches at first, lest a tap that was meant for the last one answer it.
    private static Action<float> Settle(ScreenObject card) => settled =>
    {
        // Slides the card into place: settled 0 gives an offset of -24, 0.5 gives -12 and 1 gives
        // 0.
        card.Position = new Vector2(0, -24 * (1 - settled));
        // Touches return at exactly 1, so the animation has to end on that value.
        card.TakesTouches = settled == 1;
    };
}
