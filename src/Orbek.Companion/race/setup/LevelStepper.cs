using Orbek.Companion.Tracks;
using Orbek.Engine.Drawing;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Race.Setup;

/// <summary>A rider aid's level between the two buttons that change it.</summary>
public sealed record LevelStepper(Label Value, Button Previous, Button Next)
{
    /// <summary>At a limit the arrow goes, but its button still takes touches.</summary>
    public void Show(int level, int minimum, int maximum, bool lumbo)
    {
        Value.Text = TracksCoordinator.FormatSectorTuningValue(level, lumbo);
        ShowArrow(Previous, level != minimum);
        ShowArrow(Next, level != maximum);
    }

    private static void ShowArrow(Button button, bool isShown)
    {
        button.Owner.AllBelow<Image>().First().Enabled = isShown;
        button.Color = button.Color.WithAlpha(isShown ? 1 : 0.3f);
    }
}
