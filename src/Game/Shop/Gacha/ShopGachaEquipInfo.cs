/*
 * Fills one panel for either an item or a character, each Init switching off the other's root and
 * clearing its data. Which of m_sDetail and m_sChara is set then decides whether the lineup or the
 * skill window can open. While a skill's dialog is up, the panel holds the page turning of
 * ShopGachaDetail through ShopManager.s_bUpdateLineup.
 */
namespace Greenvine.Game;

/// <summary>The information panel of an item or character page: name, stars and the full status at the showcase's level.</summary>
public class ShopGachaEquipInfo : Component
{
    /// <summary>
    /// Stars, lights and status of an item all use this quality, not the item's own.
    /// </summary>
    const int ShownQuality = 100;
    const int CharaStars = 6;

    public SceneObject m_goItemRoot;
    public Label m_sItemName;
    public LimitBreakMark m_sItemLimitbreakMark;
    public SceneObject[] m_agoItemLimitbreakMarkLight = [];
    public Grid? m_sLightGrid;
    public SceneObject m_goCharaRoot;
    public Label m_sCharaName;
    public SceneObject m_goCharaWarning;
    public Label m_sCautionText;
    public EquipAllStatus m_sStatus;
    public ShopLineupWindow m_sLineupWindow;
    public SpawnPrefabData m_sSkillWindow;
    public ShopGachaCharaInfoWindow m_sCharaWarningWindow;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The gacha's information panel keeps the gacha of the page it shows.")]
    [Transient] GachaInfo.Data? m_sInfo;
    [Transient] ShopGachaShow.Item? m_sDetail;
    [Transient] ShopGachaShow.Chara? m_sChara;

    /// <summary>The level at which a showcase's items are shown, as the caption over their figures says.</summary>
    public const int ShownLevel = 60;

    public void Init(GachaInfo.Data info, ShopGachaShow.Item item)
    {
        (m_sDetail, m_sInfo, m_sChara) = (item, info, null);
        m_sItemName.Text = MasterData.Item.Load(item.DF)?.NAME ?? "";
        m_sItemLimitbreakMark.Init(GameUtil.GetQualityRank(ShownQuality));
        ShowLights(GameUtil.GetQualityStarNum(ShownQuality));
        m_goCharaWarning.SetActive(false);
        m_goCharaRoot.SetActive(false);
        m_goItemRoot.SetActive(true);
        // The figures are written out in the text, so it has to be changed together with
        // ShownQuality and ShownLevel.
        m_sCautionText.Text = "品質100 等級60的屬性";
        m_sStatus.Init(item.DF, item.LV, ShownQuality, 0);
    }

    public void Init(ShopGachaShow.Chara chara)
    {
        (m_sChara, m_sDetail) = (chara, null);
        m_sCharaName.Text = Markup.Plain(GameUtil.GetCharacterName(chara.DF));
        m_sItemLimitbreakMark.InitChara(CharaStars);
        ShowLights(CharaStars);
        m_goCharaWarning.SetActive(true);
        m_goCharaRoot.SetActive(true);
        m_goItemRoot.SetActive(false);
        // Caption and status share one cap, so the level named is the level the figures are for.
        var cap = GameStateManager.Instance.iLEVEL_CAP;
        m_sCautionText.Text = CharaCaution(cap);
        m_sStatus.Init(chara.DF, cap);
    }

    public static string CharaCaution(int levelCap) => $"等級{levelCap}(最大)的屬性";

    public void OnDetail(EquipSkillItem target)
    {
        if (target.Skill is not { } skill)
            return;
        Run(DispSkillDetail(DialogActiveSkill.CreateDialog(skill.id)));
    }

    public Steps DispSkillDetail(DialogActiveSkill diag)
    {
        ShopManager.s_bUpdateLineup = false;
        // Checks once a frame until the dialog is closed or gone; a null dialog ends the wait at
        // once, and the pages turn again.
        while (diag != null && diag.Owner.IsActive)
            yield return Wait.Frame;
        ShopManager.s_bUpdateLineup = true;
    }

    public void ZoRedoup()
    {
        // Set on an item's page only, so on a character's page this does nothing.
        if (m_sDetail != null)
            m_sLineupWindow.Init(null, m_sDetail);
    }

    public void OnCharaInfoWarning() => m_sCharaWarningWindow.Init();

    public void OnCharaSkill()
    {
        if (m_sChara == null)
            return;
        // The skill window takes a character's record, so one is made with just its DF and the
        // level cap.
        var chara = new CharaDetail { DF = m_sChara.DF, STT = new CharaStatus { LV = GameStateManager.Instance.iLEVEL_CAP } };
        m_sSkillWindow.GetObject<SkillListWindow>().InitGachaSkillWindow(chara, null!);
    }

    protected override void OnCreate()
    {
        // Inactive nodes are searched as well, since the status may still be hidden when the panel
        // is created.
        var skill = m_sStatus.Owner.GetBelow<EquipSkillItem>(includeInactive: true);
        if (skill != null)
            skill.SetOnDetailEvent(this, nameof(OnDetail));
    }

    void ShowLights(int count)
    {
        // Lights the first ones up to the count: with 4, indices 0 to 3 are on and the rest off. A
        // count above the number of lights just turns them all on.
        foreach (var (index, light) in m_agoItemLimitbreakMarkLight.Index())
            light.SetActive(index < count);
        if (m_sLightGrid != null)
            m_sLightGrid.Reposition();
    }
}
