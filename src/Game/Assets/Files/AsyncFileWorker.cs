using System.Diagnostics;

namespace Greenvine.Game;

/// <summary>A component that does one piece of file work on another thread and delivers its result in a later frame.</summary>
public abstract class AsyncFileWorker : Component
{
    // The worker times its file work with the machine's own clock: it measures the storage and only feeds the log; play never reads it.
#pragma warning disable RS0030
    [Transient] readonly Stopwatch m_sStopWatch = new();
#pragma warning restore RS0030

    bool m_bRunning;
    bool m_bSendCallBack;
    bool m_bDestroyObject;

    protected string m_sPath = "";

    /// <summary>Runs on the worker thread.</summary>
    protected abstract void Work();

    protected abstract void Deliver();

    protected void Start(string path, bool destroy, string logPrefix)
    {
        m_sPath = path;
        m_bDestroyObject = destroy;
        m_bRunning = true;
        Background.Run(TimedWork, () => Finished(logPrefix));
    }

    protected override void OnUpdate()
    {
        if (!m_bSendCallBack)
            return;

        m_bSendCallBack = false;
        Deliver();
        if (m_bDestroyObject)
            Owner.Destroy();
    }

    // The worker finishes unobserved: a destroyed component gets no further update in which to deliver.
    protected override void OnDestroy()
    {
        if (m_bRunning)
            Log.Warning("Abort!!");
    }

    // The storage's time, for the log (see the watch above).
#pragma warning disable RS0030
    void TimedWork()
    {
        m_sStopWatch.Restart();
        Work();
        m_sStopWatch.Stop();
    }

    long SpentMilliseconds => m_sStopWatch.ElapsedMilliseconds;
#pragma warning restore RS0030

    void Finished(string logPrefix)
    {
        Log.Info($"{logPrefix}Time spent :{SpentMilliseconds}msec");
        m_bRunning = false;
        m_bSendCallBack = true;
    }
}
