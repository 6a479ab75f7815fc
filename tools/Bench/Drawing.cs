namespace Greenvine.Bench;

/// <summary>
/// How a drawn scene is measured: on how many of the software rasteriser's threads, and whether a second client of the same world
/// draws its own frames at the same time, as a second window would.
/// </summary>
sealed record Drawing(int Threads, bool Beside)
{
    /// <summary>The rasteriser as the bench runs it, with the machine to itself.</summary>
    public static readonly Drawing Whole = new(8, false);

    public static readonly Drawing HalfTheThreads = new(4, false);

    public static readonly Drawing BesideASecondClient = new(8, true);

    /// <summary>Starts the playtest's clients from now on with this many threads.</summary>
    public void Apply(Playtest playtest) => playtest.ClientVariables["LP_NUM_THREADS"] = Threads.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What a drawn row says of the rasteriser and of the second client, which draws what is named.</summary>
    public string Says(string second) => $"{Threads} threads" + (Beside ? $", beside a second client drawing {second}" : "");
}
