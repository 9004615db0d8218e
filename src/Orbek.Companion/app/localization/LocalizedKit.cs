using Orbek.Companion.UI.Table;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.App.Localization;

/// <summary>The pieces of the <see cref="Kit"/> that show a text, taking its key in place of the text.</summary>
public static class LocalizedKit
{
    /// <inheritdoc cref="Kit.Text"/>
    public static ScreenObject KeyText(string key, TextStyle style, Align align = Align.Start) =>
        Text("", style, align).Localized(key);

    /// <inheritdoc cref="Kit.Paragraph"/>
    public static ScreenObject KeyParagraph(string key, TextStyle style, Align align = Align.Start) =>
        Paragraph("", style, align).Localized(key);

    /// <inheritdoc cref="Kit.TextButton"/>
    public static ScreenObject KeyButton(string key, Action? tapped, Tone tone = Tone.Plain) =>
        TextButton("", tapped, tone).Localized(key);

    /// <summary>
    /// A list that fills its room and, while it has no rows, shows an <see cref="EmptyNotice"/>. Once it has its data
    /// source, it fills itself. Its scroll bar stands 32 units outside its right edge.
    /// </summary>
    public static ScreenObject Table(out UITableView table, ScreenObject? emptyNotice = null)
    {
        ScreenObject scroller = Scroller(Group().Tall(0)).Out(out ScrollView view);
        table = new UITableView(view) { EmptyNotice = emptyNotice };
        return scroller.Holding(emptyNotice is null ? [] : [emptyNotice]).With(table);
    }

    /// <summary>Says why there is nothing to see, and under that what can be done about it. It starts hidden.</summary>
    public static ScreenObject EmptyNotice(Picture icon, string titleKey, params IEnumerable<ScreenObject> advice) =>
        Column([Icon(icon, 120, Theme.Muted), KeyParagraph(titleKey, Theme.Heading, Align.Centre), .. advice])
            .Tall(Length.Fit)
            .Inset(Theme.Margin, 0)
            .Inactive();

    public static ScreenObject Advice(string key) =>
        KeyParagraph(key, Theme.Body.In(Theme.Muted), Align.Centre).Wide(1000);

    /// <summary>Binds the first label of a piece to a key through a <see cref="UILocalize"/>.</summary>
    public static ScreenObject Localized(this ScreenObject piece, string key) =>
        piece.Change<Label>(label => label.Owner.Add(new UILocalize(key)).OnLocalize());
}
