/*
 * Holds the hub's shared state and the small operations that its steps, buttons and other screens
 * call. Requests such as SetMove, OnTalkStart and SetChangeMenuRequest only store a flag or a
 * value; nothing happens until the step machine reads it. Character work is passed on to
 * m_charaLoc and menu work to m_launcher. The scene builder fills the public references, and the
 * live instance is reached through GetInst.
 */
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

/// <summary>The controller of the home hub: it enters the hub, idles on one of its two sides, runs talks and leaves.</summary>
public partial class Academy_Manager : Menu_Base
{
    /// <summary>
    /// Must equal the name under which HubScene builds the camera clip, since the clip is looked up
    /// by it.
    /// </summary>
    const string CameraMoveClip = "AcademyCamera_In";

    static Academy_Manager? g_scrInst;

    public eSystemMenuKind m_nextMenuKind = eSystemMenuKind.EnumMax;
    public bool m_moveReqFlag;
    public AcademyLauncher m_launcher;
    public List<SceneObject> m_frontSideRoot = [];
    public List<SceneObject> m_backSideRoot = [];
    public ClipPlayer m_targetAnim;
    public Academy_FairyPickButton m_fairyButton;
    public Academy_CharaManager m_charaLoc;
    public bool m_bUpdateLocation;
    public Camera m_3dCamera;

    /// <summary>Holds the hall's buttons while its notices of the arrival are still to come, dimming them once it has stood a moment.</summary>
    public SceneObject? m_goNoticeHold;

    [Transient] Academy_TalkButton m_talkInfo;
    bool m_talkReqFlag;

    static GameStateManager State => GameStateManager.Instance;

    /// <summary>
    /// Null until the hub has been created and again after it is destroyed.
    /// </summary>
    public static Academy_Manager? GetInst() => g_scrInst;

    public void SetChangeMenuRequest(eSystemMenuKind kind) => m_nextMenuKind = kind;

    public void SetGateData() => m_nextMenuKind = eSystemMenuKind.Field;

    public void SetMove() => m_moveReqFlag = true;

    public void OnTalkStart(Academy_TalkButton talk) => (m_talkReqFlag, m_talkInfo) = (true, talk);

    /// <summary>
    /// Init only starts a routine that rebuilds over several frames behind a black-out, so the new
    /// characters need not stand there when this returns.
    /// </summary>
    public void UpdateNPC()
    {
        if (IsNeedUpdateNPC())
        {
            Log.Info("NPCを再配置する必要がある");
            m_charaLoc.Init(update: true);
        }

        m_charaLoc.UpdateTalk();
        m_bUpdateLocation = false;
    }

    public bool IsNeedUpdateNPC() => m_charaLoc.IsNeedUpdate();

    public void UpdateLocationRequest() => m_bUpdateLocation = true;

    public void RespawnParty() => m_charaLoc.UpdateEquip();

    public void OnCharaEditExit(bool update)
    {
        if (update)
            RespawnParty();
    }

    public void SetDispTalkIcon(bool disp) => m_charaLoc.SetTalkIcon(disp);

    public void OnSelectFairy() => m_launcher.OnFairyPick(_ => m_fairyButton.UpdateInfo());

    public void OpenLauncher() => m_launcher.Open();

    public void CloseLauncher() => m_launcher.Close();

    public bool IsOpenLauncher() => m_launcher.IsOpen;

    public bool IsEndLauncherAnimation() => m_launcher.IsEndAnimation();

    /// <summary>The point in the hub that lies behind a point of the UI, at a distance from the camera.</summary>
    public Vector3 GetWorldPos(Vector3 uiPos, float screenZ) =>
        m_3dCamera.ScreenToWorld(System_CameraResizer_Widget.GetCamera()!.WorldToScreen(uiPos) with { Z = screenZ });

    /// <summary>
    /// Relies on the time kinds being declared in order of the day: night music covers the kinds up
    /// to T0406 and those from T1820 to T2224, day music the rest.
    /// </summary>
    public eMusicID GetAcademyBGM() =>
        Game_Sunlight_TimeManager.GetTimeKind() is <= eTimeKind.T0406 or (>= eTimeKind.T1820 and <= eTimeKind.T2224)
            ? eMusicID.Academy_Night
            : eMusicID.Academy;

    public void SetEnableObjGroup(bool enableFrontSide, bool enableBackSide)
    {
        m_frontSideRoot.ForEach(root => root.SetActive(enableFrontSide));
        m_backSideRoot.ForEach(root => root.SetActive(enableBackSide));
    }

    /// <summary>
    /// One clip serves both ways. With its 1.2 seconds, the trip to the back starts at 0 with speed
    /// 1, and the trip to the front starts at 1.2 with speed -1 and ends at 0.
    /// </summary>
    public void SetMoveAnime(bool front2Back)
    {
        var move = m_targetAnim[CameraMoveClip]!;
        (move.Time, move.Speed) = front2Back ? (0, 1) : (m_targetAnim.DefaultClip!.Length, -1);
        m_targetAnim.Play(CameraMoveClip);
    }

    /// <summary>
    /// Also true when no move has been started, so call SetMoveAnime before waiting on it.
    /// </summary>
    public bool IsFinishd_MoveAnime() => !m_targetAnim.IsPlaying;

    protected override void OnCreate() => g_scrInst = this;

    protected override void OnDestroy()
    {
        // A newer hub may have registered itself before this one is destroyed; its entry must
        // stay.
        if (ReferenceEquals(g_scrInst, this))
            g_scrInst = null;
    }

    static bool IsDone(eTutorial tutorial) => TutorialManager.Instance.GetFlag(tutorial);
}
