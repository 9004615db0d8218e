using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.App.Menu;

/// <summary>What all feature scenes share: the root that the menu owns, margins, top bar and menu hint.</summary>
public static class FeatureScreen
{
    private const float HintPadding = 16;

    /// <summary>Around a screen's content; the hint stands in the bottom one.</summary>
    public static readonly Insets Margins = new(Theme.Margin, 24, Theme.Margin, 68);

    /// <summary>Rows, one under the other within the margins. Overlays are added with Holding.</summary>
    public static ScreenObject Framed(MenuFeatures.Names feature, params IEnumerable<ScreenObject> rows) =>
        Full(feature, Column(rows).Inset(Margins));

    /// <summary>Layers that each fill the window, with the hint wherever the menu gesture works.</summary>
    public static ScreenObject Full(MenuFeatures.Names feature, params IEnumerable<ScreenObject> layers)
    {
        ScreenObject root = Group(layers).Named(feature.ToString()).With(new SceneRoot());
        return MenuManager.TakesGestureOn(feature) ? root.Holding(Hint("menu_hint").Named("MenuHint")) : root;
    }

    /// <summary>A title, with whatever stands at the bar's right end.</summary>
    public static ScreenObject TopBar(string titleKey, params IEnumerable<ScreenObject> actions) =>
        TopBar([KeyText(titleKey, Theme.Title), .. actions]);

    public static ScreenObject TopBar(params IEnumerable<ScreenObject> items) => Row(items).Tall(Theme.Target);

    /// <summary>A quiet line in the bottom margin, on a clear plate that a busy screen can give a colour.</summary>
    public static ScreenObject Hint(string key) =>
        Row(KeyText(key, Theme.Hint))
            .Padded(new Insets(HintPadding, 4, HintPadding, 4))
            .With(new Box { Color = Color.Clear, Radius = Box.Round })
            .Sized(Length.Fit, Length.Fit)
            .Inset(Theme.Margin - HintPadding, 12)
            .At(Anchor.BottomLeft);
}
