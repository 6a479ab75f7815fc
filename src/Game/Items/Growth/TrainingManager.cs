/*
 * Runs a screen that shows one party member at a time and strengthens it. Init takes the member
 * list and a first record, LoadChara picks a member by index and fetches its record when it isn't
 * cached, and InitChara draws it through the child components. Blaze arts and limit breaks share a
 * path: a request is sent, its answer checked, the old detail copied to m_sPrevData, the cached
 * record changed and the widgets redrawn from it. Current looks up the cache by the selected
 * member, so index and cache must agree before drawing. OnClose starts the way out and OnCloseEnd
 * finishes it.
 */
namespace Greenvine.Game;

/// <summary>The party's training screen: one member at a time, fed, dosed, taught blaze arts and broken past its limit.</summary>
public partial class TrainingManager : Component
{
    public const string TemplatePath = "UI/Party/Training";
    const string MainTitle = "キャラ育成";
    const string BlazeTitle = "アーツ強化";

    public enum EGrowKind { eNONE, eEXCEED, eFOOD, ePOTION, eBlazeMateria }

    public AnimationController m_sTitleAnim;
    public AnimationController m_sMenuAnim;
    public AnimationController m_sStatusAnim;
    public AnimationController m_sBlazeArtsStatusAnim;
    public Label m_sTitle;
    public Label m_sCharaNum;
    public Label m_sCharaName;
    public Label m_sExceedPrice;
    public SceneObject m_sManaRoot;
    public Label m_sManaLab;
    public SceneObject[] m_atrMenuItem = [];
    public SceneObject[] m_agoPage = [];
    public Picture m_txCharaImage;
    public Picture m_txExeedFaceIcon;
    public EquipmentModel m_sModel;
    public SceneObject m_sModelRoot;
    public SceneObject m_sModelNameRoot;
    public Label m_sPlateName;
    public TrainingLevel m_sLevel;
    public TrainingParam m_sParam;
    public TrainingLimitbreakMark m_sLimitBreakMark;
    public TrainingExeedNumInfo m_sExeedNum;
    public TrainingAnimEvent m_sExceedAnimEvent;
    public SceneObject m_goExceedEffect;
    public TrainingFoodWindow m_sFoodWindow;
    public TrainingPotionWindow m_sPotionWindow;
    public TrainingBlazeMateriaWindow m_sBlazeMateriaWindow;
    public TrainingBlazeArtsLevel m_sBlazeArtsLevel;
    public GrowBlazeArtsParamWnd m_sBlazeArtsParam;
    public LimitbreakWindow m_sLimitbreakWindow;
    public SpawnPrefabData m_sLimitbreakDirPrefab = new();
    public SpawnPrefabData m_sQuestListPrefab = new();
    public SpawnPrefabData m_sSkillWindow = new();
    public Button m_sPotionButton;
    public Button m_sExceedButton;
    public Button m_sFoodgButton;
    public Button m_sBlazeArtsButton;
    public LockMark m_sFoodLockMark;
    public SceneObject m_goPotionBadge;
    public SceneObject m_goFoodBadge;
    public SceneObject m_goExceedBadge;
    public SceneObject m_goBlazeArtsBadge;

    [Transient] List<PartyMember> m_vMember = [];
    int m_iSelectIndex;
    /// <summary>
    /// Cache of growth records, keyed in effect by CH.DF. It starts with the record given to Init
    /// and gains one for each member fetched, so paging back needs no request. Growth answers must
    /// be written into these records, or the screen would redraw old values.
    /// </summary>
    [Transient] List<GrowCharaData> m_vCharaInfo = [];
    [Transient] List<InventoryInfo> m_vEquipList = [];
    [Transient] PartyEditRequest? m_sRequest;
    /// <summary>
    /// Copy of the detail from before the latest change. ModifyParam compares its level with the
    /// new one and DispExceedDir reads the old grade and cap from it. It is null when there is no
    /// change to show.
    /// </summary>
    [Transient] CharaDetail? m_sPrevData;
    LevelUpManager? m_sLevelupWindow;
    LimitbreakDirectionManager? m_sLimitbreakDir;
    SceneObject? m_goTouchBlockCollision;
    /// <summary>
    /// Ids of the blaze arts from the last answer in OnBlazeArtsMenu. ExecuteBlazeMateria sends the
    /// first of them and does nothing while the list is empty.
    /// </summary>
    [Transient] List<int> m_iBlazeArtsList = [];
    /// <summary>
    /// While this is eBlazeMateria the model is hidden, so OnPlayAction ignores taps, and
    /// OnClosePotioniWindow knows that it has the blaze-art view to undo.
    /// </summary>
    EGrowKind m_eKind;

    public EGrowKind Kind => m_eKind;
    public int SelectIndex => m_iSelectIndex;
    public IReadOnlyList<PartyMember> Members => m_vMember;
    /// <summary>
    /// Null when the index lies outside the list, an empty list included. Current is then null too,
    /// which is why the methods below test for it first.
    /// </summary>
    public PartyMember? SelectMember => m_vMember.ElementAtOrDefault(m_iSelectIndex);

    /// <summary>The growth record of the member shown.</summary>
    public GrowCharaData? Current => SelectMember is { } member ? m_vCharaInfo.Find(record => record.CH.DF == member.DF) : null;

    /// <summary>
    /// Starts the screen afresh: the cache is replaced, so records from an earlier visit are not
    /// shown again. The growth windows are hidden here and opened later by their own Init.
    /// </summary>
    public void Init(List<PartyMember> member, List<InventoryInfo> equip, GrowCharaData startChara, PartyEditRequest req)
    {
        m_goExceedEffect.SetActive(false);
        Owner.SetActive(true);
        m_vCharaInfo = [startChara];
        (m_vEquipList, m_sRequest, m_vMember) = ([.. equip], req, member);
        foreach (var page in m_agoPage)
            page.SetActive(member.Count > 1);

        // FindIndex gives -1 when the starting member isn't in the list, and Max turns that into
        // the first member. In the usual case the record was cached just above, so this draws at
        // once without a request.
        LoadChara(Math.Max(0, member.FindIndex(one => one.DF == startChara.CH.DF)));
        // The end method is set before the animation is played, so that its end finds
        // OnStatusInAnimEnd and the tutorial waits until the status panel is in.
        m_sStatusAnim.SetInEndMethod(Owner, nameof(OnStatusInAnimEnd));
        m_sTitleAnim.PlayInAnimation();
        m_sMenuAnim.PlayInAnimation();
        m_sStatusAnim.PlayInAnimation();
        m_sTitle.Text = MainTitle;
        m_sManaRoot.SetActive(false);
        m_sExeedNum.Owner.SetActive(true);

        m_sLimitbreakWindow.Owner.SetActive(false);
        m_sPotionWindow.Owner.SetActive(false);
        m_sBlazeMateriaWindow.Owner.SetActive(false);
        m_sFoodWindow.Owner.SetActive(false);
        m_sBlazeArtsParam.Owner.SetActive(false);
        UISound.Play(eSoundID.system_005);
    }

    public void OnStatusInAnimEnd() => TutorialManager.Instance.ExecTutorial(eTutorial.First_Training);

    // Members.

    /// <summary>Shows a member; one not yet seen is fetched first, and an answer in error leaves the member shown before.</summary>
    public void LoadChara(int index)
    {
        // The snapshot belongs to the member shown until now. Kept, it would let ModifyParam
        // compare the levels of two different characters.
        m_sPrevData = null;
        var member = m_vMember.ElementAtOrDefault(index);
        if (member == null)
            return;
        if (m_vCharaInfo.Exists(record => record.CH.DF == member.DF))
        {
            m_iSelectIndex = index;
            InitChara();
            return;
        }

        NetworkManager.GrowCharaShow(member.DF, res =>
        {
            // The index moves only once a good answer is in, so after an error the index, the
            // cache and the drawn member still match.
            if (res.ERR != 0 || res.API?.CH == null)
                return;
            // The equipment must be in the list before InitChara runs, since the model is dressed
            // from it.
            m_vEquipList.AddRange(res.INV?.EQU ?? []);
            m_vEquipList.AddRange(res.INV?.CD_EQU ?? []);
            // Removing an older record of the same member keeps one per DF. Current takes the
            // first match, so with two it would go on reading the old one.
            m_vCharaInfo.RemoveAll(record => record.CH.DF == res.API.CH.DF);
            m_vCharaInfo.Add(res.API);
            m_iSelectIndex = index;
            InitChara();
        });
    }

    /// <summary>
    /// Redraws the whole screen from the cached record without any request. It relies on
    /// m_iSelectIndex already pointing at a member whose record is cached, and otherwise leaves the
    /// screen as it was.
    /// </summary>
    public void InitChara()
    {
        if (Current is not { } record)
            return;

        var ch = record.CH;
        m_sModel.Init(GameUtil.ConvertFromCharaDetail(ch, m_vEquipList), true);
        m_sModel.DisableWeapon();
        m_sModel.PlayExAnim((int)Game_Chara_Equip_Base.EExMotionKind.eWAIT, false);
        // The character with DF 1 is named from its own record, the others from master data. A
        // missing name becomes an empty text.
        m_sCharaName.Text = m_sPlateName.Text = ch.DF == 1 ? ch.MK?.NAME ?? "" : MasterData.Chara.Load(ch.DF)?.NAME ?? "";
        m_sParam.Init(ch);
        m_txCharaImage.Show(UIDefine.GetCharaImagePath(UIDefine.GetCharaID(ch), EFeel.eDEFAULT));
        // The index counts from zero and the label from one: index 0 of 4 members reads "1/4".
        m_sCharaNum.Text = $"{m_iSelectIndex + 1}/{m_vMember.Count}";
        m_sLimitBreakMark.Init(ch.STT.GRD);
        m_sLevel.Init(ch.DF, ch.STT);
        UpdateExceedInfo(record);
        UpdatePotionInfo();
        UpdateFoodInfo();
        UpdateBlazeMateriaInfo(ch.CanUpgreadeBlazeArts());
        m_txExeedFaceIcon.Show(UIDefine.GetFaceIconPath(ch.DF, true));
        m_sExeedNum.Init(GameStateManager.Instance.GetWealth(record.INFO?.EXC?.DF ?? 0), ch.DF);
        UpdateBadge();
    }

    public void OnNextChara()
    {
        // The remainder wraps from the last member to the first: with 4 members, index 3 gives (3
        // + 1) % 4 = 0. It needs at least one member, and Init shows the page objects only for two
        // or more.
        LoadChara((m_iSelectIndex + 1) % m_vMember.Count);
        UISound.Play(eSoundID.system_001);
    }

    public void OnPrevChara()
    {
        // The count is added before one is taken away, because a remainder of -1 would stay
        // negative. With 4 members, index 0 gives (0 + 4 - 1) % 4 = 3, the last.
        LoadChara((m_iSelectIndex + m_vMember.Count - 1) % m_vMember.Count);
        UISound.Play(eSoundID.system_001);
    }

    public void OnPlayAction()
    {
        if (m_eKind != EGrowKind.eBlazeMateria)
            m_sModel.PlayAction();
    }

    // Buttons and badges.

    public void UpdateExceedInfo(GrowCharaData ch)
    {
        // A break is open while the grade is below the record's limit: grade 3 of 4 is open, 4 of
        // 4 is not. A record without LV_LIMIT counts as a limit of 0 and so stays closed.
        var open = ch.CH.STT.GRD < (ch.LV_LIMIT?.MAX_LV ?? 0);
        m_sExceedPrice.Text = open ? GameUtil.GetNeedLimitBreakCount(ch.CH.DF, ch.CH.STT.GRD).ToString() : TrainingLevel.NoneText;
        m_sExceedButton.IsEnabled = open;
        LockedNote.On(m_sExceedButton, "已經無法再突破了");
        UIWidgetUpdateColor.Regist(m_sExceedButton.Owner);
    }

    public void UpdatePotionInfo()
    {
        if (Current is not { } record)
            return;
        // Potions are allowed only below the level cap: level 40 with a cap of 40 turns the button
        // off. OnExceedExec calls this again, as the new detail may carry a higher cap.
        m_sPotionButton.IsEnabled = record.CH.STT.LV < record.CH.STT.LVCAP;
        LockedNote.On(m_sPotionButton, "已經到達等級上限，突破後才能再提升");
        UIWidgetUpdateColor.Regist(m_sPotionButton.Owner);
    }

    public void UpdateFoodInfo()
    {
        if (Current is not { } record)
            return;
        // Until cooking is unlocked the lock mark and its own note take precedence, and the return
        // keeps the food count below from enabling the button.
        if (!TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_Cooking))
        {
            m_sFoodLockMark.Init(true, true);
            m_sFoodgButton.IsEnabled = false;
            LockedNote.On(m_sFoodgButton, LockedNote.Until(eTutorial.First_Unlock_Cooking));
            return;
        }

        m_sFoodLockMark.Init(false, true);
        // FoodLimit depends on the grade, so this has to be worked out again after a limit break
        // as well as after a change of member.
        m_sFoodgButton.IsEnabled = record.CH.STT.FDM < FoodLimit(record.CH.DF, record.CH.STT.GRD);
        LockedNote.On(m_sFoodgButton, "已經吃到上限了，突破後才能再吃");
        UIWidgetUpdateColor.Regist(m_sFoodgButton.Owner);
    }

    /// <summary>Set both ways, so that paging to a member who can raise a blaze art brings the button back.</summary>
    public void UpdateBlazeMateriaInfo(bool isEnabled)
    {
        m_sBlazeArtsButton.IsEnabled = isEnabled;
        LockedNote.On(m_sBlazeArtsButton, "目前沒有可以提升的閃光技藝");
        UIWidgetUpdateColor.Regist(m_sBlazeArtsButton.Owner);
    }

    /// <summary>
    /// Covers the potion, limit-break and food buttons. OnBlazeArtsMenu hides them and OnCloseMenu
    /// brings them back, so the two calls must stay paired.
    /// </summary>
    public void SetButtonActive(bool tf)
    {
        m_sPotionButton.Owner.SetActive(tf);
        m_sExceedButton.Owner.SetActive(tf);
        m_sFoodgButton.Owner.SetActive(tf);
    }

    /// <summary>
    /// Badges come from GameUtil's checks on the record, apart from whether a button is enabled.
    /// Call this after the record has been changed, or they show the state before it.
    /// </summary>
    public void UpdateBadge()
    {
        if (Current?.CH is not { } ch)
            return;
        m_goPotionBadge.SetActive(GameUtil.IsEnableLevelup(ch.DF, ch.STT.LV, ch.STT.LVCAP, ch.STT.EXP));
        m_goFoodBadge.SetActive(GameUtil.IsEnableFood(ch.DF, ch.STT.GRD, ch.STT.FDM));
        m_goExceedBadge.SetActive(GameUtil.IsEnableLimitbreak(ch.DF, ch.STT.GRD));
        m_goBlazeArtsBadge.SetActive(GameUtil.IsEnableBlazeArtsLevelup(ch.DF, ch.BAL));
    }

    /// <summary>One more than the last food step of the member's grade, or every step when none has that grade.</summary>
    public static int FoodLimit(int charaDF, int grade)
    {
        var steps = MasterData.Chara.Load(charaDF)?.FDM ?? [];
        // The steps up to the last one of this grade count as open. With step grades 0, 0, 1, 1,
        // 2, grade 1 is last found at index 3 and gives 4, while grade 5 is not found and gives
        // all 5. A character without steps gives 0, so no food is allowed.
        var last = steps.FindLastIndex(step => step.GRD == grade);
        return last < 0 ? steps.Count : last + 1;
    }

    // Skill, blaze-art and quest lists.

    public void OnSkillList() => WithMemberDetail(res =>
        SkillWindow().InitCharaSkillOnly(res.API!.CH, (res.INV ?? new InventoryList()).All));

    public void OnBlazeArtsList() => WithMemberDetail(res => SkillWindow().InitBlazeArtsOnly(res.API!.CH));

    public void OnCharaQuest()
    {
        if (SelectMember is { } member)
            m_sQuestListPrefab.GetObject<QuestCharaWindow>().Init(member.DF);
    }

    /// <summary>
    /// Asks for the selected member's detail and calls show only when the answer has no error and
    /// holds a CH. The callers' use of res.API! rests on that test.
    /// </summary>
    void WithMemberDetail(Action<PartyMemberShowResponse> show)
    {
        if (SelectMember is not { } member)
            return;
        NetworkManager.PartyMemberDetail(member.DF, res =>
        {
            if (res.ERR == 0 && res.API?.CH != null)
                show(res);
        });
    }

    SkillListWindow SkillWindow()
    {
        var window = m_sSkillWindow.GetObject<SkillListWindow>();
        window.Owner.LocalPosition = new Vector3(0, 0, -380);
        return window;
    }

    // Leaving and coming back to the main menu.

    public void OutMainMenu()
    {
        // A growth window starts with no snapshot, so a change from before cannot be taken for one
        // made in it.
        m_sPrevData = null;
        m_sMenuAnim.PlayOutAnimation();
        foreach (var item in m_atrMenuItem)
            item.SetActive(false);
    }

    /// <summary>
    /// Brings back the menu items and buttons, and resets the stats to the record, which drops any
    /// stats shown beside them for a choice. The blaze materia window is given this method as a
    /// callback.
    /// </summary>
    public void OnCloseMenu()
    {
        SetButtonActive(true);
        m_sMenuAnim.PlayInAnimation();
        foreach (var item in m_atrMenuItem)
            item.SetActive(true);
        if (Current is { } record)
            m_sParam.Init(record.CH);
    }

    /// <summary>Undoes <see cref="OutMainMenu"/> when a growth window cannot open after all.</summary>
    void BackToMainMenu()
    {
        OnCloseMenu();
        m_eKind = EGrowKind.eNONE;
    }

    // Blaze arts.

    public void OnBlazeArtsMenu()
    {
        if (SelectMember is not { } member)
            return;
        // Kind, title and mana display change before the request is sent. The error branch
        // therefore has to call EndBlazeTitle to put them back.
        m_eKind = EGrowKind.eBlazeMateria;
        m_sTitle.Text = BlazeTitle;
        m_sExeedNum.Owner.SetActive(false);
        m_sManaRoot.SetActive(true);
        m_sManaLab.Text = GameStateManager.Instance.Mana.ToString("N0");
        NetworkManager.BlazeMaterialInfo(member.DF, res =>
        {
            // The list pattern needs at least one blaze art, so a null or empty BA takes the same
            // way out as an error. The panels have not moved yet at this point, and the main menu
            // stays usable.
            if (res.ERR != 0 || res.API?.CH?.BA is not [var art, ..] || Current is not { } record)
            {
                EndBlazeTitle();
                return;
            }

            m_sStatusAnim.PlayOutAnimation();
            m_sMenuAnim.PlayOutAnimation();
            foreach (var item in m_atrMenuItem)
                item.SetActive(false);
            m_sBlazeArtsParam.Owner.SetActive(true);
            if (MasterData.Skill.Find(art.SKILLDF) is { } skill)
                m_sBlazeArtsParam.Init(skill);
            m_sBlazeArtsStatusAnim.PlayInAnimation();
            // The record is shown again before the model is hidden, since a hidden model cannot be dressed.
            InitChara();
            m_sModelRoot.SetActive(false);
            m_sBlazeArtsLevel.Init(member.DF, art);
            m_sModelNameRoot.SetActive(false);
            m_sBlazeMateriaWindow.Init(record, res, OnCloseMenu);
            // Kept for ExecuteBlazeMateria and replaced on each opening, so the id sent belongs to
            // the member whose arts were last fetched.
            m_iBlazeArtsList = [.. res.API.CH.BA.Select(entry => entry.DF)];
            SetButtonActive(false);
        });
    }

    /// <summary>
    /// With nothing chosen no request is made. Otherwise ConfirmProtected decides whether
    /// ExecuteBlazeMateria runs at once or only after the player agrees.
    /// </summary>
    public void OnExecuteBlazeMateria()
    {
        var chosen = m_sBlazeMateriaWindow.FeedsInventory;
        if (chosen.Count == 0)
            return;
        ConfirmProtected(chosen, ExecuteBlazeMateria);
    }

    public void ExecuteBlazeMateria()
    {
        if (SelectMember is not { } member || m_iBlazeArtsList.Count == 0)
            return;
        // Cleared before the request, so an answer in error leaves no snapshot behind for a later
        // ModifyParam or DispExceedDir.
        m_sPrevData = null;
        NetworkManager.BlazeMateriaApply(member.DF, [.. m_sBlazeMateriaWindow.Feeds], m_iBlazeArtsList[0], res =>
        {
            if (res.ERR != 0 || res.API?.CH?.BA is not [var after, ..] || Current is not { } record)
                return;
            RefreshFieldItems();

            m_sPrevData = record.CH.Clone();
            m_sBlazeArtsLevel.Init(member.DF, after);
            // The old level must be read before BAL is overwritten further down, or before and
            // after would be equal and no rise would show. A record without an earlier entry
            // counts as unchanged.
            var before = record.CH.BAL is [var was, ..] ? was.LV : after.LV;
            m_sBlazeMateriaWindow.Execute(ModifyParam, before, after.LV);
            // The skill text is renewed only when the level moved. Levels count from one and the
            // list from zero, so level 3 reads entry 2. A level outside the list gives null and
            // leaves the text alone.
            if (before != after.LV
                && MasterData.Chara.Load(member.DF)?.BA is [var first, ..]
                && MasterData.BlazeArts.Find(first.DF)?.LV.ElementAtOrDefault(after.LV - 1) is { } level
                && MasterData.Skill.Find(level.SKILL_DF) is { } skill)
            {
                m_sBlazeArtsParam.Destroy();
                m_sBlazeArtsParam.Init(skill);
            }
            m_sBlazeMateriaWindow.UpdateInfo(res);
            // BAL may be null or empty for a member without a stored art. The first entry is then
            // added, and otherwise replaced, so that the button and badge checks below see the new
            // level.
            record.CH.BAL ??= [];
            if (record.CH.BAL.Count > 0)
                record.CH.BAL[0] = after;
            else
                record.CH.BAL.Add(after);
            m_sManaLab.Text = GameStateManager.Instance.Mana.ToString("N0");
            UpdateBlazeMateriaInfo(record.CH.CanUpgreadeBlazeArts());
            UpdateBadge();
        });
    }

    /// <summary>
    /// Takes down the blaze-art view that OnBlazeArtsMenu put up: status panel, model, name plate
    /// and title. EndBlazeTitle resets the kind, so a second call does nothing. The menu items come
    /// back through OnCloseMenu instead.
    /// </summary>
    public void OnClosePotioniWindow()
    {
        if (m_eKind != EGrowKind.eBlazeMateria)
            return;
        m_sStatusAnim.PlayInAnimation();
        m_sModelRoot.SetActive(true);
        m_sModelNameRoot.SetActive(true);
        m_sBlazeArtsStatusAnim.PlayOutAnimation();
        m_sBlazeArtsParam.Destroy();
        m_sBlazeArtsParam.Owner.SetActive(false);
        EndBlazeTitle();
    }

    void EndBlazeTitle()
    {
        m_eKind = EGrowKind.eNONE;
        m_sTitle.Text = MainTitle;
        m_sManaRoot.SetActive(false);
        m_sExeedNum.Owner.SetActive(true);
    }

    // Limit breaks.

    public void OnExceed()
    {
        if (Current is { } record)
            m_sLimitbreakWindow.Init(record.CH);
    }

    public void OnExceedExec()
    {
        if (SelectMember is not { } member)
            return;
        m_sPrevData = null;
        NetworkManager.ExceedApply(member.DF, res =>
        {
            if (res.ERR != 0 || res.API?.CH == null || Current is not { } record)
                return;

            m_sLimitbreakWindow.OnClose();
            // Switching the effect off first gives it a fresh start even when it is still active
            // from the last limit break.
            m_goExceedEffect.SetActive(false);
            m_goExceedEffect.SetActive(true);
            // The snapshot is taken before CH is replaced, because DispExceedDir shows the old cap
            // and grade beside the new ones.
            m_sPrevData = record.CH.Clone();
            record.CH = res.API.CH;
            UpdateExceedInfo(record);
            UpdatePotionInfo();
            UpdateFoodInfo();
            ModifyParam();
            // The cover stays up until the animation raises its event, which leads to
            // DispExceedDir through m_sExceedAnimEvent. That method takes the cover away again.
            SetCover(true);
            m_sExceedAnimEvent.SetEvent(DispExceedDir);
            // Only the target is set, so the currency shown counts towards its new amount instead
            // of jumping. INFO is still the cached one, as just CH was replaced.
            m_sExeedNum.SetTarget(GameStateManager.Instance.GetWealth(record.INFO?.EXC?.DF ?? 0));
        });
    }

    public void DispExceedDir()
    {
        // The cover goes before any test that may return, so touches come back even when there is
        // nothing to play. The event is cleared as well, so it cannot start the scene twice.
        SetCover(false);
        m_sExceedAnimEvent.SetEvent(null);
        if (m_sPrevData is not { } before || Current is not { } record)
            return;
        // The scene is made and set up on the first limit break, then reused until OnCloseEnd
        // releases it.
        if (m_sLimitbreakDir == null)
        {
            m_sLimitbreakDir = m_sLimitbreakDirPrefab.GetObject<LimitbreakDirectionManager>();
            m_sLimitbreakDir.Init();
        }
        m_sLimitbreakDir.Play(before.DF, before.STT.LVCAP, record.CH.STT.LVCAP, before.STT.GRD, record.CH.STT.GRD);
        Run(WaitLevelup(m_sLimitbreakDir.Owner));
    }

    // Shared.

    public void ModifyParam()
    {
        if (Current is not { } record)
            return;
        var ch = record.CH;
        // The level-up window opens only when a snapshot exists and its level differs, such as 10
        // before and 12 now. Without one, the call just redraws the level, stats, marks and
        // badges.
        if (m_sPrevData is { } before && before.STT.LV != ch.STT.LV)
        {
            m_sLevelupWindow = LevelUpManager.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
            m_sLevelupWindow.Init(before, ch.STT.LV);
            Run(WaitLevelup(m_sLevelupWindow.Owner));
        }
        m_sLevel.Init(ch.DF, ch.STT);
        m_sParam.Init(ch);
        // Play is used here where InitChara uses Init, so a grade just gained lights its mark.
        // With an unchanged grade the difference is 0 and no mark is lit.
        m_sLimitBreakMark.Play(ch.STT.GRD);
        UpdateBadge();
    }

    /// <summary>
    /// Waits until the given window is hidden or gone, then has reached quests shown, so they don't
    /// appear over it. The first frame is waited out before the test, which gives the target time
    /// to become active.
    /// </summary>
    public Steps WaitLevelup(SceneObject target)
    {
        yield return Wait.Frame;
        while (target != null && target.IsActive)
            yield return Wait.Frame;
        Log.Info("クエスト表示");
        GameStateManager.Instance.DispAnyQuestAcheive();
    }

    /// <summary>A cover over everything, which swallows touches while a limit break plays.</summary>
    public void SetCover(bool sw)
    {
        // Made on first use and kept for later calls. OnDisable destroys it, and the null left
        // there makes the next call build a new one.
        if (m_goTouchBlockCollision == null)
            m_goTouchBlockCollision = GameUtil.CreateTouchBlockCollision();
        if (m_goTouchBlockCollision != null)
            m_goTouchBlockCollision.SetActive(sw);
    }

    /// <summary>
    /// The cover is made apart from this component, so one still up when the screen goes away has
    /// to be destroyed here, or it could go on swallowing touches.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_goTouchBlockCollision != null)
            m_goTouchBlockCollision.Destroy();
        m_goTouchBlockCollision = null;
    }

    static void RefreshFieldItems()
    {
        var field = Game_Manager.GetInst();
        if (System_MenuManager.IsField() && field != null)
            field.UpdateHealItemCount();
    }

    void ConfirmProtected(List<InventoryInfo> chosen, Action apply)
    {
        // Items with HLD above 0 need the player's consent. The dialog lists only those, but the
        // answer decides for the whole choice: eDECIDE applies it, and another answer drops it.
        var protectedOnes = chosen.FindAll(item => item.HLD > 0);
        if (protectedOnes.Count == 0)
        {
            apply();
            return;
        }
        DialogFavWarning.Create(Owner).Init(protectedOnes, result =>
        {
            if (result == EButtonKind.eDECIDE)
                apply();
        });
    }

    // Closing.

    public void OnClose()
    {
        // Buttons are off during the way out, so nothing can be pressed on a closing screen.
        // OnCloseEnd turns them on again for the next opening.
        Util.SetEnableButton(Owner, false);
        // Three animations play, but the end of the title's alone leads to OnCloseEnd.
        m_sTitleAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sTitleAnim.PlayOutAnimation();
        m_sMenuAnim.PlayOutAnimation();
        m_sStatusAnim.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sRequest?.Invoke(EPartyMode.eNONE, 1);
        m_sQuestListPrefab.ReleaseInstance();
        m_sLimitbreakDirPrefab.ReleaseInstance();
        // The reference pointed into the instance just released. Set to null, it makes
        // DispExceedDir fetch and set up a new one next time.
        m_sLimitbreakDir = null;
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}
