namespace Greenvine.Engine;

/// <summary>The handlers of one event. A handler may edit the list while it is being fired.</summary>
public sealed class HandlerList
{
    readonly List<Handler> handlers = [];
    readonly List<Handler> oneShots = [];

    public int Count => handlers.Count;

    /// <summary>The handlers, in the order they were added.</summary>
    public IReadOnlyList<Handler> All => handlers;
    public bool IsEmpty => handlers.Count == 0;

    /// <summary>Adds a handler, unless the same call is already there.</summary>
    public void Add(Handler handler, bool once = false)
    {
        if (handlers.Exists(handler.SameAs)) return;
        handlers.Add(handler);
        if (once) oneShots.Add(handler);
    }

    /// <summary>Makes a handler the only one.</summary>
    public void Set(Handler handler, bool once = false)
    {
        Clear();
        Add(handler, once);
    }

    public void Remove(Handler handler)
    {
        handlers.RemoveAll(handler.SameAs);
        oneShots.RemoveAll(handler.SameAs);
    }

    public void Add(Action method, bool once = false) => Add(Handler.Of(method), once);
    public void Add<T>(Action<T> method, T argument) => Add(Handler.Of(method, argument));
    public void Set(Action method, bool once = false) => Set(Handler.Of(method), once);
    public void Remove(Action method) => Remove(Handler.Of(method));

    public void Clear()
    {
        handlers.Clear();
        oneShots.Clear();
    }

    /// <summary>Calls the handlers that are there now and still there when their turn comes.</summary>
    public void Invoke()
    {
        if (IsEmpty) return;

        var due = ListPool<Handler>.Rent();
        due.AddRange(handlers);
        foreach (var handler in due)
        {
            if (!handlers.Contains(handler)) continue;
            if (oneShots.Remove(handler)) handlers.Remove(handler);
            handler.Invoke();
        }

        ListPool<Handler>.Return(due);
    }
}
