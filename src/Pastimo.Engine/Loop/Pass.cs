namespace Pastimo.Engine.Loop;

/// <summary>Things that are called in turn, and that may add or remove one another meanwhile. Newcomers wait for the next run.</summary>
internal sealed class Pass<T>(AppLog log, Action<T> call) where T : class
{
    private readonly List<T?> _items = [];

    /// <summary>Someone joined or left since this was last cleared.</summary>
    public bool HasChanged { get; set; }

    public void Add(T item)
    {
        _items.Add(item);
        HasChanged = true;
    }

    public void Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index >= 0)
        {
            _items[index] = null;
            HasChanged = true;
        }
    }

    /// <summary>The members so far, with a gap where one has left during the current run.</summary>
    public IReadOnlyList<T?> Members => _items;

    /// <summary>Whether every member says that it rests; one that cannot say keeps the pass awake.</summary>
    public bool IsResting
    {
        get
        {
            foreach (var item in _items)
            {
                if (item is not (null or IResting { IsResting: true }))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void Run()
    {
        for (int index = 0, count = _items.Count; index < count; index++)
        {
            if (_items[index] is { } item)
            {
                log.Guard(item, call);
            }
        }

        if (_items.RemoveAll(static item => item is null or IFinishing { IsFinished: true }) > 0)
        {
            HasChanged = true;
        }
    }
}
