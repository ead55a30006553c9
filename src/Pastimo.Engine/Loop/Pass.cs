namespace Pastimo.Engine.Loop;

/// <summary>Things that are called in turn, and that may add or remove one another meanwhile. Newcomers wait for the next run.</summary>
internal sealed class Pass<T>(AppLog log, Action<T> call) where T : class
{
    private readonly List<T?> _items = [];

    public void Add(T item) => _items.Add(item);

    public void Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index >= 0)
        {
            _items[index] = null;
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

        _items.RemoveAll(static item => item is null or IFinishing { IsFinished: true });
    }
}
