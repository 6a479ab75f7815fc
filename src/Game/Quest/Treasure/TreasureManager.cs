/*
 * Runs the exploration screen. Each status, whether given to Init or fetched later, goes through
 * InitInfo, which rebuilds the party rows, and InitTalk, which picks a speaker from the same
 * records. Taps on a row send a request or open a panel, and a change that succeeds ends in a new
 * fetch, so the rows are not edited in place. m_sSelectInfo carries the chosen record from the tap
 * to the result scene. OnBack starts the out animation, and OnCloseEnd then hands the last status
 * to the caller.
 */
namespace Greenvine.Game;

/// <summary>
/// InitTalk passes these numbers to the master data to choose the line spoken, so they must keep in
/// step with it.
/// </summary>
public enum ETreasureTalkKind
{
    eREADY = 0,
    eRUNNING = 1,
    eDONE = 2,
}

/// <summary>The exploration screen of the hub: one row for each party, from which parties are sent, collected, recalled or given up.</summary>
public partial class TreasureManager : UIListViewBase<TreasurePartyItem>
{
    public const string TemplatePath = "UI/UI_Treasure/Treasure";
    public const string ResultScene = "Treasure_Result";
    const int RowsShown = 3;

    public Picture m_txCharacter;
    public Label m_sTalk;
    public Label m_sTalkerName;
    public Typewriter m_sTypewriter;
    public AnimationController m_sAnim;
    public UITweenReset m_sSerifAnim;
    public TreasureTargetList m_sTargetList;
    public TreasurePreparation m_sPreparation;
    [Transient] HuntStatus? m_sInfo;
    [Transient] List<HuntInfo> m_vInfoList = [];
    /// <summary>
    /// Set by a tap on collect or immediate return, then read by the confirm step and again by
    /// Result.
    /// </summary>
    [Transient] HuntInfo? m_sSelectInfo;
    bool m_bSuspended;
    [Transient] Action<HuntStatus>? m_sOnCloseEvent;

    public HuntStatus? Status => m_sInfo;

    public void Init(HuntStatus status, Action<HuntStatus>? onClose)
    {
        m_sOnCloseEvent = onClose;
        Open(status);
    }

    void Open(HuntStatus status)
    {
        UISound.Play(eSoundID.system_005);
        Owner.SetActive(true);
        // Drops an end method left from an earlier close, so a later out animation cannot trigger
        // it.
        m_sAnim.ClearOutEndMethod();
        m_sAnim.PlayInAnimation();
        m_sSerifAnim.Owner.SetActive(true);
        m_sSerifAnim.ResetTweenForward();
        InitInfo(status);
        InitTalk();
        TutorialManager.Instance.ExecTutorial(eTutorial.First_Treasure);
    }

    /// <summary>A bare screen, made without its template.</summary>
    public static TreasureManager Create() => new SceneObject(nameof(TreasureManager)).Add<TreasureManager>();

    protected override void OnEnable()
    {
        // Undoes the lock that OnBack puts on the buttons; without this a reopened screen would
        // not react to taps.
        Util.SetEnableButton(Owner, true);
        // A bare screen has neither.
        if (m_sPreparation != null)
            m_sPreparation.Owner.SetActive(false);
        if (m_sTargetList != null)
            m_sTargetList.Owner.SetActive(false);
    }

    public void InitInfo(HuntStatus status)
    {
        m_sInfo = status;
        m_vInfoList = status.STS ?? [];
        Clear();
        // Higher priority comes first, and equal priorities go by ascending FID. This is the list
        // inside status when it has one, so its order changes there too.
        m_vInfoList.Sort((a, b) => a.GetPrio() != b.GetPrio() ? b.GetPrio().CompareTo(a.GetPrio()) : a.HFM.FID.CompareTo(b.HFM.FID));

        foreach (var record in m_vInfoList.Where(record => record.STS != 0))
            Place(record);

        // Fills the screen up to three rows but keeps at least one for a party to send: a UseCount
        // of 1 gives 2 further rows, and 3 or more gives 1.
        var further = Math.Max(1, RowsShown - UseCount);
        // Rows without a record are numbered after the highest FID: FIDs 1 and 3 give 4, and an
        // empty list gives 1.
        var number = m_vInfoList.Count == 0 ? 1 : m_vInfoList.Max(record => record.HFM.FID) + 1;
        var idle = m_vInfoList.Where(record => record.STS == 0).ToList();
        for (var i = 0; i < further; i++)
        {
            if (i < idle.Count)
            {
                Place(idle[i]);
                continue;
            }

            var row = GetObject();
            row.Init(number);
            // Priority 00 and then the number, so number 4 becomes 0004, the same shape that Place
            // gives to recorded parties.
            row.Owner.Name = $"{0:D2}{number:D2}";
            number++;
        }

        Reposition();
        m_sScroll.Enabled = true;
        m_sScroll.ResetPosition();
        m_sScroll.UpdateScrollBars();
        EnableScroll = UseCount > RowsShown;
    }

    void Place(HuntInfo record)
    {
        var row = GetObject();
        row.Init(record);
        row.Owner.Name = $"{record.GetPrio():D2}{record.HFM.FID:D2}";
    }

    /// <summary>
    /// Picks the speaker in falling order: a member of a random finished party, of a random running
    /// one, a free member, then one of the battle party. GetTalkTarget can give null, so each step
    /// tests the talker and not only the lists.
    /// </summary>
    public void InitTalk()
    {
        m_sTalk.Text = "";
        m_sTalkerName.Text = "？？？";
        var kind = ETreasureTalkKind.eREADY;
        PartyMember? talker = null;
        var done = m_vInfoList.Where(record => record.STS == (int)TreasureTargetInfoBase.EStat.eDONE).ToList();
        var running = m_vInfoList.Where(record => record.STS == (int)TreasureTargetInfoBase.EStat.eRUNNING).ToList();
        if (done.Count > 0)
        {
            talker = GetTalkTarget(done);
            kind = ETreasureTalkKind.eDONE;
        }

        if (talker == null && running.Count > 0)
        {
            talker = GetTalkTarget(running);
            kind = ETreasureTalkKind.eRUNNING;
        }

        if (talker == null)
        {
            var members = GameStateManager.Instance.sParty?.MMB ?? [];
            var free = members.FindAll(member => member.ROLE?.ROLETYPE == MemberRole.Free);
            if (free.Count == 0)
                free = members.FindAll(member => member.ROLE?.ROLETYPE == MemberRole.InBattleParty);
            if (free.Count > 0)
                talker = free[Dice.Range(0, free.Count)];
        }

        // With nobody to talk, the balloon keeps its unknown speaker and says nothing.
        if (talker == null)
            return;

        UIAssetBundleTexture.Regist(UIDefine.GetCharaImagePath(talker.DF, EFeel.eDEFAULT), m_txCharacter);
        m_sTypewriter.Finish();
        m_sTalk.Text = MasterData.Treasure?.GetContent(talker.DF, (int)kind) ?? "";
        m_sTalkerName.Text = Markup.Plain(GameUtil.GetCharacterName(talker.DF));
        m_sTypewriter.Restart();
    }

    /// <summary>
    /// Picks a random party and a random member of its form, then looks that member up in the
    /// player's data. The list must not be empty; a form without members is logged and gives null.
    /// </summary>
    static PartyMember? GetTalkTarget(List<HuntInfo> records)
    {
        var record = records[Dice.Range(0, records.Count)];
        var members = record.HFM?.FRM ?? [];
        if (members.Count == 0)
        {
            Log.Error("パーティ情報が取得できなかった : " + record.HFM?.FID);
            return null;
        }

        var entry = members[Dice.Range(0, members.Count)];
        return GameStateManager.Instance.sParty?.GetMember(entry.DF);
    }

    public void OnReset()
    {
        UISound.Play(eSoundID.system_001);
        ResetInfo();
    }

    /// <summary>Fetches the parties again; a failed fetch closes the whole panel.</summary>
    public void ResetInfo() => NetworkManager.HuntStatus(res =>
    {
        // The screen may be gone by the time the answer arrives, so the callbacks test this before
        // they touch it.
        if (this == null)
            return;
        if (res.ERR != 0)
        {
            Owner.Destroy();
            return;
        }

        InitInfo(res.API!);
        InitTalk();
    });

    public void OnHowtoURL() => WebViewWindow.Create().Init(URLDefine.csHOWTO_TREASURE);

    public void OnSelectForm(TreasurePartyItem row)
    {
        UISound.Play(eSoundID.system_000);
        // 0 tells the list that the row has no recorded form.
        var formId = row.Info?.HFM?.FID ?? 0;
        NetworkManager.HuntSummary(res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            // Here the screen only makes way for the list. An OnCloseEnd still registered would
            // close it when the animation ends.
            m_sAnim.ClearOutEndMethod();
            m_sAnim.PlayOutAnimation();
            m_sSerifAnim.ResetTweenReverse();
            m_sTargetList.Init(res.API!.SUMMARY ?? [], formId, OnTargetListClosed);
        });
    }

    /// <summary>
    /// None changes nothing; any other result fetches the status and goes through Open, which plays
    /// the entrance again.
    /// </summary>
    public void OnTargetListClosed(eHuntReturnType result)
    {
        if (result == eHuntReturnType.None)
            return;
        NetworkManager.HuntStatus(res =>
        {
            if (res.ERR == 0 && this != null)
                Open(res.API!);
        });
    }

    /// <summary>
    /// A finished party needs no question, so this skips the dialog and enters the confirm step as
    /// if it had been accepted, with a wealth kind of 0.
    /// </summary>
    public void OnResult(HuntInfo record)
    {
        UISound.Play(eSoundID.system_002);
        m_sSelectInfo = record;
        OnImmidiateConfirmResult(true, eHuntReturnType.TimeElapsed, 0);
    }

    public void OnImmidiate(HuntInfo record)
    {
        UISound.Play(eSoundID.system_000);
        m_sSelectInfo = record;
        TreasureDialog.Create().InitImmidiate(record, OnImmidiateConfirmResult);
    }

    /// <summary>
    /// Collecting and immediate return meet here, and the result value tells the server which one
    /// it was. A declined dialog sends nothing.
    /// </summary>
    public void OnImmidiateConfirmResult(bool decide, eHuntReturnType result, int wealthKind)
    {
        if (!decide || m_sSelectInfo == null)
            return;
        NetworkManager.HuntResult(m_sSelectInfo.HFM.FID, result, wealthKind, res =>
        {
            if (res.ERR == 0 && this != null)
                Run(Result(res.API!));
        });
    }

    /// <summary>The words of a give-up, which a copy of this screen may say otherwise.</summary>
    protected virtual (string Title, string Message, string Done) GiveUpTexts =>
        ("確定放棄探索嗎？", "放棄探索的話，探索會強制結束\r\n角色也會返回。\r\n但是，無法獲得獎勵。", "已放棄探索");

    /// <summary>
    /// Works from its own record instead of m_sSelectInfo and plays no result scene: once Retire
    /// succeeds, a notice appears and the rows are fetched again.
    /// </summary>
    public void OnGiveup(HuntInfo record) =>
        DialogCommon.CreateYesNODialog(GiveUpTexts.Title, GiveUpTexts.Message, button =>
        {
            if (button != EButtonKind.eDECIDE)
                return;
            NetworkManager.HuntResult(record.HFM.FID, eHuntReturnType.Retire, 0, res =>
            {
                if (res.ERR != 0 || this == null)
                    return;
                DialogCommon.CreateOKDialog(GiveUpTexts.Done);
                ResetInfo();
            });
        });

    public void OnDetail(HuntInfo record) => m_sPreparation.InitDetail(record, result =>
    {
        if (result != eHuntReturnType.None && this != null)
            ResetInfo();
    });

    /// <summary>
    /// Plays the result scene between two blackouts. Loading and unloading wait for IsBlackOut so
    /// that the swap stays out of sight, and the hub and this screen are hidden or put back before
    /// the black lifts.
    /// </summary>
    Steps Result(HuntResultInfo answer)
    {
        LoadingManager.Enable(0.5f);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);
        yield return Scenes.Load(ResultScene, additive: true);

        var hub = Academy_Manager.GetInst();
        // The screen is hidden by its layer and stays active, since this routine still has work to
        // do on it; the hub is switched off outright.
        var shownLayers = Hide(Owner);
        if (hub != null)
            hub.Owner.SetActive(false);
        LoadingManager.Disable(0.5f);
        var result = Scenes.Find<TreasureResult>();
        if (result != null && m_sSelectInfo != null)
            yield return Wait.For(result.Play(m_sSelectInfo, answer.RSLT));

        // Starts the fetch while the screen is still hidden, so the rows can be renewed out of
        // sight. The routine does not wait for the answer.
        ResetInfo();
        LoadingManager.Enable(0.5f);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);
        yield return Scenes.Unload(ResultScene);

        Show(shownLayers);
        if (hub != null)
            hub.Owner.SetActive(true);
        LoadingManager.Disable(0.5f);
    }

    /// <summary>Moves a screen to the layer that nothing draws or touches, and gives the layers to put back.</summary>
    internal static List<(SceneObject Node, int Layer)> Hide(SceneObject screen)
    {
        // ToList records the layers now; a lazy query would run after the next line and find
        // Hidden on every node.
        var layers = screen.Tree().Select(node => (node, node.Layer)).ToList();
        Util.SetLayerRecursively(screen, (int)eLayerKind.Hidden);
        return layers;
    }

    internal static void Show(List<(SceneObject Node, int Layer)> layers)
    {
        foreach (var (node, layer) in layers)
        {
            // A node may have been destroyed since Hide, as when a failed ResetInfo destroys the
            // screen.
            if (node != null)
                node.Layer = layer;
        }
    }

    public void OnBack()
    {
        // With the target list open, back returns to the party rows and leaves the screen itself
        // open.
        if (m_sTargetList.Owner.IsActive)
        {
            m_sTargetList.OnClose();
            m_sAnim.PlayInAnimation();
            m_sSerifAnim.ResetTweenForward();
            return;
        }

        // Blocks further taps while the out animation runs; the real closing waits for OnCloseEnd.
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
        m_sSerifAnim.Owner.SetActive(false);
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
    }

    public void OnCloseEnd()
    {
        m_sAnim.ClearOutEndMethod();
        // Gives the caller the latest status, with the refreshes made since Init.
        if (m_sInfo != null)
            m_sOnCloseEvent?.Invoke(m_sInfo);
        Owner.SetActive(false);
    }

    protected override void OnFocus(bool hasFocus) => OnApplicationPause(!hasFocus);

    /// <summary>On a resume the times left are the server's, so the bare screen fetches them anew.</summary>
    public void OnApplicationPause(bool pause)
    {
        // Focus and pause events both arrive here, and leaving the app may raise both, so only a
        // real change of state goes on.
        if (pause == m_bSuspended)
            return;
        m_bSuspended = pause;
        // Fetches only while the party rows are in front; with the list or the panel open, the
        // rows behind it are left alone.
        if (!pause && Owner.IsActiveInHierarchy && !m_sTargetList.Owner.IsActive && !m_sPreparation.Owner.IsActive)
            ResetInfo();
    }
}
