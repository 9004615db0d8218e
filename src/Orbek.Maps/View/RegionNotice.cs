/*
 * Builds the import card and updates it each frame from the shared LoadedRegion. Build lays out
 * the text and bar and ties the card's visibility to IsWanted, while OnFrame shows progress until
 * a failure replaces it for good. Once the card is hidden, its owner is destroyed.
 */
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using Orbek.Maps.Regions;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Maps.View;

/// <summary>A card over every screen that shows how far the import of a map file is and, if it fails, why.</summary>
public sealed class RegionNotice(Func<string, string> translate, ScreenObject card, Label text, ScreenObject bar)
    : Component
{
    /// <summary>Seconds for which a failure is shown.</summary>
    private const double FailureTime = 12;

    private const float Width = 1100, Padding = 28;

    private readonly LoadedRegion loaded = LoadedRegion.Current;
    private double? failedAt;

    /// <summary>
    /// Without a failure the card is wanted until a region is there. After one, only the clock
    /// counts: a failure at 100 s keeps it wanted until just before 112 s.
    /// </summary>
    private bool IsWanted => failedAt is { } time ? World.RealTime - time < FailureTime : loaded.Region is null;

    /// <param name="translate">Gives the text for a key in the rider's language.</param>
    public static ScreenObject Build(Func<string, string> translate)
    {
        ScreenObject card = Column(
                Paragraph("", Theme.Caption.In(Theme.Text), Align.Centre).Out(out Label text),
                Plate(Theme.Line, Box.Round).Tall(10).Holding(
                    Plate(Theme.Accent, Box.Round).Wide(0).At(Anchor.Left).As(out ScreenObject bar)))
            .Spaced(16)
            .Padded(Padding)
            .With(new Box { Color = Theme.Panel, Radius = Theme.Radius, BorderColor = Theme.Line })
            .Sized(Width, Length.Fit)
            .At(Anchor.Bottom, y: Theme.Margin);

        var notice = new RegionNotice(translate, card, text, bar);
        return Group(card)
            .Named(nameof(RegionNotice))
            .OnLayer(Layers.SystemDialog)
            .With(notice)
            .Animated(
                new Reveal(_ => notice.IsWanted, Poses.Slide(card, 0, -60)) { Hidden = () => notice.Owner.Destroy() });
    }

    protected override void OnFrame()
    {
        // The failure text is final, so later progress can't overwrite it.
        if (failedAt is not null)
            return;

        if (loaded.Failure is { } failure)
        {
            // Starts the countdown in IsWanted and makes later frames return early, so this block
            // runs once.
            failedAt = World.RealTime;
            text.Text = $"{translate($"mapFile_{failure.Fault}")}\n{translate("mapFile_builtInInstead")}";
            card.Get<Box>().BorderColor = Theme.Bad;
            bar.Parent!.Active = false;
        }
        else if (IsWanted || card.ShownAlpha > 0)
        {
            // Also runs while the card fades out, so the last progress still shows. At 0.5 the
            // text reads 50% and the bar is 522 of 1044 units wide.
            text.Text = $"{translate("mapFile_loading")} {(int)(loaded.Progress * 100)}%";
            bar.Width = loaded.Progress * (Width - 2 * Padding);
        }
    }
}
