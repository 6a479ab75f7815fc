/*
 * Draws one equipment line in one of two states, which SetExist switches between: a filled line
 * with name, level and stars, or a placeholder with a slot icon. Init from a record hands its
 * values to the Init that takes plain numbers, then adds the wearer's mark on top. InitNone shows
 * the empty state.
 */
namespace Greenvine.Game;

/// <summary>A piece of equipment, or an empty slot, as one line.</summary>
public class ItemBarEquip : Component
{
    const string TemplatePath = "UI/Item_Bar_Equipment";

    public Label m_sName;
    public Label m_sNameQualityNone;
    public Sprite m_sCategoryIcon;
    public Label m_sLevel;
    public Picture m_txEquipChara;
    public SceneObject m_goEquipMark;
    public Label m_sEquipText;
    public Sprite m_sEquipBase;
    public LimitBreakMark m_sLimitBreak;
    public Sprite m_sBackground;
    public SceneObject m_goLevelMax;
    public SceneObject m_goSpecialSkill;
    public SceneObject m_goStateRoot;

    public bool DispLimitBreak
    {
        set => m_sLimitBreak.Owner.SetActive(value);
    }

    public static ItemBarEquip Create(SceneObject root) => Prefab.Spawn<ItemBarEquip>(TemplatePath, root);

    /// <summary>
    /// The two name labels share one group and swap places: one is shown exactly when the other is
    /// hidden. The state row with level, stars and trait goes with the real name.
    /// </summary>
    public void SetExist(bool sw)
    {
        m_sName.Owner.SetActive(sw);
        m_sNameQualityNone.Text = "---";
        m_sNameQualityNone.Owner.SetActive(!sw);
        m_goStateRoot.SetActive(sw);
    }

    /// <summary>
    /// The id must have an item master, since name, icon and rarity colour are read from it.
    /// SetExist comes first so that a line last used for an empty slot shows its name and state
    /// again.
    /// </summary>
    public void Init(int df, int lv, int quality, int trt)
    {
        var master = MasterData.Item.Load(df)!;
        SetExist(true);
        m_sName.Text = master.NAME;
        m_sLevel.Text = lv.ToString();
        m_sCategoryIcon.SpriteName = UIDefine.GetCategoryIconName(master.ICON);
        m_goLevelMax.SetActive(false);
        m_goSpecialSkill.SetActive(trt > 0);
        m_sLimitBreak.Init(GameUtil.GetQualityRank(quality));
        m_sBackground.Color = UIDefine.GetRarityColor(master.RAR);
        // Cleared on each fill, so a line reused for an unworn item drops the last wearer; the
        // record overload switches it on again afterwards.
        m_goEquipMark.SetActive(false);
    }

    public void Init(InventoryInfo item)
    {
        if (item.STT == null)
            Log.Info(item.DF.ToString());
        // A record without STT is still drawn, at level 0, after its id is logged.
        Init(item.DF, item.STT?.LV ?? 0, item.QTY, item.TRT);
        if (item.EC < 1)
            return;

        // This has to follow the Init call above, which hides the mark. EC of 1 or more is the
        // wearer's character id; SUB of 1 takes SubColors and any other value MainColors.
        m_goEquipMark.SetActive(true);
        m_txEquipChara.ShowFace(item.EC);
        (m_sEquipText.Color, m_sEquipBase.Color) = item.SUB == 1 ? ItemEquipMark.SubColors : ItemEquipMark.MainColors;
    }

    public void InitNone(EEquipPart part)
    {
        SetExist(false);
        m_sCategoryIcon.SpriteName = EquipSlots.IconOf(part);
    }

    [Template(TemplatePath)]
    static void Build(Layout<ItemBarEquip> ui, ItemBarEquip bar)
    {
        ui.Size(520, 56).On(Surface.Plate).AsRow(8).Padding(12, 0);
        bar.m_sBackground = ui.Sprite("rounded").Cover().Tinted(UIDefine.GetRarityColor(0));
        bar.m_sCategoryIcon = ui.Icon(size: 36);
        var name = ui.Group();
        (bar.m_sName, bar.m_sNameQualityNone) = (name.Text(Style.Strong), name.Text(Style.Caption).Hidden());

        var state = ui.Row(gap: 4);
        bar.m_goStateRoot = state;
        bar.m_goSpecialSkill = state.Icon("sparkle", 24).Tinted(Palette.Gold);
        bar.m_sLimitBreak = state.QualityStars(18);
        state.Text(Style.Tiny, "Lv");
        bar.m_sLevel = state.Text(Style.Strong).Width(40);
        bar.m_goLevelMax = state.Badge("最大").At(Pivot.TopRight, y: -14).Hidden();

        // The round is both the mark's root and its tinted base, so hiding it also hides the face
        // and the letter built under it.
        var wearer = ui.Icon("circle", 46).Hidden();
        (bar.m_goEquipMark, bar.m_sEquipBase, bar.m_txEquipChara) = (wearer, wearer, wearer.Picture().Size(42));
        bar.m_sEquipText = wearer.On(Surface.Scene).Text(Style.Small, "E").At(Pivot.BottomRight, -2, -4);
    }
}
