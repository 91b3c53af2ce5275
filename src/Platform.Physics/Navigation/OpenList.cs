namespace Platform.Navigation;

/// <summary>
/// The A* frontier: a binary min-heap of cells by estimated path cost. Several times faster than
/// <see cref="PriorityQueue{TElement,TPriority}"/> here, which dominated a search's cost.
/// </summary>
internal sealed class OpenList
{
    private float[] _keys;
    private int[] _cells;
    private int _count;

    /// <summary>Room for <paramref name="capacity"/> entries before it has to grow.</summary>
    public OpenList(int capacity)
    {
        _keys = new float[capacity];
        _cells = new int[capacity];
    }

    public void Clear() => _count = 0;

    public void Push(int cell, float key)
    {
        if (_count == _keys.Length) Grow();
        var i = _count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _keys[i] = _keys[parent];
            _cells[i] = _cells[parent];
            i = parent;
        }
        _keys[i] = key;
        _cells[i] = cell;
    }

    public bool TryPop(out int cell)
    {
        if (_count == 0)
        {
            cell = -1;
            return false;
        }
        cell = _cells[0];
        var last = --_count;
        SiftDown(_keys[last], _cells[last]);
        return true;
    }

    /// <summary>Puts the last entry into the hole left at the root, moving smaller children up past it.</summary>
    private void SiftDown(float key, int cell)
    {
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= key) break;
            _keys[i] = _keys[child];
            _cells[i] = _cells[child];
            i = child;
        }
        _keys[i] = key;
        _cells[i] = cell;
    }

    private void Grow()
    {
        Array.Resize(ref _keys, _keys.Length * 2);
        Array.Resize(ref _cells, _cells.Length * 2);
    }
}
