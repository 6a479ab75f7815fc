using System.Diagnostics;

// The worker times its file work with the machine's own clock, for the log only; play never reads it.
#pragma warning disable RS0030

namespace Greenvine.Game;

/// <summary>A component that does one piece of file work on another thread and delivers its result in a later frame.</summary>
public abstract class AsyncFileWorker : Component
{
    // The machine's own time: it measures the storage and only feeds the log.
    [Transient] readonly Stopwatch m_sStopWatch = new();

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

    void TimedWork()
    {
        m_sStopWatch.Restart();
        Work();
        m_sStopWatch.Stop();
    }

    void Finished(string logPrefix)
    {
        Log.Info($"{logPrefix}Time spent :{m_sStopWatch.ElapsedMilliseconds}msec");
        m_bRunning = false;
        m_bSendCallBack = true;
    }
}
