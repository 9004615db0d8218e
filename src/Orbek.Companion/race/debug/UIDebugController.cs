/*
 * Shows the link's anticipation time between a minus and a plus button. A press only asks the link
 * for a change; OnFrame then reads the value back and writes it to the label, so no copy is kept
 * here that could drift from the link's own.
 */
using Orbek.Companion.Link;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race.Debug;

/// <summary>A developer's overlay that tunes how far ahead of the bike the lap fraction is aimed.</summary>
public sealed class UIDebugController(Label anticipationTimeLabel) : Component
{
    private readonly MavrellBase mavrellInstance = MavrellSelector.GetInstance();

    public static ScreenObject Build()
    {
        // The label has to exist before the component, which takes it in its constructor, and the
        // component before the buttons, which call its methods.
        ScreenObject text = Text("", Theme.Heading, Align.Centre).Out(out Label label);
        var overlay = new UIDebugController(label);
        return Row(
                IconButton(Icons.Minus, overlay.DecreaseAnticipationTimeButtonPressed),
                text,
                IconButton(Icons.Plus, overlay.IncreaseAnticipationTimeButtonPressed))
            .Sized(560, Theme.Target)
            .With(overlay);
    }

    public void IncreaseAnticipationTimeButtonPressed()
    {
        Log.Info(nameof(IncreaseAnticipationTimeButtonPressed));
        mavrellInstance.IncreaseAnticipationTime();
    }

    public void DecreaseAnticipationTimeButtonPressed()
    {
        Log.Info(nameof(DecreaseAnticipationTimeButtonPressed));
        mavrellInstance.DecreaseAnticipationTime();
    }

    protected override void OnFrame() => anticipationTimeLabel.SetNumber(mavrellInstance.GetAnticipationTime(), "0.00");
}
