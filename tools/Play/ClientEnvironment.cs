namespace Greenvine.Play;

/// <summary>
/// What the environment of a client's process holds when it is started for play, and when the driver and the bench start one, so
/// that they measure the client as it is played.
/// </summary>
static class ClientEnvironment
{
    /// <summary>
    /// The C library's allocator gives each thread that allocates natively an arena of its own, which keeps what was freed in it. The
    /// client has all threads share one once it runs (NativeHeap), but the runtime's own threads have made theirs by then; only the
    /// environment holds those to it.
    /// </summary>
    /// <remarks>
    /// The software rasteriser's threads are left to its default, one a core, which draws faster than fewer on an idle machine and as
    /// fast on a busy one; the bench alone sets eight, so that its budgets read alike on machines of other sizes (tools/bench).
    /// </remarks>
    public static readonly IReadOnlyDictionary<string, string> Variables = new Dictionary<string, string> { ["MALLOC_ARENA_MAX"] = "1" };

    /// <summary>Adds the variables that the environment does not already set otherwise.</summary>
    public static void Apply(IDictionary<string, string?> environment)
    {
        foreach (var (name, value) in Variables) environment.TryAdd(name, value);
    }
}
