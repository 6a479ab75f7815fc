namespace Greenvine.Game;

public static partial class Util
{
    const float BytesPerMegabyte = 1 << 20;

    /// <summary>Releases the assets that nothing references any more, over two frames.</summary>
    public static Steps UnusedAssets()
    {
        var before = GC.GetTotalMemory(false) / BytesPerMegabyte;
        Log.Warning("Start unused : used memory ->" + before);
        CollectAll();
        BuiltIn.ReleaseUnreferenced();

        // The renderer frees the textures and meshes of collected assets when it next draws.
        yield return Wait.Frame;

        CollectAll();
        var after = GC.GetTotalMemory(false) / BytesPerMegabyte;
        Log.Warning($"End unused : used memory ->{after} (diff:{before - after})");
        LogMemory();
    }

    /// <summary>
    /// Collects what a load has left, its large buffers included, and gives the memory back to the system. A load makes many large
    /// buffers that die with it, and the runtime would otherwise hold their space for the rest of the scene: it collects large objects
    /// only when more of them are made, and never moves them to close the gaps. The renderer, told that the place has loaded, lets go
    /// what only the place left drew, and gives the C heap's free pages back. Called while the screen is still black.
    /// </summary>
    public static void CollectAfterLoading()
    {
        Bundle.ForgetSpareBodies();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Display.PlaceLoaded();
    }

    /// <summary>
    /// Collects the young objects once a battle's stage is set, while the whirl still covers the screen. The set-up makes many that
    /// live on, and the collection that promotes them is a long one: left to the runtime, it falls in the battle's first seconds.
    /// </summary>
    public static void CollectAfterBattleSetUp() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    static void CollectAll()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    static void LogMemory()
    {
        var memory = GC.GetGCMemoryInfo();
        var (heapUsed, heapReserved) = (GC.GetTotalMemory(false) >> 10, memory.TotalCommittedBytes >> 10);
        var (used, reserved) = (Environment.WorkingSet >> 10, memory.TotalAvailableMemoryBytes >> 10);
        Log.Warning(string.Format("mono:{0}/{1} kb({2:f1}%)\ntotal:{3}/{4} kb({5:f1}%)\n",
            heapUsed, heapReserved, heapUsed * 100.0 / heapReserved, used, reserved, used * 100.0 / reserved));
    }
}
