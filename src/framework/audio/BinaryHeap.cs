namespace Kelmar.Framework.Audio;

/// <summary>An element that knows its slot in the heap, so that it can be taken out of the middle.</summary>
public interface IBinaryHeapElement
{
    double SortScore { get; }

    /// <summary>From 1 at the root; 0 while it is in no heap.</summary>
    int HeapIndex { get; set; }
}

/// <summary>A priority queue with the lowest score on top.</summary>
public sealed class BinaryHeap<T>
    where T : class, IBinaryHeapElement
{
    private const int Root = 1;

    // Slot 0 stays empty, so that the children of slot i are 2i and 2i + 1.
    private readonly List<T> _slots = [null!];

    public int Count => _slots.Count - 1;

    public T? Top() => Count > 0 ? _slots[Root] : null;

    public void Insert(T element)
    {
        _slots.Add(element);
        Settle(element, Count);
    }

    public T? Pop()
    {
        var top = Top();
        RemoveAt(Root);
        return top;
    }

    public void RemoveAt(int index)
    {
        if (index < Root || index > Count)
            return;
        var last = _slots[^1];
        _slots[index].HeapIndex = 0;
        _slots.RemoveAt(Count);
        if (index <= Count)
            Settle(last, index);
    }

    /// <summary>Lets the element rise or sink from a free slot to where it belongs.</summary>
    private void Settle(T element, int index)
    {
        for (; index > Root && element.SortScore < _slots[index / 2].SortScore; index /= 2)
            Put(_slots[index / 2], index);
        while (LowerChild(index) is { } child && _slots[child].SortScore < element.SortScore)
        {
            Put(_slots[child], index);
            index = child;
        }
        Put(element, index);
    }

    private int? LowerChild(int index)
    {
        var left = 2 * index;
        if (left > Count)
            return null;
        return left < Count && _slots[left + 1].SortScore < _slots[left].SortScore ? left + 1 : left;
    }

    private void Put(T element, int index)
    {
        _slots[index] = element;
        element.HeapIndex = index;
    }
}
