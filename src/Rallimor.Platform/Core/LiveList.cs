namespace Rallimor.Platform;

/// <summary>
/// The live components of one kind, in creation order (by <see cref="Component.Id"/>). Components join when they
/// become live and leave when they stop, so a frame's passes walk only what takes part. A pass started with
/// <see cref="BeginPass"/> may run while the list changes under it: a component that leaves before its turn is
/// skipped, one that joins ahead of the pass's position is visited, and components created after the pass began
/// wait for the next pass.
/// </summary>
internal sealed class LiveList<T> where T : Component
{
    private T[] _items = new T[16];
    private int _count;
    private int _version;

    public int Count => _count;
    public T this[int index] => _items[index];

    public void Add(T component)
    {
        int at = Search(component.Id);
        if (at >= 0) return;
        at = ~at;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        Array.Copy(_items, at, _items, at + 1, _count - at);
        _items[at] = component;
        _count++;
        _version++;
    }

    public void Remove(T component)
    {
        int at = Search(component.Id);
        if (at < 0) return;
        _count--;
        Array.Copy(_items, at + 1, _items, at, _count - at);
        _items[_count] = null!;
        _version++;
    }

    public bool Contains(T component) => Search(component.Id) >= 0;

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _version++;
    }

    /// <summary>A pass over the components live now or joining later in the pass, up to the creation number
    /// <paramref name="lastId"/> (the last component that existed when the pass began).</summary>
    public Pass BeginPass(int lastId) => new(this, lastId);

    /// <summary>Index of the component with this id, or the complement of where it would go.</summary>
    private int Search(int id)
    {
        int lo = 0, hi = _count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int at = _items[mid].Id;
            if (at == id) return mid;
            if (at < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    /// <summary>Walks the list in creation order; after a change it finds its place again by the last id visited.</summary>
    public struct Pass
    {
        private readonly LiveList<T> _list;
        private readonly int _lastId;
        private int _next;
        private int _visited;
        private int _version;

        internal Pass(LiveList<T> list, int lastId)
        {
            _list = list;
            _lastId = lastId;
            _next = 0;
            _visited = 0;
            _version = list._version;
        }

        public bool Next(out T component)
        {
            var list = _list;
            if (_version != list._version)
            {
                int at = list.Search(_visited);
                _next = at >= 0 ? at + 1 : ~at;
                _version = list._version;
            }
            if (_next >= list._count || list._items[_next].Id > _lastId)
            {
                component = null!;
                return false;
            }
            component = list._items[_next++];
            _visited = component.Id;
            return true;
        }
    }
}
