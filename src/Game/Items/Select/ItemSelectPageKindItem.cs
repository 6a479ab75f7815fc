namespace Greenvine.Game;

/// <summary>One kind of item in the picker: how many the player has, and in which quality ranks.</summary>
public class ItemSelectPageKindItem : Component
{
    const int TutorialBomb = 10350001;

    static readonly Color[] RankColors = [Palette.Brass, Palette.Leaf, Palette.Sky, Palette.Violet, Palette.Gold, Palette.Coral];

    public SceneObject m_goSelectMark;
    public Picture m_txItemPicture;
    public SceneObject m_goQualityRoot;
    public SceneObject[] m_agoQuality;
    public Label m_sCount;
    public UILongTapButton m_sSelectButton;
    [Transient] protected MasterItem m_sMaster;

    public MasterItem Master => m_sMaster;

    public bool Select
    {
        get => m_goSelectMark.IsActive;
        set => m_goSelectMark.SetActive(value);
    }

    /// <summary>Writes the cell into a node; its owner binds the button.</summary>
    public static void Write(Node cell, ItemSelectPageKindItem item)
    {
        item.m_sSelectButton = cell.Size(ItemBar.Side).Drawn("frame_00").On(Surface.Scene).LongTap();
        // The item's art stands a little left of the middle and below the count's capsule in the top right corner, so that the count
        // covers none of what tells the item apart, such as a fruit's fuse, and clear of the ranks along the foot; the capsule keeps
        // inside the tile's border, as every corner mark of an item does.
        item.m_txItemPicture = cell.Picture().Size(64).At(Pivot.Center, -4, 0);
        item.m_sCount = cell.Pill().Width(40).At(Pivot.TopRight, ItemBar.MarkInset, ItemBar.MarkInset).Text(Style.Strong with { Size = 18 });

        var ranks = cell.Pill().Gap(1).Size(92, 18).Padding(4, 0).Centered().At(Pivot.Bottom, y: 6);
        item.m_goQualityRoot = ranks;
        item.m_agoQuality =
            [.. RankColors.Select(color => ranks.Icon("circle", 12).Tinted(Palette.Outline).Icon("circle", 12).Tinted(color).Object)];
        item.m_goSelectMark = cell.ChosenMark();
    }

    public virtual void Init(int df, List<InventoryInfo> list)
    {
        if (df == TutorialBomb && !TutorialManager.Instance.GetFlag(eTutorial.Main13_ManualItem))
            m_sSelectButton.Owner.GetOrAdd<TutorialButton>().DummyName = "Jellyball_Btn";

        m_sCount.Owner.SetActive(true);
        m_goQualityRoot.SetActive(true);
        Select = false;
        foreach (var (index, mark) in m_agoQuality.Index())
            mark.SetActive(list.Exists(item => GameUtil.GetQualityRank(item.QTY) == EQuality.eD + index));

        m_sCount.Text = list.Count.ToString();
        m_sMaster = MasterData.Item.Load(df)!;
        m_txItemPicture.Show(UIDefine.GetItemMiniPicturePath(df));
    }
}
