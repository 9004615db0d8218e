/*
 * Checks four separate helpers: the natural-order comparer, the list of child components, the
 * singleton loader and the progress counter. The tests share nothing but Marker, an empty
 * component that gives the list and the loader something to find.
 */
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Objects;

namespace Orbek.Tests.Companion.UI;

public sealed class UtilityTests
{
    /// <summary>
    /// Digits compare as numbers, so 9 comes before 10, and spaces do not count. A name without a
    /// number follows the one that has it. Eleven digits exceed an int, and that name is not
    /// ordered by its value.
    /// </summary>
    [Theory]
    [InlineData("Track9", "Track10", -1)]
    [InlineData("Track12b", "Track12a", 1)]
    [InlineData("a 2", "a2", 0)]
    [InlineData("Track", "Track1", 1)]
    [InlineData("n10000000000", "n9", -1)]
    public void Texts_are_in_natural_order(string x, string y, int expected)
    {
        Assert.Equal(expected, Math.Sign(new NaturalSortComparer<string>(true).Compare(x, y)));
        Assert.Equal(-expected, Math.Sign(new NaturalSortComparer<string>(false).Compare(x, y)));
    }

    [Fact]
    public void Child_components_are_listed_by_name_and_leave_the_list_as_they_are_removed()
    {
        using var test = new TestWorld();
        ScreenObject parent = test.Add(new Marker(), "T0").Owner;
        var list = new ChildComponentList<Marker>(parent, findImmediateChildrenOnly: true)
        {
            test.Add(new Marker(), "T10"),
            test.Add(new Marker(), "T9"),
        };
        // T5 now sits below T9, a grandchild of the parent, and is out of the list until deeper
        // levels are searched.
        list["T9"]!.Owner.Add(test.Add(new Marker(), "T5").Owner);
        list["T10"]!.Owner.Active = false;
        Assert.Equal("T9 T10", Names());

        list.findImmediateChildrenOnly = false;
        // The deep search takes in the parent's own marker, T0, and still lists the inactive T10.
        Assert.Equal("T0 T5 T9 T10", Names());

        // Index 2 is T9 in sorted order; T5 leaves with it because it sits below. The list shows
        // this at once, before the world steps.
        Assert.True(list.Remove(list[2]));
        Assert.Equal("T0 T10", Names());
        test.Step();
        Assert.Single(parent.Children);

        string Names() => string.Join(' ', list.Select(marker => marker.Owner.Name));
    }

    [Fact]
    public void A_singleton_is_made_once_and_only_from_a_template()
    {
        using var test = new TestWorld();
        Assert.Null(SingletonUtility.LoadSingleton<Marker>("One"));

        test.World.Catalog.Add(SingletonUtility.TemplateOf<Marker>("One"));

        Marker made = Assert.IsType<Marker>(SingletonUtility.LoadSingleton<Marker>("One"));
        Assert.Same(made, SingletonUtility.LoadSingleton<Marker>("One"));
    }

    /// <summary>
    /// 5 of 200 is 2.5 per cent and reads as 2. No steps at all give 0, and three million single
    /// steps must still end at exactly 100.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50)]
    [InlineData(200, 5, 2)]
    [InlineData(0, 3, 0)]
    [InlineData(3_000_000, 3_000_000, 100)]
    public void Progress_is_in_whole_per_cent(int steps, int done, int expected)
    {
        var progress = new Progress { actualMaxVal = steps };
        for (int step = 0; step < done; step++)
            progress.AddOne();

        Assert.Equal(expected, progress.GetCompPerc());
    }

    private sealed class Marker : Component;
}
