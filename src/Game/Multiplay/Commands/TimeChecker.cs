/*
 * Measures work in passes that Start opens and End closes, with Check or CheckSend counting named
 * events in between. The counts gather in checkInfo until a Start that comes at least CHECK_MS
 * after the last filing moves it to infoList and begins a fresh one. When PRINT_CNT reports are
 * filed, _print logs them as one entry and empties the list.
 */
namespace Greenvine.Game.KX;

/// <summary>Counts calls and processing time by the second, and logs ten seconds' reports at a time.</summary>
public sealed class TimeChecker(string name)
{
    public const int CHECK_MS = 1000;
    public const int PRINT_CNT = 10;

    readonly List<TimeCheckInfo> infoList = [];
    TimeCheckInfo checkInfo = new(name, CHECK_MS);
    int startTime;
    int checkedTime;
    int trySendCnt;

    /// <summary>Milliseconds since local midnight.</summary>
    public static int NOW => (int)Clock.Now.TimeOfDay.TotalMilliseconds;

    public void Start()
    {
        (trySendCnt, startTime) = (0, NOW);
        // checkedTime begins at zero, so the first Start normally files a report straight away.
        if (startTime - checkedTime < CHECK_MS) return;

        checkedTime = startTime;
        infoList.Add(checkInfo);
        checkInfo = new(name, CHECK_MS);
        if (infoList.Count >= PRINT_CNT) _print();
    }

    public void CheckSend(string what)
    {
        trySendCnt++;
        Check(what);
    }

    public void Check(string what) => checkInfo.sumCheckCntMap[what] = checkInfo.sumCheckCntMap.GetValueOrDefault(what) + 1;

    public void End() => checkInfo.AddProc(NOW - startTime, trySendCnt);

    void _print()
    {
        Log.Info(string.Concat(infoList.Select(info => info.Make())));
        infoList.Clear();
    }
}
