using static Orbek.Engine.Kit;

namespace Orbek.Companion.App;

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
    /// A list that fills its room and, while it has no rows, says why under a picture. Set its data source, here or
    /// later, and it fills itself. Its scroll bar stands 32 units outside its right edge.
    /// </summary>
    public static ScreenObject Table(
        string emptyKey, out UITableView table, UITableViewDataSource? source = null, Picture? emptyIcon = null)
    {
        ScreenObject notice = Column(
                Icon(emptyIcon, 120, Theme.Muted),
                KeyParagraph(emptyKey, Theme.Body.In(Theme.Muted), Align.Centre))
            .Tall(Length.Fit)
            .Inset(Theme.Margin, 0)
            .Inactive();
        notice.Children[0].Active = emptyIcon is not null;

        ScreenObject scroller = Scroller(Group().Tall(0)).Out(out ScrollView view);
        table = new UITableView(view) { EmptyNotice = notice, dataSource = source };
        return scroller.Holding(notice).With(table);
    }

    /// <summary>Binds the first label of a piece to a key through a <see cref="UILocalize"/>.</summary>
    public static ScreenObject Localized(this ScreenObject piece, string key) =>
        piece.Change<Label>(label => label.Owner.Add(new UILocalize(key)).OnLocalize());
}
