/*
 * Runs the result screen of a cleared extra quest as one sequence, Play, which ExqResultObserver
 * starts and waits on. Play blacks the screen out, has Init fill the texts, models and rewards,
 * waits for the models, then plays the leader's voice and the opening animations and holds until
 * m_bExit. The component is reachable through GetInst from OnCreate until OnDisable, and the music
 * heard before it was enabled returns when it is disabled. The observer unloads the scene after
 * Play ends, so a path that never ends would keep the player here.
 */
namespace Greenvine.Game;

/// <summary>
/// The result of a cleared extra quest: its name and grade, the leaders of those who cleared it, the rewards and the clear
/// scenario; then members look for the owner's return room before the screen ends.
/// </summary>
public partial class ExqResult : Component
{
    public const string SceneName = "ExQuest_Result";
    public const string TemplatePath = "UI/UI_Quest/UI_ExqResult";
    const float Fade = 0.5f;
    const int RevealFrames = 3;
    const float ReturnCheckSeconds = 2;
    const int ReturnChecks = 12;
    const int SearchTries = 10;
    const int AppearanceCategory = 20;

    static ExqResult? s_inst;

    /// <summary>
    /// Keyed by KeyCharaNum: a count of 3 shows GOOD CLEAR!. Init uses TryGetValue, so a count
    /// outside 0 to 4 leaves the label as it was.
    /// </summary>
    readonly Dictionary<int, string> dicClearStatusTitle = new()
    {
        [0] = "NORMAL CLEAR!",
        [1] = "NORMAL CLEAR!",
        [2] = "GOOD CLEAR!",
        [3] = "GOOD CLEAR!",
        [4] = "TRUE CLEAR!",
    };

    public Label m_lQuestTitle;
    public Label m_lClearTitle;
    public Button m_sEndButton;
    public SceneObject m_goButtonRoot;
    public AnimationController m_sAnim;
    public AnimationController m_s3DAnim;
    public SceneObject m_goRewardPrefab;
    public Grid m_sRewardGrid;
    /// <summary>Where a reward's card opens: the middle of the screen.</summary>
    public SceneObject? m_trDetailRoot;
    public SceneObject[] m_atr2CharaRoot = [];
    public Label[] m_alUserName_f2 = [];
    public SceneObject[] m_atr4CharaRoot = [];
    public Label[] m_alUserName_f4 = [];
    public Sprite m_spBGSheet;
    public Label m_lInfoProgressMessage;

    [Transient] ExtraQuestData? m_extraQuestData;
    [Transient] MasterQuestInfo? m_questInfo;
    [Transient] readonly List<BattleResultItemIcon> m_vRewards = [];
    bool m_bRareDrop;
    [Transient] readonly List<Game_Chara_Direction> m_vModel = [];
    /// <summary>
    /// Chosen together with lUserNames by InitChara: exactly two characters take the two-place
    /// layout, while another count, such as 1 or 3, takes the four-place one.
    /// </summary>
    [Transient] SceneObject[] root = [];
    [Transient] Label[] lUserNames = [];
    [Transient] Dictionary<long, FriendProfileResponse> dicClsFPRes = [];
    /// <summary>
    /// Play stays black until this turns true, so the preparation has to set it even when it builds
    /// no model.
    /// </summary>
    bool isPrepareCharaModel;
    bool m_isAlreadyPlayADV;
    bool m_revealStarted;
    bool m_bExit;
    eMusicID m_ePrevMusic;
    [Transient] ExqResultObserver? m_sObserver;

    public static ExqResult? GetInst() => s_inst;

    public IReadOnlyList<Game_Chara_Direction> Models => m_vModel;

    static ExtraQuestManager? Quests => ExtraQuestManager.Instance;

    static int KeyCharaNum => Quests != null ? Quests.KeyCharaNum : 0;

    protected override void OnCreate()
    {
        s_inst = this;
        // Held still until Play enables it, so the opening animation does not run before the
        // models are ready.
        if (m_sAnim != null)
            m_sAnim.Enabled = false;
    }

    protected override void OnEnable()
    {
        var sounds = Sound_Manager.GetInst();
        // Read before the victory music starts; afterwards it would return the victory track, and
        // OnDisable would restore that.
        m_ePrevMusic = sounds.GetPlayMusicID();
        sounds.PlayMusic(eMusicID.Story_Victory);
    }

    protected override void OnDisable()
    {
        // Clears the reference if it still points here, so a newer screen that has registered
        // itself is kept.
        if (s_inst == this)
            s_inst = null;
        var sounds = Sound_Manager.GetInst();
        sounds.ReleaseBattleVoice();
        sounds.PlayMusic(m_ePrevMusic);
    }

    public Steps Play(ExqResultObserver observer)
    {
        m_sObserver = observer;
        LoadingManager.Enable(Fade);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);

        Init();
        yield return Wait.Until(() => isPrepareCharaModel);
        // Guards the read of m_vModel[0] below; without a model the steps end here, skipping the
        // voice and the animations.
        if (m_vModel.Count == 0)
        {
            if (Quests != null)
                Quests.m_returnRoomName = "";
            DialogCommon.CreateOKDialog("オーナーが見つからない為、\nルーム一覧に戻ります。", _ => OnExit());
            LoadingManager.Disable(Fade);
            yield break;
        }

        var leader = m_vModel[0].GetMakeCharaData().charaId;
        var sounds = Sound_Manager.GetInst();
        sounds.LoadBattleVoice([leader]);
        // The voice is played further down, so its loading has to finish first.
        yield return Wait.Until(() => !sounds.IsLoadingVoice());
        LoadingManager.Disable(Fade);

        foreach (var model in m_vModel)
        {
            // A model destroyed during the wait counts as done, so its loss does not stall the
            // screen.
            yield return Wait.Until(() => model == null || model.IsLoaded());
            if (model != null)
                model.PlaySilent(false);
        }

        sounds.PlayVoice(leader, EBattleVoiceID.eBATTLEVICTORY);
        m_sAnim.Enabled = true;
        m_sAnim.StopAnimation();
        m_sAnim.PlayInAnimation(true);
        m_s3DAnim.StopAnimation();
        m_s3DAnim.PlayInAnimation(true);
        yield return Wait.Until(() => m_sAnim.IsAnimationEnd());

        m_sEndButton.Owner.SetActive(false);
        m_goButtonRoot.SetActive(true);
        GameStateManager.Instance.DispAllNotice(true);
        yield return Wait.Until(() => m_bExit);
    }

    void Init()
    {
        var questId = RealtimeView_MultiPlay.QuestID;
        m_extraQuestData = MasterData.ExtraQuest.Find(questId);
        m_questInfo = MasterData.Quest.Find(questId);
        m_sEndButton.Owner.SetActive(true);
        m_goButtonRoot.SetActive(false);
        m_lQuestTitle.Text = m_questInfo?.NAME ?? "";
        if (dicClearStatusTitle.TryGetValue(KeyCharaNum, out var title))
            m_lClearTitle.Text = title;
        InitChara();
        InitItem();
        (m_bExit, m_revealStarted) = (false, false);
    }

    void InitChara()
    {
        // Clearing the list drops just the references, so the objects are destroyed first or they
        // would stay in the scene.
        foreach (var model in m_vModel)
        {
            if (model != null)
                model.Owner.Destroy();
        }

        m_vModel.Clear();
        (root, lUserNames) = RealtimeView_MultiPlay.CharaList.Count == 2
            ? (m_atr2CharaRoot, m_alUserName_f2)
            : (m_atr4CharaRoot, m_alUserName_f4);
        // Hides the name plates of both layouts, so plates from the unused layout or an earlier
        // run do not remain.
        foreach (var name in m_alUserName_f2.Concat(m_alUserName_f4))
            SetParentActive(name, false);
        // Lowered before the steps start, so it cannot overwrite a true that they set.
        isPrepareCharaModel = false;
        Run(PrePareMultiData());
    }

    static void SetParentActive(Label label, bool on)
    {
        if (label.Owner.Parent != null)
            label.Owner.Parent.SetActive(on);
    }

    /// <summary>
    /// Empty rather than null without a room manager, so callers can walk it unchecked.
    /// </summary>
    static Dictionary<int, ExqClearTarget_MP_CharaData> ClearParty =>
        ExqRoomManager.GetInst() is var scene && scene != null ? scene.ClearMPCharaData : [];
}
