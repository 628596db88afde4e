namespace Kelmar.Framework.Audio;

/// <summary>An element that knows its slot in the heap, so that it can be moved or taken out of the middle.</summary>
public interface IBinaryHeapElement
{
    double SortScore { get; }

    /// <summary>From 1 at the root; 0 while it is in no heap.</summary>
    int HeapIndex { get; set; }
}

/// <summary>Whether the lowest score or the highest is on top.</summary>
public enum BinaryHeapSortMode
{
    kMin = 0,
    kMax = 1,
}

/// <summary>Whether many elements are inserted one by one, or appended and then ordered in one pass.</summary>
public enum BinaryHeapBuildMode
{
    kNLog = 1,
    kN = 2,
}

/// <summary>A priority queue. An element passes another only when it is strictly better.</summary>
public sealed class BinaryHeap<T>(BinaryHeapSortMode order = BinaryHeapSortMode.kMin)
    where T : class, IBinaryHeapElement
{
    private const int Root = 1;

    // Slot 0 stays empty, so that the children of slot i are 2i and 2i + 1.
    private readonly List<T> _slots = [null!];

    private int Count => _slots.Count - 1;

    public bool HasValue() => Count > 0;

    public T? Top() => GetElement(Root);

    public T? GetElement(int index) => _slots.ElementAtOrDefault(index);

    public void Insert(T element)
    {
        Append(element);
        RebuildAtIndex(Count);
    }

    public void Insert(IEnumerable<T> elements, BinaryHeapBuildMode buildMode)
    {
        Action<T> add = buildMode == BinaryHeapBuildMode.kNLog ? Insert : Append;
        foreach (var element in elements)
            add(element);
        Sort(order);
    }

    public T? Pop()
    {
        var top = Top();
        RemoveAt(Root);
        return top;
    }

    public void RemoveAt(int index)
    {
        if (GetElement(index) is not { } element)
            return;
        Swap(index, Count);
        _slots.RemoveAt(Count);
        element.HeapIndex = 0;
        RebuildAtIndex(index);
    }

    /// <summary>Lets the element in that slot rise or sink to where its present score belongs.</summary>
    public void RebuildAtIndex(int index)
    {
        if (GetElement(index) is null)
            return;
        for (; index > Root && IsBetter(index, index / 2); index /= 2)
            Swap(index, index / 2);
        Sink(index);
    }

    public void Sort(BinaryHeapSortMode sortMode)
    {
        order = sortMode;
        for (var index = Count / 2; index >= Root; index--)
            Sink(index);
    }

    public void Clear() => _slots.RemoveRange(Root, Count);

    private void Append(T element)
    {
        _slots.Add(element ?? throw new ArgumentException("BinaryHeap Not Support Insert Null Object"));
        element.HeapIndex = Count;
    }

    private void Sink(int index)
    {
        for (var child = 2 * index; child <= Count; index = child, child *= 2)
        {
            if (child < Count && IsBetter(child + 1, child))
                child++;
            if (!IsBetter(child, index))
                return;
            Swap(index, child);
        }
    }

    private bool IsBetter(int a, int b) =>
        order == BinaryHeapSortMode.kMin
            ? _slots[a].SortScore < _slots[b].SortScore
            : _slots[a].SortScore > _slots[b].SortScore;

    private void Swap(int a, int b)
    {
        (_slots[a], _slots[b]) = (_slots[b], _slots[a]);
        (_slots[a].HeapIndex, _slots[b].HeapIndex) = (a, b);
    }
}
