namespace Greenvine.LocalWorld;

/// <summary>
/// The world's one lock, handed on in the order in which it was asked for, and first of all to what is asked ahead (the relay's
/// questions about a member): a player who keeps the world busy waits in line with everybody else, and what the relay asks for a member
/// waits only for the piece of work under way, never for the line of others' requests. The holder may enter again.
/// </summary>
sealed class WorldGate
{
    readonly Lock state = new();
    readonly Queue<Waiter> ahead = new();
    readonly Queue<Waiter> inLine = new();
    int holder;
    int depth;

    /// <summary>Waits for the lock; it is the caller's until the pass is disposed, on the same thread.</summary>
    public Pass Enter(bool isAhead)
    {
        var me = Environment.CurrentManagedThreadId;
        Waiter waiter;
        lock (state)
        {
            if (holder == me || holder == 0 && ahead.Count == 0 && inLine.Count == 0)
            {
                (holder, depth) = (me, depth + 1);
                return new Pass(this);
            }

            waiter = new Waiter(me);
            (isAhead ? ahead : inLine).Enqueue(waiter);
        }

        waiter.Handed.Task.GetAwaiter().GetResult();
        return new Pass(this);
    }

    void Exit()
    {
        Waiter? next;
        lock (state)
        {
            if (--depth > 0) return;
            if (!ahead.TryDequeue(out next) && !inLine.TryDequeue(out next))
            {
                holder = 0;
                return;
            }

            (holder, depth) = (next.Thread, 1);
        }

        next.Handed.SetResult();
    }

    sealed class Waiter(int thread)
    {
        public readonly int Thread = thread;
        public readonly TaskCompletionSource Handed = new();
    }

    public readonly struct Pass(WorldGate gate) : IDisposable
    {
        public void Dispose() => gate.Exit();
    }
}
