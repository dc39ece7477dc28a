namespace Holdout.Engine.Navigation;

/// <summary>
/// The search frontier: a binary min-heap of cell indices keyed by estimated total cost, with the
/// position of each cell kept so a cheaper route to a queued cell moves it up instead of queueing it twice.
/// Sized once for the whole grid.
/// </summary>
internal sealed class NavOpenSet
{
    private readonly int[] _heap;
    private readonly float[] _key;
    private readonly int[] _position;
    private readonly int[] _positionStamp;
    private int _stamp;

    public NavOpenSet(int cellCount)
    {
        _heap = new int[cellCount];
        _key = new float[cellCount];
        _position = new int[cellCount];
        _positionStamp = new int[cellCount];
    }

    public int Count { get; private set; }

    /// <summary>Empties the set without touching its arrays.</summary>
    public void Reset()
    {
        Count = 0;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_positionStamp);
            _stamp = 1;
        }
    }

    public void PushOrDecrease(int cell, float key)
    {
        int at;
        if (_positionStamp[cell] == _stamp && _position[cell] >= 0)
        {
            at = _position[cell];
            if (key >= _key[cell]) return;
        }
        else
        {
            at = Count++;
            _heap[at] = cell;
            _positionStamp[cell] = _stamp;
        }
        _key[cell] = key;
        _position[cell] = at;
        SiftUp(at);
    }

    public int Pop()
    {
        int top = _heap[0];
        _position[top] = -1;
        Count--;
        if (Count > 0)
        {
            int last = _heap[Count];
            _heap[0] = last;
            _position[last] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int at)
    {
        int cell = _heap[at];
        float key = _key[cell];
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            int pc = _heap[parent];
            if (_key[pc] <= key) break;
            _heap[at] = pc;
            _position[pc] = at;
            at = parent;
        }
        _heap[at] = cell;
        _position[cell] = at;
    }

    private void SiftDown(int at)
    {
        int cell = _heap[at];
        float key = _key[cell];
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= Count) break;
            int right = child + 1;
            if (right < Count && _key[_heap[right]] < _key[_heap[child]]) child = right;
            int cc = _heap[child];
            if (_key[cc] >= key) break;
            _heap[at] = cc;
            _position[cc] = at;
            at = child;
        }
        _heap[at] = cell;
        _position[cell] = at;
    }
}
