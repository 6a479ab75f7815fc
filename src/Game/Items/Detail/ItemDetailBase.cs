/*
 * Fills the view from an item's master data and from the values of one copy of it. The shorter
 * Init overloads and InitRecipe supply defaults and end in the virtual Init with seven arguments,
 * which subclasses extend. The overloads with an inventory entry or loose values also set
 * m_sInventory, which the protect toggle needs. Bringin and Dismiss run the animations, and the
 * window attaches its own exit to their end.
 */
namespace Greenvine.Game;

/// <summary>The view of an item in the detail window, with the toggle that protects it.</summary>
public partial class ItemDetailBase : Component
{
    /// <summary>The quality at which an item is shown that does not exist yet.</summary>
    public const int SampleQuality = 50;

    /// <summary>
    /// A float, so that the division for the gauge keeps its fraction: quality 50 gives 0.5, where
    /// whole numbers would give 0.
    /// </summary>
    const float TopQuality = 100;

    public Label m_sName;
    public Label m_sDetail;
    public Picture m_txPicture;
    public Button m_sCloseButton;
    public Toggle m_sFavToggle;
    public Label m_sAlterLevel;
    public Label m_sQuarity;
    public SceneObject[] m_agoRecipeInfo = [];
    public SceneObject[] m_agoInventoryInfo = [];
    public EquipSkillList m_sSkillList;
    public SceneObject m_goExtraSkillNone;
    public SkillMark m_sExtraSkill;
    public SkillMark m_sExtraSkillPending;
    public LimitBreakMark m_sLimitBreak;
    public AnimationController m_sAnim;
    public ItemQualityFrame m_sFrame = new();
    public ProgressBar m_sQualityGauge;
    /// <summary>
    /// The entry on show, or null when the view was filled from loose values.
    /// </summary>
    [Transient] InventoryInfo? m_sInventory;

    public InventoryInfo? Info => m_sInventory;

    public bool EnableCloseButton
    {
        set => m_sCloseButton.Owner.SetActive(value);
    }

    public virtual void InitLimitBreak(int quality) => m_sLimitBreak.Init(GameUtil.GetQualityRank(quality));

    /// <summary>Only an item that <paramref name="exist"/>s in the player's inventory can be protected.</summary>
    public virtual void Init(int itemID, int lv, int quality, int trt, bool recipe, int fav, bool exist)
    {
        var master = MasterData.Item.Load(itemID)!;
        m_txPicture.Show(UIDefine.GetItemPicturePath(master.DF));
        (m_sName.Text, m_sDetail.Text) = (master.NAME, master.DESC);
        (m_sAlterLevel.Text, m_sQuarity.Text) = ((master.ALT?.LV ?? 0).ToString(), quality.ToString());
        m_sQualityGauge.Value = quality / TopQuality;
        m_sFrame.Init(GameUtil.GetQualityRank(quality));

        m_sFavToggle.Owner.SetActive(exist);
        // Sets the toggle without notifying, since this mirrors a stored state and is no tap. Both
        // 0 and the -1 passed for items without an entry count as unprotected.
        m_sFavToggle.Set(fav > 0, notify: false);
        UIWidgetUpdateColor.Regist(m_sFavToggle.Owner);

        InitLimitBreak(quality);
        InitSkill(master.GetSkillList(quality));
        InitSpecialSkill(trt);
        SetEnableRecipe(recipe);
    }

    /// <summary>
    /// Keeps the caller's entry itself, so a later change of protection is written into that
    /// object. An entry without STT is shown at level 0.
    /// </summary>
    public void Init(InventoryInfo inv, bool exist)
    {
        m_sInventory = inv;
        Init(inv.DF, inv.STT?.LV ?? 0, inv.QTY, inv.TRT, false, inv.HLD, exist);
    }

    /// <summary>
    /// Clears the entry first, so that Info does not go on reporting the item shown before.
    /// </summary>
    public void Init(int itemID, int lv, int quality, int trt, bool exist)
    {
        m_sInventory = null;
        Init(itemID, lv, quality, trt, false, -1, exist);
    }

    /// <summary>
    /// Shows the recipe's result as a sample: level 1, quality 50, no trait and no protect toggle.
    /// </summary>
    public void InitRecipe(int df) => Init(df, 1, SampleQuality, 0, true, -1, false);

    public void InitSkill(List<ActiveSkill>? skills) => m_sSkillList.Init(skills);

    /// <summary>
    /// Hides the undecided mark first, so a view that is filled again starts from a decided trait.
    /// An id that finds no skill brings up the note for no trait.
    /// </summary>
    public void InitSpecialSkill(int id)
    {
        var trait = MasterData.Skill.Find(id);
        m_sExtraSkillPending.Owner.SetActive(false);
        m_sExtraSkill.Init(trait);
        m_goExtraSkillNone.SetActive(trait == null);
    }

    public void SetEnableRecipe(bool recipe)
    {
        Array.ForEach(m_agoRecipeInfo, part => part.SetActive(recipe));
        Array.ForEach(m_agoInventoryInfo, part => part.SetActive(!recipe));
    }

    /// <summary>Says that the trait, if there is one, is still undecided.</summary>
    public void SetPendingSkill()
    {
        // Whether the trait's mark is active tells whether there is a trait, so this must run
        // after Init, which would also undo it.
        if (!m_sExtraSkill.Owner.IsActive)
            return;

        m_sExtraSkillPending.Owner.SetActive(true);
        m_sExtraSkill.Owner.SetActive(false);
    }

    public void OnSwitchFav()
    {
        UISound.Play(eSoundID.system_001);
        // The entry is held in a local for the answer, which then updates the item that was tapped
        // even if the view shows another by that time.
        var item = m_sInventory!;
        if (item.HLD != 0)
            NetworkManager.InventoryUnhold(item.ID, res => OnHoldAnswered(res, item, 0));
        else
            NetworkManager.InventoryHold(item.ID, res => OnHoldAnswered(res, item, 1));
    }

    public void Bringin()
    {
        Util.SetEnableButton(Owner, true);
        m_sAnim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);
    }

    public void Dismiss() => m_sAnim.PlayOutAnimation();

    /// <summary>
    /// An error leaves HLD as it was. The view may be gone when the answer comes, so the toggle is
    /// tested, but the entry is updated either way.
    /// </summary>
    void OnHoldAnswered(ResponseDataCommon res, InventoryInfo item, int hold)
    {
        if (res.ERR == 0)
            item.HLD = hold;

        // The tap has already flipped the toggle, so a refusal must flip it back.
        if (m_sFavToggle != null)
            m_sFavToggle.Set(item.HLD > 0, notify: false);
    }
}
