/*
 * Sums up the runs reported through AddProc, with their times and send counts, and writes them as
 * one line of text with Make; nothing is reset, so each period needs a new instance.
 */
namespace Greenvine.Game.KX;

/// <summary>What a time checker has counted in one period.</summary>
public sealed class TimeCheckInfo(string name, int checkMs)
{
    public readonly Dictionary<string, int> sumCheckCntMap = [];
    int procCnt;
    int sumProcMs;
    int maxProcMs;
    int sumSendCnt;
    int maxSendCntPerProc;

    public void AddProc(int elapsedMs, int sendCnt)
    {
        procCnt++;
        (sumProcMs, maxProcMs) = (sumProcMs + elapsedMs, Math.Max(maxProcMs, elapsedMs));
        (sumSendCnt, maxSendCntPerProc) = (sumSendCnt + sendCnt, Math.Max(maxSendCntPerProc, sendCnt));
    }

    /// <summary>
    /// The case of no runs is handled apart, which also avoids dividing by zero; the average is cut
    /// to a whole number, so 10 ms over 3 runs gives 3.
    /// </summary>
    public string Make() => procCnt == 0
        ? $"## NAME: [{name}] NO Process\n"
        : $"## NAME: [{name}][procCnt = {procCnt}(in /{checkMs}ms)][sumProcMs = {sumProcMs}][avgProcMs = {sumProcMs / procCnt}]"
            + $"[maxProcMs = {maxProcMs}] // [sumSendCnt = {sumSendCnt}][maxSendCnt/proc = {maxSendCntPerProc}] // "
            + string.Concat(sumCheckCntMap.Select(count => $"[{count.Key}/{checkMs}ms = {count.Value}]")) + "\n";
}
