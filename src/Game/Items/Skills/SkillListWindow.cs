/*
 * Runs a character's skill window from opening to closing. Each public Init method prepares the
 * data, fills every page through OnInit (InitBlazeArtsOnly fills only the blaze art), picks the
 * tabs with ShowTabs and opens the first page with Start. A tab change then only switches what is
 * visible through ShowPage; nothing is loaded again. Equipment and character rows share one table
 * and are pooled, with a count for each pool saying how many rows belong to the present character.
 * OnDissmis and OnClose end the window.
 */
namespace Greenvine.Game;

/// <summary>A character's skill window: the skills of its equipment, its own skills, its stats and its blaze art.</summary>
public partial class SkillListWindow : Component
{
    public enum ETabKind { eEQUIP, eCHARA }

    public const int ciTAB_GROUP = 12;

    public Picture m_txCharaFace;
    public Label m_sCharaName;
    public Label m_sCharaLevel;
    public SceneObject m_goSkillTitle;
    public SceneObject m_goStatusLVMAX;
    public SceneObject m_goStatusNow;
    public Table m_sTable;
    public SceneObject m_goEquipSkillPrefab;
    public SceneObject m_goCharaSKillPrefab;
    public SkillListCharaParam m_sCharaParam;
    public BlazeArtsParam m_sBlazeArtsParam;
    public UITweenReset m_sAnim;
    public UIScrollListArrow? m_scrArrow;
    public ScrollView m_scrView;
    public Toggle m_tglCharaSkill;
    public Toggle m_tglEquipSkill;
    public Toggle m_tglCharaParam;
    public Toggle m_tglBlazeArtsParam;
    public Grid m_tglGrid;
    [Transient] List<SkillListItem> m_vEquipSkillList = [];
    [Transient] List<SkillCharaListItem> m_vCharaSKillList = [];
    /// <summary>
    /// How many rows at the front of the pool are in use; the rest are left over from an earlier
    /// fill and must stay hidden.
    /// </summary>
    int m_iEquipSKillItemNum;
    int m_iCharaSKillItemNum;
    /// <summary>
    /// False until the first page has opened, so that ShowPage plays its tab sound for later
    /// changes only.
    /// </summary>
    bool m_bInit;
    public ETabKind m_eKind;
    public int m_iDebugSkill;

    public void Init(CharaDetail chara, List<InventoryInfo> inv)
    {
        OnInit(chara, inv);
        ShowTabs(equip: true, chara: true, param: false, blaze: false);
        Start(m_tglEquipSkill);
    }

    public void InitCharaSkillOnly(CharaDetail chara, List<InventoryInfo> inv)
    {
        OnInit(chara, inv);
        ShowTabs(equip: false, chara: true, param: false, blaze: false);
        Start(m_tglCharaSkill);
    }

    /// <summary>
    /// Wraps the party member in a CharaDetail so that the common filling can be used, with the
    /// whole inventory to find its equipment in. The blaze art is filled as well but gets no tab.
    /// </summary>
    public void InitCharaStatus(PartyMember mem)
    {
        var chara = new CharaDetail
        {
            DF = mem.DF, STT = new CharaStatus { LV = mem.LV, LVCAP = mem.LVCAP }, EQU = mem.EQU, MK = mem.MK!, BAL = mem.BAL,
        };
        OnInit(chara, GameStateManager.Instance.Inventory.All);
        ShowTabs(equip: true, chara: true, param: true, blaze: false);
        SetParentActive(m_sCharaName, true);
        m_sCharaLevel.Text = mem.LV.ToString();
        m_sCharaLevel.Owner.SetActive(true);
        m_goStatusNow.SetActive(true);
        m_goStatusLVMAX.SetActive(false);
        m_goSkillTitle.SetActive(false);
        Start(m_tglCharaParam);
    }

    /// <summary>
    /// Shows a character at a given level without equipment: the null inventory leaves the
    /// equipment rows empty, and the tab is hidden. The blaze art comes from the party member with
    /// the same DF; a character outside the party has none.
    /// </summary>
    public void InitCharaParam(int charaDF, int lv)
    {
        var member = GameStateManager.Instance.sParty?.MMB.Find(member => member.DF == charaDF);
        var chara = new CharaDetail
        {
            DF = charaDF, STT = new CharaStatus { LV = lv, LVCAP = GameStateManager.Instance.iLEVEL_CAP }, EQU = new EquipData(), BAL = member?.BAL,
        };
        OnInit(chara, null);
        ShowTabs(equip: false, chara: true, param: true, blaze: true);
        m_goStatusNow.SetActive(false);
        m_goStatusLVMAX.SetActive(true);
        SetParentActive(m_sCharaName, true);
        m_sCharaLevel.Owner.SetActive(false);
        m_goSkillTitle.SetActive(false);
        Start(m_tglCharaParam);
    }

    /// <summary>
    /// Writes a first-level blaze art into the caller's CharaDetail, replacing its BAL, when the
    /// character's first art lies within the level cap and has at least one level. Otherwise BAL
    /// stays as it came.
    /// </summary>
    public void InitGachaSkillWindow(CharaDetail chara, List<InventoryInfo> inv)
    {
        var master = MasterData.Chara.Load(chara.DF);
        if (master is { BA: [var first, ..] } && first.LV <= GameStateManager.Instance.iLEVEL_CAP
            && MasterData.BlazeArts.Find(first.DF) is { LV: [var level, ..] })
            chara.BAL = [new BlazeArtsStatus { DF = first.DF, LV = 1, SKILLDF = level.SKILL_DF }];

        OnInit(chara, inv);
        ShowTabs(equip: false, chara: true, param: false, blaze: true);
        Start(m_tglBlazeArtsParam);
    }

    /// <summary>
    /// Goes without OnInit, so neither rows nor stats are filled; that is why the other three tabs
    /// are hidden.
    /// </summary>
    public void InitBlazeArtsOnly(CharaDetail chara)
    {
        m_txCharaFace.Show(UIDefine.GetCharaImagePath(chara.DF == 1 ? chara.MK.GEN : chara.DF));
        m_sCharaName.Text = Markup.Plain(GameUtil.GetCharacterName(chara.DF));
        ShowTabs(equip: false, chara: false, param: false, blaze: true);
        UISound.Play(eSoundID.system_005);
        FillBlazeArts(chara);
        // Set before Start, unlike in the other entries, so ShowPage plays its sound on this first
        // page too.
        m_bInit = true;
        Start(m_tglBlazeArtsParam);
    }

    public void OnChangeEquip() => ShowPage(equipRows: true, charaRows: false, param: false, blaze: false);

    public void OnChangeChara() => ShowPage(equipRows: false, charaRows: true, param: false, blaze: false);

    public void OnChangeCharaParam() => ShowPage(equipRows: false, charaRows: false, param: true, blaze: false);

    public void OnChangeBlazeArtsParam() => ShowPage(equipRows: false, charaRows: false, param: false, blaze: true);

    public void OnDissmis()
    {
        // The handler is added before the tween starts, so that OnClose runs at its end.
        m_sAnim.AddOnFinish(OnClose);
        m_sAnim.TweenReverse();
        UISound.Play(eSoundID.system_003);
        // Keeps a second press from starting the close again while the animation runs.
        Util.SetEnableButton(Owner, false);
    }

    public void OnClose()
    {
        m_sAnim.ResetOnFinish();
        Owner.Destroy();
    }

    /// <summary>
    /// Fills all pages for the character. The rows must be hidden and the counts set to 0 first,
    /// because Next takes hidden rows as free ones.
    /// </summary>
    void OnInit(CharaDetail chara, List<InventoryInfo>? inv)
    {
        Owner.SetActive(true);
        m_sAnim.ResetTweenForward();
        foreach (var row in m_vEquipSkillList)
            row.Owner.SetActive(false);
        foreach (var row in m_vCharaSKillList)
            row.Owner.SetActive(false);
        (m_iEquipSKillItemNum, m_iCharaSKillItemNum) = (0, 0);

        // A DF of 1 takes its portrait from MK.GEN, the others from DF itself.
        m_txCharaFace.Show(UIDefine.GetCharaImagePath(chara.DF == 1 ? chara.MK.GEN : chara.DF));
        if (inv != null)
        {
            var worn = chara.EQU.GetArray();
            // An ID of 0 marks an empty slot in the equipment array, so without the first test an
            // item of ID 0 would match it.
            foreach (var item in inv.Where(item => item.ID != 0 && worn.Contains(item.ID)))
                NextEquipRow().Init(item);
        }

        InitChara(chara);
        m_sCharaParam.Init(chara);
        FillBlazeArts(chara);
        UISound.Play(eSoundID.system_005);
    }

    void InitChara(CharaDetail chara)
    {
        m_sCharaName.Text = Markup.Plain(GameUtil.GetCharacterName(chara.DF));
        if (MasterData.Chara.Load(chara.DF) is not { } master)
            return;

        var learnt = master.GetSkillList(chara.STT.LV);
        foreach (var skill in master.SKILL)
        {
            // Follows the rule of EquipmentSkillList.FillChara: nothing above the level cap,
            // nothing reached but missing from GetSkillList; what lies between the character's
            // level and the cap shows as locked.
            if (skill.LV > GameStateManager.Instance.iLEVEL_CAP || (chara.STT.LV >= skill.LV && !learnt.Contains(skill.DF)))
                continue;

            var row = NextCharaRow();
            row.Init(skill, chara.STT.LV >= skill.LV);
            row.Owner.Name = skill.LV.ToString("D3");
        }
    }

    /// <summary>
    /// Takes the skill from the first blaze art's SKILLDF; null and 0 make the page say that none
    /// is owned.
    /// </summary>
    void FillBlazeArts(CharaDetail chara)
    {
        if (chara.HasBlazeArts())
            m_sBlazeArtsParam.Init(MasterData.Skill.Find(chara.BAL[0].SKILLDF), chara.BAL[0].LV);
        else
            m_sBlazeArtsParam.Init(null, 0);
    }

    SkillListItem NextEquipRow() => Next(m_vEquipSkillList, m_goEquipSkillPrefab, ref m_iEquipSKillItemNum);

    SkillCharaListItem NextCharaRow() => Next(m_vCharaSKillList, m_goCharaSKillPrefab, ref m_iCharaSKillItemNum);

    /// <summary>
    /// Hands out the first hidden row, or a new copy when none is free. Since OnInit hides all rows
    /// and those handed out stay active during the fill, they are always the first ones in the
    /// list: with 6 rows pooled and 4 needed, rows 0 to 3 are used. ShowPage relies on this, so
    /// rows must not be hidden between two calls.
    /// </summary>
    T Next<T>(List<T> rows, SceneObject template, ref int handedOut) where T : Component
    {
        handedOut++;
        var free = rows.Find(row => !row.Owner.IsActive);
        if (free != null)
        {
            free.Owner.SetActive(true);
            return free;
        }

        var made = Util.InstantiateInChildren<T>(template, m_sTable.Owner);
        made.Owner.SetActive(true);
        rows.Add(made);
        return made;
    }

    void ShowTabs(bool equip, bool chara, bool param, bool blaze)
    {
        m_tglEquipSkill.Owner.SetActive(equip);
        m_tglCharaSkill.Owner.SetActive(chara);
        m_tglCharaParam.Owner.SetActive(param);
        m_tglBlazeArtsParam.Owner.SetActive(blaze);
        m_tglGrid.Reposition();
    }

    void Start(Toggle tab)
    {
        // The toggles are set without notice, or their handlers would switch pages on the way; the
        // one wanted is called directly below.
        foreach (var toggle in (Toggle[])[m_tglEquipSkill, m_tglCharaSkill, m_tglCharaParam, m_tglBlazeArtsParam])
            toggle.Set(toggle == tab, notify: false);
        if (tab == m_tglEquipSkill)
            OnChangeEquip();
        else if (tab == m_tglCharaSkill)
            OnChangeChara();
        else if (tab == m_tglCharaParam)
            OnChangeCharaParam();
        else
            OnChangeBlazeArtsParam();
        // Comes last, so that the first page opens without the tab sound.
        m_bInit = true;
    }

    void ShowPage(bool equipRows, bool charaRows, bool param, bool blaze)
    {
        m_sCharaParam.Owner.SetActive(param);
        m_sBlazeArtsParam.Owner.SetActive(blaze);
        // Take leaves out the surplus rows of the pool, which still carry an earlier character's
        // data.
        foreach (var row in m_vEquipSkillList.Take(m_iEquipSKillItemNum))
            row.Owner.SetActive(equipRows);
        foreach (var row in m_vCharaSKillList.Take(m_iCharaSKillItemNum))
            row.Owner.SetActive(charaRows);
        // The bar stands beside the view, so the two go together.
        (m_scrView.Owner.Parent != null ? m_scrView.Owner.Parent : m_scrView.Owner).SetActive(equipRows || charaRows);
        if (m_bInit)
            UISound.Play(eSoundID.system_001);
        // Only now is it settled which rows are active, so the layout and the return to the top
        // come last.
        m_sTable.Reposition();
        m_scrView.ResetPosition();
    }

    static void SetParentActive(Label label, bool on)
    {
        if (label.Owner.Parent != null)
            label.Owner.Parent.SetActive(on);
    }
}
