/*
 * Runs the question after a defeat as a small state machine with a countdown. An Init method picks
 * the first scene and InitShare opens the window; button taps then either request another scene
 * through m_sceneAfter or send an answer to the room. OnUpdate draws a requested scene and gives
 * up when the time runs out. Sending an answer changes nothing in the battle by itself: that is
 * left to the outcome methods, such as Continue and Annihilated, which also close the window.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>
/// Asked after a defeat: the owner may pay to go on or give up, and the others may leave or wait. The answer is sent to the room,
/// and every participant applies it on this dialog.
/// </summary>
public partial class BattleContinue : UIBase
{
    public enum ContinueScene { ReviveItem, ReviveCall, ReviveCallConf, GiveUp, GiveUpJoin, WaitJoin }

    public const string TemplatePath = "Game/UI/BattleArea/UI_Continue_Wid";
    const float TimeLimit = 90;
    const float HurryTime = 30;
    /// <summary>What a rescue costs in ether for each level of the player's own fighters, and a continue in gems.</summary>
    public const int RescueFeePerLevel = 20;
    public const int ContinuePrice = 10;

    /// <summary>
    /// While this is null, OnUpdate neither counts down nor draws a scene.
    /// </summary>
    public MultiPlay_BattleData? m_battleData;
    public UITweenReset m_Tween;
    /// <summary>
    /// The scene drawn last. A difference from m_sceneAfter makes OnUpdate build the new one.
    /// </summary>
    public ContinueScene m_sceneBefore;
    public ContinueScene m_sceneAfter;
    public float m_count;
    public int m_count_int;
    /// <summary>
    /// The whole second shown last, kept so that label and sound change once per second and not
    /// each frame.
    /// </summary>
    public int m_count_intBefore;
    public int m_restContinue;
    public bool m_isContinue;
    /// <summary>
    /// False while the question is open and true once an outcome has been applied; m_isContinue
    /// then tells which one it was.
    /// </summary>
    public bool m_isContinueSelect = true;
    public int m_lostEther;
    public int m_lostCall;
    public bool m_timeLimitFlag;
    public List<SceneObject> m_effectList = [];
    public Label m_haveText, m_lostText;
    public Label m_costBefore, m_costAfter;
    public Picture m_costIcon;
    public Label m_continueBefore, m_continueAfter;
    public SceneObject m_continueArrow, m_continueRem, m_continueConf;
    public Label m_title, m_timeLimit, m_sentence;
    public SceneObject m_buttonParent;
    public Button m_button1, m_button2;
    public Label m_ExtraContextLab;
    public SceneObject m_CostRoot, m_ContinueRoot;

    static GameStateManager State => GameStateManager.Instance;

    /// <summary>
    /// Gives null when the player has no character data at the moment, so callers have to check.
    /// </summary>
    static MultiPlay_BattleData? FindBattle() =>
        RealtimeView_MultiPlay.CurrentCharaData is { } own ? RealtimeView_MultiPlay.GetBattleDataFromCharaIDContinue(own.ID) : null;

    static bool IsExtraQuest => ExtraQuestManager.Instance != null && ExtraQuestManager.Instance.IsExtraQuestMode();

    public void Init()
    {
        m_battleData = FindBattle();
        // Fighters of level 30 and 42 give 20 * 72 = 1440. Without a battle the fee is 0.
        m_lostEther = RescueFeePerLevel * (m_battleData?.Members.Where(member => member.IsChara && member.IsOwner).Sum(member => member.Level) ?? 0);
        m_lostCall = ContinuePrice;
        // Has to follow the assignment of m_lostCall, which StartingView compares with what the
        // player holds.
        RequestStartingView();
        MoveUnderHud();
        InitShare();
    }

    /// <summary>
    /// Opens the question again with the costs that Init worked out, so Init must have run before.
    /// The window also stays under its present parent.
    /// </summary>
    public void Init2()
    {
        RequestStartingView();
        InitShare();
    }

    /// <summary>
    /// Opens the guest's side, which pays nothing and so hides the cost box. The two scenes are set
    /// to differ so that the first update draws GiveUpJoin.
    /// </summary>
    public void InitJoin()
    {
        (m_sceneBefore, m_sceneAfter) = (ContinueScene.WaitJoin, ContinueScene.GiveUpJoin);
        MoveUnderHud();
        HudNodes.Show(Owner, "Continue_Wid/Continue_Cost_Item", false);
        InitShare();
    }

    void MoveUnderHud()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        if (hud != null)
            Owner.SetParent(hud.Owner);
    }

    /// <summary>
    /// A ticket is offered first, then gems, then giving up. Without tickets, 10 gems lead to
    /// ReviveCall and 9 to GiveUp.
    /// </summary>
    ContinueScene StartingView() =>
        State.ReviveTicket >= 1 ? ContinueScene.ReviveItem
        : State.Call - m_lostCall >= 0 ? ContinueScene.ReviveCall
        : ContinueScene.GiveUp;

    void RequestStartingView()
    {
        m_sceneAfter = StartingView();
        // Any scene other than the requested one will do here, as the difference alone forces a
        // redraw even if the same scene was shown last time.
        m_sceneBefore = m_sceneAfter == ContinueScene.GiveUp ? ContinueScene.ReviveCall : ContinueScene.GiveUp;
    }

    /// <summary>
    /// Resets the countdown and the answer flag, reads the remaining continues, and plays the
    /// opening tween. With 3 left the row shows 3 and 2.
    /// </summary>
    void InitShare()
    {
        m_count = TimeLimit;
        m_battleData = FindBattle();
        m_isContinueSelect = false;
        m_restContinue = m_battleData?.ContinueLeft ?? 0;
        m_continueBefore.Text = m_restContinue.ToString();
        m_continueAfter.Text = (m_restContinue - 1).ToString();
        m_timeLimitFlag = false;
        Owner.SetActive(true);
        m_Tween.ResetOnFinish();
        m_Tween.ResetTweenForward();
    }

    protected override void OnUpdate()
    {
        if (m_timeLimitFlag || m_battleData == null)
            return;

        m_count -= Clock.Delta;
        // The cast cuts off the fraction, so 89.98 is shown as 89.
        m_count_int = (int)m_count;
        if (m_count_int != m_count_intBefore)
        {
            m_timeLimit.Text = m_count_int.ToString();
            m_count_intBefore = m_count_int;
            HudSound.Play(eSoundID.menu_043);
        }
        if (m_count <= 0)
        {
            // The flag is set so that later updates return at the top and the answer is sent only
            // once. Running out of time counts as giving up, whichever scene is showing.
            m_timeLimitFlag = true;
            DidTapGiveUpYes();
        }
        if (m_count <= HurryTime)
            m_timeLimit.Color = HudColor.Parse("#FF9E9EFF");
        if (m_sceneBefore != m_sceneAfter)
        {
            BuildView(m_sceneAfter);
            m_sceneBefore = m_sceneAfter;
        }
    }

    /// <summary>
    /// Without character data for the player nothing is sent.
    /// </summary>
    static void Send(bool cont, int df)
    {
        if (RealtimeView_MultiPlay.CurrentCharaData is { } own)
            RealtimeView_MultiPlay.Send_BattleContinue(own.ID, cont, df);
    }

    static int OwnID => RealtimeView_MultiPlay.CurrentCharaData?.ID ?? 0;

    static bool IsRoomHost => RealtimeView_MultiPlay.IsMaster;

    public void DidTapItemYes()
    {
        // The handler is removed before sending, so a second tap cannot send the payment again.
        m_button2.Clicked.Clear();
        Send(true, (int)EWealthKind.eREVIVETICKET);
        HudSound.Play(eSoundID.system_002);
    }

    /// <summary>
    /// Skips the gem offer when the player holds too few for it.
    /// </summary>
    public void DidTapItemNo() => Show(State.Call - m_lostCall < 0 ? ContinueScene.GiveUp : ContinueScene.ReviveCall);

    public void DidTapCallYes() => Show(ContinueScene.ReviveCallConf);

    public void DidTapCallNo() => Show(ContinueScene.GiveUp);

    public void DidTapCallConfYes()
    {
        m_button2.Clicked.Clear();
        Send(true, (int)EWealthKind.eCALL);
        HudSound.Play(eSoundID.system_002);
    }

    public void DidTapCallConfNo() => Show(ContinueScene.ReviveCall);

    /// <summary>
    /// Also called by OnUpdate when the time is up. An extra quest is retired from instead of being
    /// reported as a refused continue.
    /// </summary>
    public void DidTapGiveUpYes()
    {
        m_button2.Clicked.Clear();
        if (IsExtraQuest)
            RealtimeView_MultiPlay.Send_ExtraQuestRetire(OwnID, IsRoomHost, 0);
        else
            Send(false, 0);
        HudSound.Play(eSoundID.system_002);
    }

    /// <summary>
    /// Goes back to the first offer the player can pay for at this moment.
    /// </summary>
    public void DidTapGiveUpNo() => Show(StartingView());

    public void DidTapGiveUpJoinYes()
    {
        if (IsExtraQuest)
            RealtimeView_MultiPlay.Send_ExtraWithdrawalJoin(OwnID, IsRoomHost);
        else
            RealtimeView_MultiPlay.Send_BattleContinueJoin(OwnID);
    }

    public void DidTapGiveUpJoinNo() => m_sceneAfter = ContinueScene.WaitJoin;

    public void DidTapWaitJoinCancel() => m_sceneAfter = ContinueScene.GiveUpJoin;

    void Show(ContinueScene scene)
    {
        // Only requests the scene; the next OnUpdate draws it and binds its buttons.
        m_sceneAfter = scene;
        HudSound.Play(eSoundID.system_000);
    }

    /// <summary>
    /// Swaps the usual question, cost and counts for one retirement text. The room host is warned
    /// that the room will be dissolved, while others are told that they will leave it.
    /// </summary>
    public void SetRetireExtraObjectActive()
    {
        foreach (var part in new SceneObject[] { m_sentence.Owner, m_title.Owner, m_CostRoot, m_ContinueRoot, m_continueConf })
            part.SetActive(false);
        HudNodes.Show(Owner, "Continue_Wid/Continue_Times", false);
        m_ExtraContextLab.Owner.SetActive(true);
        m_ExtraContextLab.Text = IsRoomHost
            ? "クエストをリタイアします。\nルームは解散されますが、本当によろしいですか?\n"
            : "クエストをリタイアし、ルームから離脱します。\nよろしいですか?";
    }
}
