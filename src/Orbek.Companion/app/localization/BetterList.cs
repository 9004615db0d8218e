using System.Collections;

namespace Orbek.Companion.App.Localization;

/// <summary>A growable array that lays its storage open and forgives an index out of range where it can.</summary>
public sealed class BetterList<T> : IEnumerable<T>
{
    private const int LeastCapacity = 32;

    public T[] buffer { get; private set; } = [];

    public int size { get; private set; }

    public T this[int index]
    {
        get => buffer[index];
        set => buffer[index] = value;
    }

    public void Add(T item) => Insert(size, item);

    /// <summary>An index outside the list adds the item at the end.</summary>
    public void Insert(int index, T item)
    {
        if (size == buffer.Length)
            Resize(Math.Max(2 * size, LeastCapacity));
        if (!Holds(index))
            index = size;

        Array.Copy(buffer, index, buffer, index + 1, size - index);
        buffer[index] = item;
        size++;
    }

    public int IndexOf(T item) => Array.IndexOf(buffer, item, 0, size);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        if (!Holds(index))
            return;

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        Array.Clear(buffer, size, 1);
    }

    public T? Pop()
    {
        T? last = size > 0 ? buffer[size - 1] : default;
        RemoveAt(size - 1);
        return last;
    }

    /// <summary>Empties the list and keeps its storage.</summary>
    public void Clear() => size = 0;

    public void Release() => (buffer, size) = ([], 0);

    public void Trim() => Resize(size);

    /// <summary>The storage itself, cut down to the items.</summary>
    public T[] ToArray()
    {
        Trim();
        return buffer;
    }

    public void Sort(Comparison<T> compare) => buffer.AsSpan(0, size).Sort(compare);

    public IEnumerator<T> GetEnumerator() => buffer.Take(size).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool Holds(int index) => index >= 0 && index < size;

    private void Resize(int capacity)
    {
        T[] storage = buffer;
        Array.Resize(ref storage, capacity);
        buffer = storage;
    }
}
