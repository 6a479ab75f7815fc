/*
 * Runs a set of bundle paths through a small state machine that OnUpdate advances by at most one
 * step per call. Load only arms it; the next update requests the bundles, and later ones wait for
 * them and check what arrived. A failure goes through RetryConfirm, where Decide records the
 * answer, possibly from a dialog or the owner's callback, and then through Unload, which leads
 * back to Load or on to End. The paths should be added before the update that requests them.
 */
namespace Greenvine.Game;

/// <summary>Loads a set of bundles, checks that all of them arrived, and deals with failures in the way that its owner chose.</summary>
public class AssetLoader : Component
{
    readonly List<string> m_strPathList = [];
    eLoadStep m_eLoadStep;
    bool m_bStart;
    eFailedProc m_eFailedProc = eFailedProc.CallBack;
    eRetry m_eRetry;
    bool m_bEndConfirmRetry = true;
    Action<Action<eRetry>>? m_acFailedCB;
    bool m_bSuccess;
    Action<bool>? m_acEndCB;

    public enum eFailedProc
    {
        RetryOnly,
        ConfirmDialog,
        CallBack,
        Ignore,
        EndlessRetry,
        EnumMax,
    }

    public enum eRetry
    {
        Retry,
        GiveUp,
    }

    /// <summary>
    /// The order matters, because IsEnd compares with Unload. It is therefore already true at End,
    /// one update before the end callback runs.
    /// </summary>
    enum eLoadStep
    {
        Load,
        Check,
        RetryConfirm,
        Unload,
        End,
        Reported,
    }

    /// <summary>Also true before the loader has been started.</summary>
    public bool IsEnd => !m_bStart || m_eLoadStep > eLoadStep.Unload;

    public bool IsSuccess => m_bSuccess;

    /// <summary>
    /// A path without a version entry needs no load. Asking also counts as a use of the bundle in
    /// the cache, which delays its eviction.
    /// </summary>
    public static bool IsNeedLoad(string path) => !AssetBundleManager.IsLoad(path) && AssetBundleManager.ExistVersionInfo(path);

    public void Add(string path) => m_strPathList.Add(path);

    public void Add(IEnumerable<string> paths) => m_strPathList.AddRange(paths);

    public void SetMode(eFailedProc mode, Action<Action<eRetry>>? failed = null)
    {
        m_eFailedProc = mode;
        m_acFailedCB = failed;
    }

    /// <summary>Starts loading; the mode <see cref="eFailedProc.EnumMax"/> keeps the one already set.</summary>
    public void Load(Action<bool>? end = null, eFailedProc mode = eFailedProc.EnumMax, Action<Action<eRetry>>? failed = null)
    {
        // When the mode is left at EnumMax, the failed handler passed with it is ignored too.
        if (mode != eFailedProc.EnumMax)
            SetMode(mode, failed);

        m_acEndCB = end;
        m_bStart = true;
        m_bSuccess = false;
    }

    public void Kill() => Destroy();

    protected override void OnUpdate()
    {
        if (!m_bStart)
            return;

        switch (m_eLoadStep)
        {
            case eLoadStep.Load:
                RequestAll();
                break;
            // The request count is shared by the whole manager, so loads started elsewhere also
            // hold this step back.
            case eLoadStep.Check when AssetBundleManager.IsLoadAll():
                CheckArrivals();
                break;
            case eLoadStep.RetryConfirm when m_bEndConfirmRetry:
                m_eLoadStep = eLoadStep.Unload;
                break;
            case eLoadStep.Unload:
                ReleaseFailed();
                break;
            case eLoadStep.End:
                // The step moves on before the callback runs, so the callback is not repeated even
                // if it throws.
                m_eLoadStep = eLoadStep.Reported;
                m_acEndCB?.Invoke(m_bSuccess);
                break;
        }
    }

    /// <summary>
    /// Takes no reference: a bundle loaded this way stays at a count of 0 until someone calls Get
    /// for it.
    /// </summary>
    void RequestAll()
    {
        foreach (var path in m_strPathList.Where(IsNeedLoad))
        {
            Log.Info("AssetLoader Load :" + path);
            AssetBundleManager.Load(path);
        }

        m_eLoadStep = eLoadStep.Check;
    }

    void CheckArrivals()
    {
        // Only the failures stay listed, so a retry asks for nothing else. Of three paths where
        // one arrives, one is unlisted and one fails, just the last remains and the result is a
        // failure.
        m_strPathList.RemoveAll(path => !IsNeedLoad(path));
        foreach (var path in m_strPathList)
            Log.Info("AssetLoader Check :" + path);

        m_bSuccess = m_strPathList.Count == 0;
        m_eLoadStep = m_bSuccess ? eLoadStep.End : eLoadStep.RetryConfirm;
        if (!m_bSuccess)
            ConfirmRetry();
    }

    void ConfirmRetry()
    {
        // Cleared before the mode is acted on, since Decide may run at once inside the switch;
        // clearing it afterwards would wipe the answer and leave the loader waiting.
        m_bEndConfirmRetry = false;
        switch (m_eFailedProc)
        {
            case eFailedProc.RetryOnly:
                DialogCommon.CreateOKDialog("下載失敗\n開始重新讀取", _ => Decide(eRetry.Retry));
                break;
            case eFailedProc.ConfirmDialog:
                DialogCommon.CreateYesNODialog("下載失敗\n確定重新讀取嗎？", OnConfirmClosed);
                break;
            case eFailedProc.CallBack when m_acFailedCB != null:
                m_acFailedCB(Decide);
                break;
            // Reached by Ignore and EndlessRetry, and by CallBack without a handler, which gives
            // up.
            default:
                Decide(m_eFailedProc == eFailedProc.EndlessRetry ? eRetry.Retry : eRetry.GiveUp);
                break;
        }
    }

    void OnConfirmClosed(EButtonKind button) => Decide(button == EButtonKind.eCANCEL ? eRetry.GiveUp : eRetry.Retry);

    void Decide(eRetry decision)
    {
        m_eRetry = decision;
        m_bEndConfirmRetry = true;
    }

    // A stuck entry takes two passes: the first cancels it, the second removes it.
    void ReleaseFailed()
    {
        // The entries have to be gone before a retry, because AssetBundleManager.Load starts no
        // download for a key that is still cached.
        var held = m_strPathList.FindAll(AssetBundleManager.IsExistObjectRefs);
        foreach (var path in held)
            AssetBundleManager.Unload(path, isRemove: true);

        // Moves on only after a pass that found nothing: one stuck entry is cancelled, then
        // removed, and the third update leaves this step.
        if (held.Count == 0)
            m_eLoadStep = m_eRetry == eRetry.Retry ? eLoadStep.Load : eLoadStep.End;
    }
}
