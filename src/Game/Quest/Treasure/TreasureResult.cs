/*
 * Plays the end of an exploration and stays until the player leaves or sets out again.
 * TreasureResultObserver loads the scene over the hub, hides the hub and waits for
 * TreasureResult.Play. Play fills the screen through Init and starts the clips; the clip's events
 * come back through TreasureResultAnimEvent to start the finds and the experience count beside it.
 * Level-up screens follow, then the buttons. The routines share two flags: m_bSkip ends the
 * counting early, and m_bExit lets Play finish.
 */
namespace Greenvine.Game;

/// <summary>The end of an exploration: the party's models, the grade, the finds, each member's experience, their level-ups, and a retry.</summary>
public partial class TreasureResult : Component
{
    /// <summary>
    /// UpdateEXP adds the frame time divided by this to its progress, so a frame of 0.07 seconds
    /// moves the gauges on by a tenth.
    /// </summary>
    const float ExpSeconds = 0.7f;
    const int RevealFrames = 3;

    public SceneObject m_sEndButton;
    public SceneObject m_goButtonRoot;
    public SceneObject m_goRetryButton;
    public SceneObject[] m_agoTitle = [];
    public ClipPlayer m_sAnim;
    /// <summary>
    /// The last clip of m_sAnim, chosen in Init, or null when the player has none. Play starts it
    /// by name and Skip moves it to its end.
    /// </summary>
    [Transient] ClipState? m_sPlayAnim;
    public ClipPlayer m_s3DAnim;
    public SceneObject m_goRewardPrefab;
    public Grid m_sRewardGrid;
    /// <summary>Where a find's card opens: the middle of the screen.</summary>
    public SceneObject? m_trDetailRoot;
    public Label m_sGetEther;
    public TreasureResultExpList m_sExp;
    public SceneObject[] m_atrCharaRoot = [];
    public SceneObject[] m_atr2CharaRoot = [];
    public SceneObject[] m_atr4CharaRoot = [];
    [Transient] HuntInfo? m_sHuntInfo;
    [Transient] HuntResult? m_sInfo;
    [Transient] HuntForm? m_sMember;
    [Transient] readonly List<GachaModel> m_vModel = [];
    [Transient] readonly List<BattleResultItemIcon> m_vRewards = [];
    /// <summary>
    /// Set by InitItem when the result has an entry in TRS; it decides which sound opens the finds.
    /// </summary>
    public bool m_bRareDrop;
    public bool m_bSkip;
    public bool m_bExit;
    /// <summary>
    /// These lists and the ones below run in the order of m_sInfo.PT, and the experience list reads
    /// them by row number. Row and index agree because Init sorts both the form and the results by
    /// NO, and as long as each result has a slot in the form.
    /// </summary>
    [Transient] List<int> m_iBeforeLV = [], m_iNowLV = [], m_iBeforeEXP = [], m_iNowEXP = [];
    [Transient] List<int> m_BeforeEXPcap_H = [], m_BeforeEXPcap_L = [], m_NowEXPcap_H = [], m_NowEXPcap_L = [], m_MaxLVcap = [];

    public IReadOnlyList<BattleResultItemIcon> Rewards => m_vRewards;

    /// <summary>The result that the screen plays, once it plays one.</summary>
    public HuntResult? Result => m_sInfo;
    public IReadOnlyList<GachaModel> Models => m_vModel;

    /// <summary>
    /// Keeps the clip from running before Play has filled the screen; Play turns the player on.
    /// </summary>
    protected override void OnCreate() => m_sAnim.Enabled = false;

    protected override void OnEnable() => Sound_Manager.GetInst().PlayMusic(eMusicID.Story_Victory, true, 0);

    protected override void OnDisable()
    {
        var sound = Sound_Manager.GetInst();
        if (sound == null)
            return;
        sound.ReleaseBattleVoice();
        sound.PlayPrevMusic();
    }

    /// <summary>
    /// Runs the whole screen from blackout to exit. It can run again on the same screen after a
    /// retry, so Init has to reset whatever the last run left.
    /// </summary>
    public Steps Play(HuntInfo info, HuntResult result)
    {
        LoadingManager.Enable(0.5f);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);
        // Init waits for the full blackout, so that old models and icons are not seen being
        // replaced.
        Init(info, result);

        // The leader is the slot with the lowest NO, since Init has just sorted the form, which is
        // why this comes after it. With an empty form the player's own character speaks.
        var leader = m_sMember?.FRM is [var first, ..] ? first.DF : GameUtil.PlayerCharaID;
        var sound = Sound_Manager.GetInst();
        sound.LoadBattleVoice([leader]);
        while (sound.IsLoadingVoice())
            yield return Wait.Frame;

        LoadingManager.Disable(0.5f);
        foreach (var model in m_vModel)
        {
            // The model is checked again on each pass because it may be destroyed while this
            // waits.
            while (model != null && !model.IsLoaded())
                yield return Wait.Frame;
            if (model != null)
                model.PlaySilent(false);
        }

        sound.PlayVoice(leader, EBattleVoiceID.eBATTLEVICTORY);
        m_sAnim.Enabled = true;
        m_sAnim.Stop();
        if (m_sPlayAnim != null)
            m_sAnim.Play(m_sPlayAnim.Name);
        m_s3DAnim.Stop();
        m_s3DAnim.Play();
        // Skip ends this wait early by moving the clip to its end.
        while (m_sAnim.IsPlaying)
            yield return Wait.Frame;

        yield return Wait.For(LevelUp());
        m_sEndButton.SetActive(false);
        m_goButtonRoot.SetActive(true);
        GameStateManager.Instance.DispAllNotice(true);
        // Leaving through OnExit or a confirmed departure that is not immediate sets m_bExit;
        // until then the screen stays.
        while (!m_bExit)
            yield return Wait.Frame;
    }

    /// <summary>
    /// Sets the screen to its state before the count. The info and result must be stored before
    /// InitChara, InitItem and InitEXP, which read them from the fields without a null check. Both
    /// lists are sorted in place, so the caller's objects change too.
    /// </summary>
    void Init(HuntInfo info, HuntResult result)
    {
        m_sEndButton.SetActive(true);
        m_goButtonRoot.SetActive(false);
        m_sHuntInfo = info;
        info.HFM.FRM ??= [];
        info.HFM.FRM.Sort((a, b) => a.NO.CompareTo(b.NO));
        m_sInfo = result;
        result.PT ??= [];
        result.PT.Sort((a, b) => a.NO.CompareTo(b.NO));
        m_sMember = info.HFM;
        // A grade outside the titles' range leaves them all hidden.
        for (var i = 0; i < m_agoTitle.Length; i++)
            m_agoTitle[i].SetActive(result.SCS == i + 1);
        m_sPlayAnim = m_sAnim.States.Count > 0 ? m_sAnim.States[^1] : null;

        InitChara();
        InitItem();
        InitEXP();
        (m_bSkip, m_bExit) = (false, false);
        // Retry shows when the player holds at least the departure cost; exactly the cost is
        // enough.
        m_goRetryButton.SetActive(GameStateManager.Instance.GetWealth(info.DEPWTH.DF) >= info.DEPWTH.CNT);
    }

    /// <summary>Two and four members stand in layouts of their own; any other count uses the default one.</summary>
    public SceneObject[] AnchorsFor(int members) => members switch
    {
        4 => m_atr4CharaRoot,
        2 => m_atr2CharaRoot,
        _ => m_atrCharaRoot,
    };

    /// <summary>
    /// Puts a model on each anchor in order of the sorted slots. Models of an earlier run are
    /// destroyed first, or they would stand in the same places as the new ones.
    /// </summary>
    void InitChara()
    {
        foreach (var model in m_vModel.Where(model => model != null))
            model.Owner.DestroyNow();
        m_vModel.Clear();
        var slots = m_sMember!.FRM;
        var anchors = AnchorsFor(slots.Count);
        var state = GameStateManager.Instance;
        // Slots beyond the layout's anchors get no model: with five anchors a sixth member would
        // not be shown.
        for (var i = 0; i < slots.Count && i < anchors.Length; i++)
        {
            // A member not found in the party is built from default data by its id, so the place
            // is not left empty.
            var member = state.sParty?.GetMember(slots[i].DF);
            var data = member != null
                ? GameUtil.ConvertFromCharaDetail(member, state.Inventory)
                : MakeCharaData.MakeDefaultData(slots[i].DF, "");
            var model = GachaModel.Create(anchors[i]);
            model.MakeCharaObject(data, true, true, Game_Chara_Base.eAnimator.EnumMax);
            m_vModel.Add(model);
        }
    }

    /// <summary>
    /// Fills the grid with the TRS entries first and the ITM entries after them. The shared counter
    /// names the icons in that order: two of the first and three of the second give 00 and 01, then
    /// 02 to 04. A result without RWD gives no icons and an ether count of 0.
    /// </summary>
    void InitItem()
    {
        m_bRareDrop = false;
        var children = m_sRewardGrid.Owner.Children;
        // Goes backwards so that removing a child does not shift those still to be visited.
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].DestroyNow();
        m_vRewards.Clear();
        var counter = 0;
        foreach (var entry in m_sInfo!.RWD?.TRS ?? [])
        {
            AddIcon(entry, BattleResultItemIcon.EBoxKind.eRARE);
            m_bRareDrop = true;
        }

        foreach (var entry in m_sInfo.RWD?.ITM ?? [])
            AddIcon(entry, BattleResultItemIcon.EBoxKind.eNORMAL);
        m_sRewardGrid.Reposition();

        var ether = m_sInfo.RWD?.WTH?.Find(wealth => wealth.DF == (int)EWealthKind.eETHER)?.CNT ?? 0;
        m_sGetEther.Text = ether.ToString("N0");

        void AddIcon(PresentItemInfo entry, BattleResultItemIcon.EBoxKind kind)
        {
            var icon = Util.InstantiateInChildren(m_goRewardPrefab, m_sRewardGrid.Owner, false, false, true).Get<BattleResultItemIcon>()!;
            if (m_trDetailRoot != null)
                icon.m_trDetailRoot = m_trDetailRoot;
            icon.Init(new InventoryInfo { DF = entry.DF, QTY = entry.QTY, TRT = entry.TRT }, (int)kind, entry.CNT);
            icon.Owner.Name = counter.ToString("D2");
            counter++;
            m_vRewards.Add(icon);
        }
    }

    void InitEXP()
    {
        // Emptied together and filled together below, so that the lists keep equal lengths; a
        // retry would otherwise append to old values.
        foreach (var list in (List<int>[])[m_iBeforeLV, m_iNowLV, m_iBeforeEXP, m_iNowEXP, m_BeforeEXPcap_H, m_BeforeEXPcap_L, m_NowEXPcap_H, m_NowEXPcap_L, m_MaxLVcap])
            list.Clear();
        foreach (var entry in m_sInfo!.PT)
        {
            m_iNowLV.Add(entry.AF.LV);
            m_iBeforeLV.Add(entry.BF.LV);
            m_iNowEXP.Add(entry.AF.EXP);
            m_iBeforeEXP.Add(entry.BF.EXP);
            m_NowEXPcap_H.Add(entry.AF.THR_H);
            m_NowEXPcap_L.Add(entry.AF.THR_L);
            m_BeforeEXPcap_H.Add(entry.BF.THR_H);
            m_BeforeEXPcap_L.Add(entry.BF.THR_L);
            m_MaxLVcap.Add(entry.BF.LVCAP);
        }

        // The rows must exist before SetLV and SetExp, which walk the rows in use.
        m_sExp.Init(m_sMember!, m_sInfo.PT);
        m_sExp.SetLV(m_iBeforeLV, m_MaxLVcap);
        m_sExp.SetExp(m_iBeforeEXP, m_BeforeEXPcap_H, m_BeforeEXPcap_L);
    }

    public void StartUpdateItem() => Run(UpdateItem());

    public void StartUpdateEXP() => Run(UpdateEXP());

    /// <summary>
    /// Opens the finds one after another. The sound plays even when there are none.
    /// </summary>
    Steps UpdateItem()
    {
        UISound.Play(m_bRareDrop ? eSoundID.menu_006 : eSoundID.menu_004);
        if (m_vRewards.Count == 0)
            yield break;

        var waited = 0f;
        foreach (var icon in m_vRewards)
        {
            while (true)
            {
                if (m_bSkip)
                    yield break;
                var frame = Clock.Delta;
                waited += frame;
                // Measures the wait in frames of the current length. After frames of 0.02 and
                // 0.02, one of 0.04 gives 0.08 / 0.04 = 2 and waits on; another of 0.02 gives 0.1
                // / 0.02 = 5 and opens the find. A frame time of zero opens nothing and is never
                // divided by.
                if (frame > 0 && waited / frame >= RevealFrames)
                    break;
                yield return Wait.Frame;
            }

            waited = 0;
            icon.AnimStart();
        }
    }

    /// <summary>
    /// Moves the rows from the old experience to the new. The last call has t at 1 or above, which
    /// the rows clamp, so the count ends on the exact final value.
    /// </summary>
    Steps UpdateEXP()
    {
        var t = 0f;
        while (!m_bSkip)
        {
            t += Clock.Delta / ExpSeconds;
            m_sExp.Lerp(m_iBeforeEXP, m_iNowEXP, m_iNowLV, m_iBeforeLV, m_NowEXPcap_H, m_NowEXPcap_L, m_BeforeEXPcap_H, t, m_BeforeEXPcap_L);
            if (t >= 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Jumps to the final state. The flag is set first, so an event that still arrives from the
    /// clip starts a routine that ends without touching icons or rows. The level-up screens are not
    /// skipped.
    /// </summary>
    public void Skip()
    {
        UISound.Play(eSoundID.system_000);
        m_bSkip = true;
        if (m_sPlayAnim != null)
            m_sPlayAnim.NormalizedTime = 1;
        foreach (var icon in m_vRewards)
            icon.AnimEnd();
        if (m_sMember != null && m_sInfo != null)
            m_sExp.SetSkip(m_sMember, m_sInfo.PT);
    }

    /// <summary>
    /// Shows a screen for each member whose level changed, one at a time, and waits until it is
    /// destroyed or inactive before the next.
    /// </summary>
    Steps LevelUp()
    {
        var party = GameStateManager.Instance.sParty;
        foreach (var entry in m_sInfo!.PT.Where(entry => entry.AF.LV != entry.BF.LV))
        {
            // A member who is not in the party has nothing to show; a screen left without its data would never close.
            var slot = m_sMember!.FRM.Find(form => form.NO == entry.NO);
            var member = slot == null ? null : party?.GetMember(slot.DF);
            if (member == null)
                continue;
            var screen = LevelUpManager.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
            // Takes the member's own data but the level from before the exploration, so the screen
            // can go from that level to the one passed to Init.
            var detail = new CharaDetail { DF = member.DF, EQU = member.EQU, STT = new CharaStatus { LV = entry.BF.LV, FDM = member.FDM } };
            screen.Init(detail, entry.AF.LV);

            while (screen != null && screen.Owner.IsActive)
                yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }

    public void OnExit()
    {
        UISound.Play(eSoundID.system_002);
        m_bExit = true;
    }

    public void OnRetry()
    {
        UISound.Play(eSoundID.system_000);
        var info = m_sHuntInfo!;
        // The remaining time still belongs to the finished exploration, so it is set back to the
        // full length before the dialog gets the info.
        info.LEFTTM = info.TM;
        TreasureDialog.Create().InitDepartureConfirm(info, OnRetryConfirmed);
    }

    /// <summary>
    /// Sends three requests in turn, each only after the one before succeeded. An error stops the
    /// chain and leaves the screen with its buttons. The checks of this against null cover a screen
    /// destroyed while a reply was on its way.
    /// </summary>
    public void OnRetryConfirmed(bool decide, eHuntReturnType result, int wealthKind)
    {
        if (!decide || m_sHuntInfo == null)
            return;
        var info = m_sHuntInfo;
        var leader = info.HFM.FRM is [var first, ..] ? first.DF : 0;
        NetworkManager.HuntSummary(summary =>
        {
            if (summary.ERR != 0 || this == null)
                return;
            NetworkManager.HuntMemberChoose(info.HUNTID, info.HFM.FID, info.HFM.FRM, choose =>
            {
                if (choose.ERR != 0 || this == null)
                    return;
                NetworkManager.HuntStart(info.HUNTID, info.HFM.FID, result, wealthKind, leader, info.TM, start =>
                {
                    if (start.ERR != 0 || this == null)
                        return;
                    if (result == eHuntReturnType.Immediate)
                    {
                        // Stops the old routines before the new Play starts, since the other order
                        // would stop the new one as well. An earlier Play that something still
                        // waits on watches the same m_bExit and so ends when the new run is left.
                        StopRoutines();
                        Run(Play(start.API!.HUNT, start.API.RSLT!));
                        return;
                    }

                    Sound_Manager.GetInst().PlayVoice(leader, ESystemVoiceID.eDO_OUT_BEST);
                    m_bExit = true;
                });
            });
        });
    }
}

/// <summary>Passes the presentation clip's events on to the result screen of the loaded scenes.</summary>
public class TreasureResultAnimEvent : Component
{
    public TreasureResult? m_sResult;

    protected override void OnCreate()
    {
        // Searches the scenes when no screen is linked yet, inactive ones included.
        if (m_sResult == null)
            m_sResult = Scenes.Find<TreasureResult>(includeInactive: true);
    }

    public void StartUpdateItem()
    {
        if (m_sResult != null)
            m_sResult.StartUpdateItem();
    }

    public void StartUpdateEXP()
    {
        if (m_sResult != null)
            m_sResult.StartUpdateEXP();
    }
}

/// <summary>Hosts the result scene for a screen that has no routine of its own for it, and goes away afterwards.</summary>
public class TreasureResultObserver : Component
{
    public static TreasureResultObserver Create() => new SceneObject(nameof(TreasureResultObserver)).Add<TreasureResultObserver>();

    public void Init(HuntInfo info, HuntResult result, Action? onFinish) => Execute(info, result, onFinish);

    public void Execute(HuntInfo info, HuntResult result, Action? onFinish) => Run(Host(info, result, onFinish));

    /// <summary>
    /// Loads the scene additively so the hub stays in memory, and swaps the two under a blackout.
    /// When no TreasureResult is found it goes straight on to closing, so onFinish is still called.
    /// </summary>
    Steps Host(HuntInfo info, HuntResult result, Action? onFinish)
    {
        LoadingManager.Enable(0.5f);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);
        yield return Scenes.Load(TreasureManager.ResultScene, additive: true);

        var hub = Academy_Manager.GetInst();
        var screen = Scenes.Find<TreasureManager>();
        // Hide returns what it hid, and Show needs that same value at the end to bring it back;
        // without a TreasureManager it is empty.
        var shownLayers = screen != null ? TreasureManager.Hide(screen.Owner) : [];
        if (hub != null)
            hub.Owner.SetActive(false);
        LoadingManager.Disable(0.5f);
        var presentation = Scenes.Find<TreasureResult>();
        if (presentation != null)
            yield return Wait.For(presentation.Play(info, result));

        LoadingManager.Enable(0.5f);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);
        // Runs while the screen is black and the result scene is still loaded.
        onFinish?.Invoke();
        yield return Scenes.Unload(TreasureManager.ResultScene);

        TreasureManager.Show(shownLayers);
        if (hub != null)
            hub.Owner.SetActive(true);
        LoadingManager.Disable(0.5f);
        // Comes last because this routine runs on the object being destroyed.
        Owner.Destroy();
    }
}
