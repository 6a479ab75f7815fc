/*
 * Shows one quest, or several sub-quests as one entry, with its marks, time left and lock state.
 * The two Init overloads fill the bar; the one taking lists chooses a sub-quest to show, calls the
 * other and then widens the stored data to the whole list. A quest without a player record counts
 * as locked, and one that is discarded or achieved is dimmed and cannot be pressed. The helpers
 * read m_sMaster and m_sRootInfo, so these are set before them. Later changes come in through
 * UpdateInfo, UpdateBadge and Select without a full refill.
 */
namespace Greenvine.Game;

/// <summary>The row of one quest in the board's lists, or of one numbered entry made of several sub-quests inside a folder.</summary>
public partial class QuestBar : Component
{
    public class SideAndChara
    {
        public SceneObject? goRoot;
        public Label? sNo;
        public Label? sType;
    }

    public Label m_sName;
    public SceneObject m_goBadge;
    public SideAndChara m_sSideAndCharaInfo = new();
    public SceneObject? m_goFreeRoot;
    public Sprite m_sKindIcon;
    public QuestTargetIcon m_sTargetIcon;
    public SceneObject m_goExtraMark;
    public SceneObject m_goExtraMark2;
    public SceneObject m_goSpecialMark;
    public SceneObject? m_goMainMark;
    public SceneObject m_goAcademyMark;
    public SceneObject? m_goNewMark;
    public SceneObject m_goClearMark;
    public Label m_sClearText;
    public SceneObject m_goCharangeMark;
    public SceneObject m_goLockMark;
    public Label m_sUnlockInfo;
    public Label m_sUnlockInfo2;
    public SceneObject m_goProgressMark;
    public SceneObject m_goBlackFilter;
    public UITweenReset m_sSelectAnim;
    public SceneObject m_goSelectMark;
    public UITweenReset m_sBringinAnim;
    public SceneObject m_goPartsRoot;
    public Label m_sNotes;
    public Label m_sLimit;
    public Picture m_txGetChara;
    public Label m_sKeyQuest;
    public Button m_sButton;
    /// <summary>
    /// The record whose state the bar shows; null means that the player has none for this entry,
    /// and the bar is locked.
    /// </summary>
    [Transient] QuestDetail? m_sRootInfo;
    /// <summary>
    /// The records of all sub-quests behind the bar, searched by IsInclude and UpdateBadge; a bar
    /// for a single quest holds one or none.
    /// </summary>
    [Transient] List<QuestDetail> m_vInfo = [];
    /// <summary>
    /// The master entry of the quest shown; for a list it belongs to the chosen sub-quest, not
    /// necessarily the first.
    /// </summary>
    [Transient] MasterQuestInfo m_sMaster;
    int m_iRootID;

    public QuestDetail? Info => m_sRootInfo;
    public MasterQuestInfo Master => m_sMaster;
    public int RootID => m_iRootID;

    static GameStateManager State => GameStateManager.Instance;

    /// <summary>
    /// Init removes a tutorial pointer only if it carries this name, so pointers with other names
    /// on the bar are left alone.
    /// </summary>
    const string QuestLessonButton = "Irai_Btn";

    public void Init(MasterQuestInfo master, QuestDetail? detail, bool bringin, bool select, int root)
    {
        // These fields come first because InitKindMark and InitUnlockInfo below take the quest and
        // its record from them, not from arguments.
        m_vInfo = detail != null ? [detail] : [];
        (m_sRootInfo, m_sMaster, m_iRootID) = (detail, master, root);
        m_goBadge.SetActive(false);
        m_sName.Text = master.NAME;
        m_sTargetIcon.Init(master, false);
        var kind = UIDefine.GetQuestTypeMarkName(master.TYPE);
        m_sKindIcon.Get<LeadingIcon>()!.Show(kind != "");
        if (kind != "")
            m_sKindIcon.SpriteName = kind;
        InitKindMark();
        InitKeyQuest(master.KEY_QUEST);
        InitPartyin(master.PARTY_IN);
        m_goProgressMark.SetActive(detail?.STT == (int)EQuestSTT.Ordering);
        InitUnlockInfo();
        m_sNotes.Text = "EP" + master.QUEST_NO;
        // The pill around the label is switched rather than the label, so that no empty pill
        // remains on other quests.
        m_sNotes.Owner.Parent!.SetActive(master.CATEG == EQuestCategory.Chara);

        if (bringin)
            m_sBringinAnim.ResetTweenForward();
        else
            m_sBringinAnim.SetFinish(false);
        m_sSelectAnim.FindTweener();
        if (select)
            m_sSelectAnim.SetFinish(false);
        else
            m_sSelectAnim.SetStart(false);
        m_goSelectMark.SetActive(select);
        InitLimit(detail);

        // The quest lesson points at the chosen bar alone: a bar that is filled again unchosen gives its pointer up.
        var pointer = Get<TutorialButton>();
        if (select && !TutorialManager.Instance.GetFlag(eTutorial.Main11_Quest) && pointer == null)
            Owner.Add(new TutorialButton { DummyName = QuestLessonButton });
        else if (!select && pointer != null && pointer.DummyName == QuestLessonButton)
            pointer.DestroyNow();
    }

    /// <summary>
    /// The master list must not be empty, and it is sorted in place, so the caller sees the new
    /// order too. A running sub-quest is shown first, then one that can be accepted, then the first
    /// record. With records achieved, orderable and ordering, for example, the third is chosen;
    /// with no records the bar is locked.
    /// </summary>
    public void Init(List<MasterQuestInfo> master, List<QuestDetail> detail, bool bringin, bool select, int root)
    {
        master.Sort((a, b) => a.QUEST_SUB_NO - b.QUEST_SUB_NO);
        var shown = detail.Find(quest => quest.STT == (int)EQuestSTT.Ordering)
            ?? detail.Find(quest => quest.STT == (int)EQuestSTT.Orderable)
            ?? detail.FirstOrDefault();
        // The name, icon and kind marks come from the lowest sub-number, while the state and time
        // left come from the chosen record.
        Init(master[0], shown, bringin, select, root);
        // The call above stored only the chosen record and the first master entry, so both are
        // replaced after it. The record list is kept by reference, and UpdateInfo writes into that
        // same list.
        m_vInfo = detail;
        m_iRootID = root;
        m_sMaster = shown != null ? master.Find(quest => quest.DF == shown.DF) ?? master[0] : master[0];
        // The highest value is taken so that one key sub-quest is enough to mark the whole entry;
        // the joining character below is found the same way.
        InitKeyQuest(master.Max(quest => quest.KEY_QUEST));
        InitPartyin(master.Max(quest => quest.PARTY_IN));
        // This must follow the full list being stored and the lock and clear marks being set,
        // since the badge is worked out from them.
        UpdateBadge();
    }

    /// <summary>
    /// Fills the bar without entry animation and with root 0. The progress mark is switched off
    /// after Init, which would show it for a running quest.
    /// </summary>
    public void InitOrder(MasterQuestInfo master, QuestDetail detail, bool select)
    {
        Init(master, detail, false, select, 0);
        m_goProgressMark.SetActive(false);
    }

    void InitLimit(QuestDetail? detail)
    {
        // The label is hidden first, so a refilled bar does not keep the time of its previous
        // quest.
        m_sLimit.Owner.SetActive(false);
        if (detail == null)
            return;
        if (!string.IsNullOrEmpty(detail.TL))
        {
            m_sLimit.Text = "剩餘" + Util.GetTimeSpanString(ServerDate.Parse(detail.TL) - State.sServerTime);
            m_sLimit.Owner.SetActive(true);
        }
        // For the two extra categories, a quest that is neither orderable nor running shows a
        // waiting time, which replaces any limit written above.
        if ((EQuestCategory)detail.CATEG is EQuestCategory.Sub_Extra or EQuestCategory.Event_Extra
            && (EQuestSTT)detail.STT is not (EQuestSTT.Orderable or EQuestSTT.Ordering))
        {
            var (cleared, taken) = (ServerDate.Parse(detail.LC), ServerDate.Parse(detail.LT));
            // The wait is counted from the later of the two times: with LC at 10:00 and LT at
            // 08:00 on the same day, next is 10:00 the day after. The time left until then is
            // shown when INT_VAL is at least 86400 seconds.
            var next = (cleared > taken ? cleared : taken).AddDays(1);
            var interval = TimeSpan.FromSeconds(detail.INT_VAL);
            m_sLimit.Text = "剩餘" + Util.GetTimeSpanString(interval < TimeSpan.FromDays(1) ? interval : next - State.sServerTime);
            m_sLimit.Owner.SetActive(true);
        }
    }

    /// <summary>
    /// Sets the marks, the dimming and the button from the record, or from its absence. The branch
    /// with a record returns early, so the hint texts are written only for locked quests.
    /// </summary>
    public void InitUnlockInfo()
    {
        if (m_sRootInfo != null)
        {
            // Null stands for a quest not yet finished and drives the stamp, the dimming and the
            // button together.
            var finished = (EQuestSTT)m_sRootInfo.STT switch { EQuestSTT.Discard => "[b]放棄", EQuestSTT.Acheive => "[b]完成", _ => null };
            m_goClearMark.SetActive(finished != null);
            if (finished != null)
                m_sClearText.Text = finished;
            m_goBlackFilter.SetActive(finished != null);
            m_sButton.IsEnabled = finished == null;
            LockedNote.On(m_sButton, finished ?? "這個任務已經完成了");
            m_goPartsRoot.SetActive(true);
            m_goLockMark.SetActive(false);
            return;
        }

        // The first hint starts as a general text, which only a character quest with a QUEST_NO of
        // at least 1 replaces, through CharaHints.
        var (first, second) = ("還沒玩過的任務", "");
        if (m_sMaster.CATEG == EQuestCategory.Side)
            m_sUnlockInfo.Owner.SetActive(false);
        else if (m_sMaster.CATEG == EQuestCategory.Chara && m_sMaster.QUEST_NO < 1)
            m_sUnlockInfo.Owner.SetActive(true);
        else if (m_sMaster.CATEG == EQuestCategory.Chara)
            (first, second) = CharaHints();

        (m_sUnlockInfo.Text, m_sUnlockInfo2.Text) = (first, second);
        m_goLockMark.SetActive(true);
        m_goBlackFilter.SetActive(true);
        m_sButton.IsEnabled = false;
        // Two hints are joined for the note; a single specific hint is used as it is, and the
        // general text is exchanged for one that tells the player what to do. Outside the party,
        // for example, a character quest shows only "成為夥伴後解鎖".
        LockedNote.On(m_sButton, LockedNote.Lock(second.Length > 0 ? $"{first}{second}" : first == "還沒玩過的任務" ? "完成前面的任務後即可接受" : first));
        m_goPartsRoot.SetActive(false);
        m_goClearMark.SetActive(false);
    }

    (string First, string Second) CharaHints()
    {
        var entry = MasterData.Chara.Load(m_sMaster.CHARA)?.QST?.FirstOrDefault(quest => quest.QUEST_DF == m_sMaster.DF);
        if (entry == null)
        {
            Log.Warning("クエストが見つからない EP:" + m_sMaster.QUEST_NO);
            return ("已設定但是沒有任務", "");
        }
        // Comparing with true makes a missing party or member list count as the character not
        // having joined.
        if (State.sParty?.MMB?.Exists(member => member.DF == m_sMaster.CHARA) != true)
            return ("成為夥伴後解鎖", "");

        m_sUnlockInfo.Owner.SetActive(true);
        var second = entry.QUEST_DF == 0 ? "" : MasterData.Quest.Find(entry.QUEST_DF) != null ? "※完成已解鎖的角色任務" : "無法找到相應任務";
        return ("等級" + entry.LV + "必要", second);
    }

    void InitKindMark()
    {
        // The marks start hidden because bars are refilled, and the branches below only switch on
        // what applies.
        foreach (var mark in (SceneObject[])[m_goAcademyMark, m_goSpecialMark, m_goExtraMark, m_goExtraMark2])
            mark.SetActive(false);
        m_goCharangeMark.SetActive(m_sMaster.CHALLENGE);
        if (m_sMaster.CATEG is EQuestCategory.Sub_Extra or EQuestCategory.Event_Extra)
        {
            m_goExtraMark.SetActive(m_sMaster.OFFICIAL_EXAMINATION);
            m_goExtraMark2.SetActive(true);
        }
        else if (m_sMaster.CATEG == EQuestCategory.Event_Special)
        {
            m_goSpecialMark.SetActive(true);
        }
        // This comes after the category check so that it overrides it: an extra quest in the
        // ticket group ends with the special mark alone of these three.
        if (m_sMaster.GROUP == EQuestGroup.Ticket)
        {
            m_goSpecialMark.SetActive(true);
            m_goExtraMark.SetActive(false);
            m_goExtraMark2.SetActive(false);
        }
    }

    void InitKeyQuest(int chapter)
    {
        m_sKeyQuest.Owner.Parent!.SetActive(chapter > 0);
        if (chapter > 0)
            m_sKeyQuest.Text = "重要任務";
    }

    void InitPartyin(int partyIn)
    {
        // The parent row also holds the caption beside the picture, so both vanish when nobody
        // joins.
        m_txGetChara.Owner.Parent!.SetActive(partyIn > 0);
        if (partyIn > 0)
            UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(partyIn, true), m_txGetChara);
    }

    public void UpdateBadge()
    {
        // Only side quests get a badge. The count check also protects Max, which throws on an
        // empty sequence of numbers.
        if (m_sMaster.CATEG != EQuestCategory.Side || m_vInfo.Count == 0)
            return;
        var key = m_vInfo.Max(quest => MasterData.Quest.Find(quest.DF)?.KEY_QUEST ?? 0);
        // The clear and lock marks are read as they stand, so InitUnlockInfo has to have run
        // before.
        m_goBadge.SetActive(key > 0 && QuestListWindow.IsNeedKeyBadge() && !m_goClearMark.IsActive && !m_goLockMark.IsActive);
    }

    /// <summary>
    /// Records are matched by DF, and the shown one is replaced only if it is the same quest. A bar
    /// that has no shown record does not gain one here; it needs Init for that.
    /// </summary>
    public void UpdateInfo(QuestDetail detail)
    {
        if (m_sRootInfo?.DF == detail.DF)
            m_sRootInfo = detail;
        for (var i = 0; i < m_vInfo.Count; i++)
        {
            if (m_vInfo[i].DF == detail.DF)
                m_vInfo[i] = detail;
        }
        m_goProgressMark.SetActive(detail.STT == (int)EQuestSTT.Ordering);
        InitUnlockInfo();
    }

    /// <summary>
    /// Plays the selection tween, whereas Init sets it directly to its end or start.
    /// </summary>
    public void Select(bool sw)
    {
        if (sw)
            m_sSelectAnim.TweenForward();
        else
            m_sSelectAnim.TweenReverse();
        m_goSelectMark.SetActive(sw);
    }

    public bool IsInclude(int df) => m_vInfo.Exists(quest => quest.DF == df);
}
