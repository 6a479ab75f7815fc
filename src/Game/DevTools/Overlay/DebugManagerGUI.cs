namespace Greenvine.Game;

/// <summary>The store of captured log lines that the overlay's log page lists. Nothing adds to it: its add operations do nothing.</summary>
public class DebugManagerGUI : Component
{
    public const int LOG_MAX = 10000;

    /// <summary>Bit values, so that a page can show any mix of kinds.</summary>
    [Flags]
    public enum LogType
    {
        Log = 1,
        Warning = 2,
        Error = 4,
    }

    public sealed record LogObject(string msg, LogType logType);

    public static DebugManagerGUI? Instance { get; private set; }

    public List<LogObject> logList = [];

    public static int GetLogMax() => LOG_MAX;

    public List<LogObject> GetLogList() => logList;

    public void ClearLog() => logList.Clear();

    public void AddLog(string log, LogType type)
    {
    }

    public void AddDebugLog(string msg)
    {
    }

    public void AddWarningLog(string msg)
    {
    }

    public void AddErrorLog(string msg)
    {
    }

    public void OnClickDebugGUI()
    {
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
