using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// The world's one lock, handed on first of all to what is asked ahead (the relay's questions about a member), and then to the lines of
/// the senders in turn, each line in the order in which it asked: a crowd that keeps the world busy from one address waits in its own
/// line, another address's request waits for one of the crowd's at most, and what the relay asks for a member waits only for the piece of
/// work under way, never for the lines of others' requests. The holder may enter again.
/// </summary>
sealed class WorldGate
{
    readonly Lock state = new();
    readonly Queue<Waiter> ahead = new();

    // The waiters of each sender's line, and the lines that have waiters, in the order of their turns.
    readonly Dictionary<string, Queue<Waiter>> lines = [];
    readonly Queue<string> turns = new();
    int holder;
    int depth;

    /// <summary>How many wait for the lock now, ahead and in every line.</summary>
    public int Waiting
    {
        get
        {
            lock (state)
                return ahead.Count + lines.Values.Sum(line => line.Count);
        }
    }

    /// <summary>Waits for the lock; it is the caller's until the pass is disposed, on the same thread.</summary>
    /// <param name="line">Whose line it waits in: its sender's, as <see cref="SenderLines.LineOf"/> tells senders apart.</param>
    public Pass Enter(bool isAhead, string line = "")
    {
        var me = Environment.CurrentManagedThreadId;
        Waiter waiter;
        lock (state)
        {
            if (holder == me || holder == 0 && ahead.Count == 0 && turns.Count == 0)
            {
                (holder, depth) = (me, depth + 1);
                return new Pass(this);
            }

            waiter = new Waiter(me);
            if (isAhead)
            {
                ahead.Enqueue(waiter);
            }
            else
            {
                if (!lines.TryGetValue(line, out var waiting)) lines[line] = waiting = new();
                if (waiting.Count == 0) turns.Enqueue(line);
                waiting.Enqueue(waiter);
            }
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
            if (!ahead.TryDequeue(out next) && !TakeTurn(out next))
            {
                holder = 0;
                return;
            }

            (holder, depth) = (next.Thread, 1);
        }

        next.Handed.SetResult();
    }

    // The first waiter of the line whose turn it is; the line goes to the back of the turns while it has more.
    bool TakeTurn([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Waiter? next)
    {
        next = null;
        if (!turns.TryDequeue(out var line)) return false;

        var waiting = lines[line];
        next = waiting.Dequeue();
        if (waiting.Count > 0) turns.Enqueue(line);
        else lines.Remove(line);
        return true;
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
