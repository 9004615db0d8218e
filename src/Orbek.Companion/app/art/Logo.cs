using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using static Orbek.Companion.App.Art.Shape;

namespace Orbek.Companion.App.Art;

/// <summary>The wordmark, behind three stripes that lean like a bike in a bend.</summary>
public static class Logo
{
    private static readonly TextStyle Letters = new(Typeface.Figures, 124, Theme.Text);

    private static readonly Shape[] Stripes =
    [
        Fill(Theme.Accent.WithAlpha(0.35f), "M17 6h10L10 94H0z"),
        Fill(Theme.Accent.WithAlpha(0.65f), "M38 6h16L37 94H21z"),
        Fill(Theme.Accent, "M65 6h26L74 94H48z"),
    ];

    /// <summary>Four and a half times as wide as it is high.</summary>
    public static Picture Picture { get; } = new VectorPicture("logo", new Vector2(450, 100), (painter, tint) =>
    {
        foreach (Shape stripe in Stripes)
            stripe.Draw(painter, tint.A);

        painter.Text("ORBEK", 104, 50, Letters.In(tint), Align.Start);
    });
}
