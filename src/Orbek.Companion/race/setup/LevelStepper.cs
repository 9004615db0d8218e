namespace Orbek.Companion.Race;

/// <summary>A rider aid's level between the two buttons that change it.</summary>
public sealed record LevelStepper(Label Value, Button Previous, Button Next)
{
    /// <summary>At a limit only the arrow goes; its button still takes touches.</summary>
    public void Show(int level, int minimum, int maximum, bool lumbo)
    {
        Value.Text = TracksCoordinator.FormatSectorTuningValue(level, lumbo);
        ArrowOf(Previous).Enabled = level != minimum;
        ArrowOf(Next).Enabled = level != maximum;
    }

    private static Image ArrowOf(Button button) => button.Owner.AllBelow<Image>().First();
}
