using System.Collections;
using Orbek.Engine.Objects;

namespace Orbek.Companion.UI.Utilities;

/// <summary>
/// The components of one kind below an object, inactive ones included, in the natural order of their objects' names.
/// It notices only changes made through it; after any other, call <see cref="SetNeedsRefresh"/>.
/// </summary>
public sealed class ChildComponentList<T>(ScreenObject? parent, bool findImmediateChildrenOnly)
    : ICollection<T>, IReadOnlyList<T>
    where T : Component
{
    // Destruction waits for the end of the frame, but what was removed must leave the list at once.
    private readonly HashSet<ScreenObject> removed = [];
    private List<T> components = [];

    public ScreenObject? Parent
    {
        get;
        set
        {
            field = value;
            SetNeedsRefresh();
        }
    } = parent;

    public bool findImmediateChildrenOnly
    {
        get;
        set
        {
            field = value;
            SetNeedsRefresh();
        }
    } = findImmediateChildrenOnly;

    public int Count => Current.Count;

    public bool IsReadOnly => false;

    private List<T> Current => components.Count > 0 ? components : components = Collect();

    public T this[int index] => Current[index];

    public T? this[string name] => Current.Find(component => component.Owner.Name == name);

    public void SetNeedsRefresh() => components = [];

    public int IndexOf(T item) => Current.IndexOf(item);

    public bool Contains(T item) => Current.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => Current.CopyTo(array, arrayIndex);

    /// <summary>Moves the item's object under the parent.</summary>
    public void Add(T item)
    {
        Parent?.Add(item.Owner);
        SetNeedsRefresh();
    }

    /// <summary>Destroys the object of a listed item.</summary>
    public bool Remove(T item)
    {
        if (!Contains(item))
            return false;

        Destroy(item);
        return true;
    }

    public void Clear() => Current.ForEach(Destroy);

    public IEnumerator<T> GetEnumerator() => Current.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Destroy(T item)
    {
        removed.UnionWith(item.Owner.Subtree());
        item.Owner.Destroy();
        SetNeedsRefresh();
    }

    private List<T> Collect()
    {
        removed.RemoveWhere(gone => gone.IsDestroyed);
        using var comparer = new NaturalSortComparer<T>(inAscendingOrder: true);
        return
        [
            .. (Parent?.AllBelow<T>() ?? [])
                .Where(component => !findImmediateChildrenOnly || component.Owner.Parent == Parent)
                .Where(component => !removed.Contains(component.Owner))
                .OrderBy(component => component.Owner.Name, comparer),
        ];
    }
}
