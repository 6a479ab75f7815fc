namespace Greenvine.Game;

public partial class ItemBar
{
    const int RankingPointIcon = 9;

    static readonly Color StorageColor = Color.FromBytes(73, 182, 125);
    static readonly Color BagColor = Color.FromBytes(250, 188, 56);

    /// <summary>
    /// Shows a kind of item, with a count when it is above 1, not one copy of it: copies differ in quality, so the bar shows no stars,
    /// which would tell the lowest quality of all.
    /// </summary>
    public void Init(int df, int num)
    {
        Init(df, 0, 0, num, 0, false, 0);
        m_goStateRoot.SetActive(false);
    }

    public void Init(InventoryInfo? inv) => InitRecord(inv, 0);

    public void InitDisplayStorage(InventoryInfo? inv) => InitRecord(inv, inv?.PLC ?? 0);

    public void InitDetail(InventoryInfo inv, bool sell)
    {
        Init(inv);
        InitStrip(inv, sell);
    }

    public void InitDetailDisplayStorage(InventoryInfo inv, bool sell)
    {
        InitDisplayStorage(inv);
        InitStrip(inv, sell);
    }

    public void Init(int df, int quality, int trt, int num, int fav, bool forceDispNum, int place)
    {
        Blank();
        (m_iItemDF, m_iItemQty, m_iSkill) = (df, quality, trt);
        m_txPicture.Show(UIDefine.GetItemMiniPicturePath(df));

        var rank = GameUtil.GetQualityRank(quality);
        m_sFrame.Init(rank);
        m_goStateRoot.SetActive(true);
        m_sLimitBreak.Init(rank);

        ShowKind(MasterData.Item.Load(df));
        m_sSpecialSkill.Init(MasterData.Skill.Find(trt));
        ShowCount(num.ToString(), num > 1 || forceDispNum);
        m_goLockMark.SetActive(fav > 0);
        ShowPlace((EStorageKind)place);
    }

    public void Init(EWealthKind kind, int num, bool dispNum = true)
    {
        BlankForReward(kind);
        GameUtil.SetWealthIcon((int)kind, m_sMoneyIcon, m_txFaceIcon);
        ShowCount(num.ToString("N0"), dispNum);
    }

    public void InitRankingPoint(int num)
    {
        BlankForReward(EWealthKind.eCALL);
        m_sMoneyIcon.Show(UIDefine.GetWealthIconPath(RankingPointIcon));
        ShowCount(num.ToString(), true);
    }

    public void InitChara(int df)
    {
        BlankForReward(EWealthKind.eCALL);
        m_iCharaDF = df;
        m_sMoneyIcon.Blank();
        m_txFaceIcon.ShowFace(df);
        m_txFaceIcon.Owner.LocalPosition = Vector3.Zero;
        m_txFaceIcon.Size = new Vector2(PortraitSize);
    }

    void InitRecord(InventoryInfo? inv, int place)
    {
        m_sInfo = inv;
        if (inv != null)
            Init(inv.DF, inv.QTY, inv.TRT, 0, inv.HLD, false, place);
    }

    void InitStrip(InventoryInfo inv, bool sell)
    {
        m_sSubInfo.Init(inv);
        if (sell)
            m_sSubInfo.DispSellInfo(inv);
    }

    // Bars are pooled, so nothing of the previous face may stay.
    void Blank()
    {
        foreach (var part in (Component[])[m_txPicture, m_sMoneyIcon, m_txFaceIcon, m_sCategoryIcon, m_DedicatedEquIcon, m_sSpecialSkill])
            part.Owner.SetActive(false);
        foreach (var part in (SceneObject[])[m_goStateRoot, m_goFoodMark, m_goLockMark, m_goBlackFilter, m_sSubInfo.Owner])
            part.SetActive(false);
        m_sSubInfo.SetSelect(false);
        m_iCharaDF = 0;
        ShowPlace(EStorageKind.eNONE);
        ShowCount("", false);
    }

    void BlankForReward(EWealthKind kind)
    {
        Blank();
        (m_eWealth, m_sInfo, m_iItemDF, m_iItemQty, m_iSkill) = (kind, null, 0, 0, 0);
        m_sFrame.Init(EQuality.eNONE);
        m_sMoneyIcon.Owner.SetActive(true);
        m_txFaceIcon.Size = new Vector2(CornerFaceSize);
        PutInTopLeftCorner(m_txFaceIcon);
    }

    /// <summary>Stands a mark in the top left corner of the bar's well as it is drawn, clear of its border, as the bar's other marks stand.</summary>
    void PutInTopLeftCorner(Widget mark)
    {
        var well = m_sFrame.asFrame.Length > 0 ? m_sFrame.asFrame[0] : null;
        var (corner, box) = (well != null ? well.Owner.LocalPosition.XY() + new Vector2(well.LocalBox.Min.X, well.LocalBox.Max.Y) : new Vector2(-Side / 2, Side / 2),
            mark.LocalBox);
        mark.Owner.LocalPosition = new Vector3(corner.X + MarkInset - box.Min.X, corner.Y - MarkInset - box.Max.Y, 0);
    }

    void ShowKind(MasterItem? master)
    {
        if (master == null)
            return;

        m_sCategoryIcon.Owner.SetActive(GameUtil.IsEquip((ECategory)master.CATEG));
        m_sCategoryIcon.SpriteName = UIDefine.GetCategoryIconName(master.ICON);
        m_DedicatedEquIcon.ShowDedication(master);
    }

    /// <summary>Writes the count on its capsule, the capsule as wide as the figures, and shows or hides the two together.</summary>
    public void ShowCount(string count, bool shown)
    {
        if (m_sNum == null)
            return;

        m_sNum.Text = count;
        m_sNum.Owner.SetActive(shown);
        var capsule = m_sNum.Owner.Parent;
        var plate = capsule != null ? capsule.Get<Widget>() : null;
        if (plate == null)
            return;
        plate.Owner.SetActive(shown);
        // As wide as the figures, its right end kept where the layout put it, in the bar's corner.
        var right = plate.Owner.LocalPosition.X + plate.LocalBox.Max.X;
        plate.Width = Math.Max(CountWidth, m_sNum.PrintedSize.X + 2 * CountPadding);
        plate.Owner.LocalPosition += new Vector3(right - (plate.Owner.LocalPosition.X + plate.LocalBox.Max.X), 0, 0);
        // The figures, at their own size, stand in the capsule's middle.
        var at = m_sNum.Owner.LocalPosition;
        var middle = plate.LocalBox.Center - (at.XY() + m_sNum.LocalBox.Center);
        m_sNum.Owner.LocalPosition = at + new Vector3(middle, 0);
    }

    void ShowPlace(EStorageKind place)
    {
        var stored = place == EStorageKind.eCONTAINER;
        m_sStorageBG.Color = stored ? StorageColor : BagColor;
        m_sStorageIcon.SpriteName = stored ? ItemPictures.StorageSprite : ItemPictures.BagSprite;
        m_sStorageBG.Owner.SetActive(place != EStorageKind.eNONE);
        m_sStorageIcon.Owner.SetActive(place != EStorageKind.eNONE);
    }
}
