namespace Orbek.Companion.Race.Live;

/// <summary>How a panel takes its place in a step of the carousel. Each sets out faint and small.</summary>
public sealed record PanelMove(string TitleKey, int FontSize, float Alpha, float Scale, Vector2 From, Vector2 To)
{
    public const float FaintAlpha = 0.5f;
    public const float SmallScale = 0.83f;

    /// <summary>Of every panel's middle, from the carousel's right edge.</summary>
    public const float X = -360;

    public static PanelMove Current { get; } = new("liveView_current", 300, 1, 1, new(X, 350), new(X, -300));

    public static PanelMove Next { get; } =
        new("liveView_next", 250, FaintAlpha, SmallScale, new(X, 1100), new(X, 350));

    /// <summary>The panel that was current leaves the view, to come back from above.</summary>
    public static PanelMove Further { get; } =
        new("liveView_current", 250, FaintAlpha, SmallScale, new(X, -300), new(X, -1100));
}
