using Greenvine.Game.Network;

namespace Greenvine.Game;

/// <summary>The single door to the game server: one static method per action, sent strictly one after another.</summary>
public sealed partial class NetworkManager : Component
{
    static NetworkManager? s_sInstance;

    // The wire resolver chain becomes the encoder's default once, with the first manager.
    static bool s_bInit;

    [Transient] readonly List<APIBase> m_vRequestQueue = [];

    // Set exactly while the head of the queue is being sent, finished, or reported in an error dialog.
    NetworkRequest? m_sReq;

    public static NetworkManager Instance
    {
        get
        {
            if (s_sInstance == null)
            {
                s_sInstance = new SceneObject(typeof(NetworkManager).FullName!).Add<NetworkManager>();
                Scenes.Keep(s_sInstance.Owner);
            }

            return s_sInstance;
        }
    }

    /// <summary>The number of queued requests, the running one included.</summary>
    public int RequestNum => m_vRequestQueue.Count;

    public static bool IsExec() => Instance.RequestNum > 0;

    public static void Regist(APIBase api) => Instance.Add(api);

    /// <summary>Drops the requests that wait behind the running one.</summary>
    public static void Cancel()
    {
        var queue = Instance.m_vRequestQueue;
        var kept = Instance.m_sReq == null ? 0 : 1;
        queue.RemoveRange(kept, queue.Count - kept);
    }

    public void Add(APIBase api)
    {
        Log.Info("通信リクエスト -> " + api.GetType().Name);
        m_vRequestQueue.Add(api);
        if (m_sReq == null)
            Run(Exec());
    }

    protected override void OnCreate()
    {
        s_sInstance = this;
        if (s_bInit)
            return;

        s_bInit = true;
        WireCodec.MakeDefault();
    }

    /// <summary>
    /// The form of an action that the village's services answer while the player is in a village, and the academy's otherwise: the
    /// village's shop and warehouse stand in for the academy's.
    /// </summary>
    internal static TAction ForHere<TAction, TVillage, THome>()
        where TVillage : TAction, new() where THome : TAction, new() =>
        System_MenuManager.IsVillage() ? new TVillage() : new THome();

    /// <summary>The form of an action that the field's services answer while the player is exploring, and the academy's otherwise.</summary>
    internal static TAction ForField<TAction, TField, THome>()
        where TField : TAction, new() where THome : TAction, new() =>
        System_MenuManager.IsField() ? new TField() : new THome();

    /// <summary>The form of an action that the dungeon's services answer while the player is in a dungeon, and the field's otherwise.</summary>
    internal static TAction ForDungeon<TAction, TDungeon, TField>()
        where TDungeon : TAction, new() where TField : TAction, new() =>
        RealtimeView_MultiPlay.IsDungeon ? new TDungeon() : new TField();

    static void Send(APISimple api, Response? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        api.m_sCallback = callback;
        Queue(api, autoDispPop, autoDispAcheive);
    }

    static void Send<T>(MsgPackAPICommon<T> api, MsgPackResponse<T>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
        where T : ResponseDataCommon
    {
        api.m_sCallback = callback;
        Queue(api, autoDispPop, autoDispAcheive);
    }

    static void Queue(APIBase api, bool autoDispPop, bool autoDispAcheive)
    {
        api.m_bAutoDispPop = autoDispPop;
        api.m_bAutoDispQuestAcheive = autoDispAcheive;
        Regist(api);
    }

    static bool IsExtraQuestMode => ExtraQuestManager.Instance != null && ExtraQuestManager.Instance.IsExtraQuestMode();

    static bool IsTutorialDone(eTutorial kind) => TutorialManager.Instance.GetFlag(kind);

    Steps Exec()
    {
        var request = m_sReq = Owner.Add<NetworkRequest>();
        yield return Run(request.Post(m_vRequestQueue[0], no_dialog: false));

        if (request.Response.ERR >= 0)
            Deliver(request);
        else if (!OpenErrorDialog(request.Response))
            ConnectFinish();
    }

    void Deliver(NetworkRequest request)
    {
        // A callback that throws must not leave every later request waiting.
        try
        {
            if (request.Response.ERR == 0)
                request.PostProcess();

            request.Notify();
        }
        finally
        {
            ConnectFinish();
        }
    }

    bool OpenErrorDialog(ResponseDataCommon response)
    {
        var popup = response.GetPopup()?.Find(popup => popup.TYPE is not (NetworkDefine.InformationPopup or NetworkDefine.GuidePopup));
        if (popup == null)
            return false;

        _ = response.ERR switch
        {
            NetworkDefine.ServerStopped => DialogCommon.CreateOKDialog("服务器已停服", _ => ConnectFinish()),
            NetworkDefine.ServerInMaintenance => DialogCommon.CreateOKDialog("服务器维护中", _ => ConnectFinish()),
            _ => DialogCommon.CreateDialog(popup, _ => ConnectFinish()),
        };
        return true;
    }

    void ConnectFinish()
    {
        if (m_sReq == null)
            return;

        if (m_sReq.Response.ERR >= 0)
        {
            RemoveRequest();
            return;
        }

        System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, true, true, true);
        RealtimeManager.IsTimeOut = false;
        RealtimeManager.IsTimeOut_Log = false;
        DestroySender();
        m_vRequestQueue.Clear();
    }

    void RemoveRequest()
    {
        m_vRequestQueue.RemoveAt(0);
        DestroySender();
        if (m_vRequestQueue.Count > 0)
            Run(Exec());
    }

    void DestroySender()
    {
        m_sReq!.Destroy();
        m_sReq = null;
    }
}
