using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Phone.Toolkit;

/// <summary>The phone's own alert: a dialog in front of everything the app shows.</summary>
internal static class AlertDialog
{
    private const string Closing = "Closing";

    /// <param name="title">Above the message.</param>
    /// <param name="message">May run over several lines.</param>
    /// <param name="buttons">Their texts; an empty one makes no button but keeps its index.</param>
    /// <param name="answered">Gets the index of the button pressed.</param>
    public static void Show(string title, string message, IEnumerable<string?> buttons, Action<int>? answered = null)
    {
        ScreenObject root = Group().Named("Alert").OnLayer(Layers.SystemDialog).With(new TouchBlocker());
        ScreenObject veil = Veil(
            Dialog(
                1100,
                Paragraph(title, Theme.Title, Align.Centre),
                Paragraph(message, Theme.Body.In(Theme.Muted), Align.Centre).Inset(new Insets(Bottom: Theme.Gap)),
                Row(buttons.Select(ButtonOf).OfType<ScreenObject>()).Tall(Length.Fit)));

        World.Current.Add(root
            .Holding(veil)
            .Animated(new Reveal(machine => !machine.GetBool(Closing), Poses.Fade(veil)) { Hidden = root.Destroy }));

        ScreenObject? ButtonOf(string? text, int index) =>
            string.IsNullOrEmpty(text) ? null : TextButton(text, () => Answer(index), Tone.Accent).Named("AlertButton");

        void Answer(int index)
        {
            root.Get<AnimationStateMachine>().SetBool(Closing, true);
            answered?.Invoke(index);
        }
    }
}
