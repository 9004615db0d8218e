using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.App;

/// <summary>
/// A card over every screen that tells the rider that something could not be stored. It takes no touches and leaves
/// by itself, since it may come in the middle of a race.
/// </summary>
public sealed class StorageNotice : Component
{
    public const string TitleKey = "storage_refused_title";

    // Seconds for which it stays, and from one showing to the earliest next.
    private const double ShowTime = 8, Interval = 30;

    private volatile bool hasFailed;
    private double shownAt = double.NegativeInfinity;

    private double SecondsShown => World.RealTime - shownAt;

    public static ScreenObject Build()
    {
        ScreenObject card = Row(
                Icon(Icons.AlertOutline, 80, Theme.Bad),
                Column(
                        KeyText(TitleKey, Theme.Heading),
                        KeyParagraph("storage_refused_msg", Theme.Caption.In(Theme.Text)))
                    .Spaced(8)
                    .Tall(Length.Fit))
            .Padded(new Insets(28, 16, 28, 16))
            .With(new Box { Color = Theme.Panel, Radius = Theme.Radius, BorderColor = Theme.Bad })
            .Sized(1100, Length.Fit)
            .At(Anchor.Top, y: -12);

        var notice = new StorageNotice();
        return Group(card)
            .Named(nameof(StorageNotice))
            .OnLayer(Layers.SystemDialog)
            .With(notice)
            .Animated(new Reveal(_ => notice.SecondsShown < ShowTime, Poses.Slide(card, 0, 60)));
    }

    // What was found while the app started, before the notice was made, is told too.
    protected override void OnCreate()
    {
        hasFailed = Log.HasStoringFailed;
        Log.StoringFailed += () => hasFailed = true;
    }

    protected override void OnFrame()
    {
        if (hasFailed && SecondsShown >= Interval)
            shownAt = World.RealTime;

        hasFailed = false;
    }
}
