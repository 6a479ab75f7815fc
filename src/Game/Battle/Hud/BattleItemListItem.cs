using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>
/// One manual item button: the item's icon and how many copies are carried. A tap reserves the item for the next opportunity, and
/// after each use the button cools down; a long press shows the traits of the copy that would be used.
/// </summary>
public partial class BattleItemListItem : UIBase
{
    public enum EItemGaugeStep { Accept, ReserveWait, Reserve }

    public const string PanelPath = "Game/UI/BattleArea/BA_Item_Info_Wid_Tween_2";
    public const string PanelParentName = "Fairy_Item_Info(UI_BA_Item_Info_Wid)";
    public const float CoolSeconds = 25;
    public const int MostStock = 10;
    const int TraitLines = 4;
    const float TapFlashSeconds = 0.3f;
    const int MostPendingBeforeTap = BattleSkillGaugeListItem.MostPending - 1;

    public MultiPlay_BattleCharaData? m_battleCharaData;
    public MultiPlay_BattleData? m_battleData;
    public int m_number;
    public int m_count;
    public List<InventoryInfo> m_RckList = [];
    public Label count;
    public ProgressBar slider;
    public bool m_sliderPause;
    public Picture m_buttonColor;
    public SceneObject m_maxEffctObj;
    public SceneObject m_tapEffctObj;
    public UITweenReset? m_longTapOuttweens;
    public bool m_grayFlag;
    public MasterItem? m_itemData;
    public float m_cutRate = 1;
    public Color m_defaultColor = Color.White;
    public Color m_grayColor = new(0.45f, 0.45f, 0.45f);
    public SceneObject? m_longTapObj;
    public List<SceneObject> m_LongEffectObjList = [];
    public EItemGaugeStep m_step;

    int m_df;

    public void Init(ManualItemInfo ItemData, ResponseDataCommon commonResponse)
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        m_battleCharaData = m_battleData?.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID);
        (m_grayFlag, m_step, m_number, m_df) = (false, EItemGaugeStep.Accept, ItemData.NO, ItemData.DF);
        m_RckList = [.. (commonResponse.INV?.RCK ?? []).Where(item => item.DF == ItemData.DF && item.HLD != 1)];
        m_count = m_RckList.Count;
        count.Text = m_count.ToString();
        m_itemData = MasterData.Item.Load(ItemData.DF);
        ItemTexture();
        MakePanel();
        (slider.Value, m_cutRate, m_sliderPause) = (0, 1, false);
        foreach (var passive in OwnMembers.SelectMany(member => member.PassiveSkillList).Where(passive => passive.effect == EBattleEffectKind.eREADY_WIT))
            m_cutRate = Math.Max(m_cutRate, passive.effectValue + 1);
    }

    public int GetDF() => m_df;

    /// <summary>The click of the button: reserves the item, when it is ready and there is room in the queue.</summary>
    public void DidTapItem()
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        var battle = m_battleData;
        if (battle == null || battle.IsFinish || slider.Value > 0 || m_count < 1 || !IsPartyActive())
            return;
        if (BattleSkillGaugeListItem.PendingCount(battle) > MostPendingBeforeTap)
            return;
        if (battle.PendingItems.Any(order => order.chara == RealtimeView_MultiPlay.PlayerID && order.itemNO == m_number && !order.cancel))
            return;
        if (m_step != EItemGaugeStep.Accept || m_battleCharaData == null)
            return;

        m_step = EItemGaugeStep.ReserveWait;
        RealtimeView_MultiPlay.Send_BattleInterruptItem(m_battleCharaData, m_number, m_df);
        HudSound.Play(eSoundID.battle_002);
        Run(FlashTap());
        m_grayFlag = true;
    }

    Steps FlashTap()
    {
        m_tapEffctObj.SetActive(true);
        yield return Wait.Seconds(TapFlashSeconds);
        m_tapEffctObj.SetActive(false);
    }

    /// <summary>A use that the battle log reports; <paramref name="costdown"/> when a passive spared the copy.</summary>
    public void Use(bool costdown, bool gaugeTakeOver, long itemID)
    {
        if (!gaugeTakeOver)
            slider.Value = 1;
        TellPassedOver(itemID);
        UseInterrupt(costdown, itemID);
    }

    /// <summary>
    /// A heal reaches only the members still standing: used while some are down, it says whom it passed over, who stay down, besides
    /// the numbers of what it gave the others.
    /// </summary>
    void TellPassedOver(long itemID)
    {
        if (m_itemData == null || m_battleData == null)
            return;
        var copy = m_RckList.Find(item => item.ID == itemID);
        var skills = m_itemData.GetSkillList(copy?.QTY ?? 0);
        if (!skills.Exists(skill => skill.effect == EBattleEffectKind.eHP_RECOVERY) || skills.Exists(skill => skill.effect == EBattleEffectKind.eDEAD_REVIVE))
            return;
        var down = m_battleData.Members.Where(member => member.IsChara && !member.IsActive && member.Name != "")
            .Select(member => member.Name).ToList();
        if (down.Count > 0)
            InformationManager.Instance.Init($"{m_itemData.NAME}只恢復還站著的夥伴，倒下的{string.Join("、", down)}沒有恢復。");
    }

    /// <summary>A use that the rules made on their own, which leaves the cooldown alone.</summary>
    public void UseInterrupt(bool costdown, long itemID)
    {
        if (!costdown)
        {
            m_count--;
            m_RckList.RemoveAll(item => item.ID == itemID);
        }
        m_maxEffctObj.SetActive(false);
        if (m_count > 0)
            m_grayFlag = false;
    }

    /// <summary>Clears the cooldown and the grey tint; a withdrawn reservation also lets the button be reserved again.</summary>
    public void Release(bool isWithdrawn)
    {
        SetGauge(0);
        SetGrayFlag(false);
        if (isWithdrawn)
            ChangeStep(EItemGaugeStep.Accept);
    }

    /// <summary>Called once a turn has been played: a reservation whose order is no longer waiting was not used, or the use would have
    /// let the button go.</summary>
    public void ReleaseDropped(MultiPlay_BattleData battle)
    {
        if (m_step == EItemGaugeStep.Reserve
            && !battle.PendingItems.Any(order => order.chara == RealtimeView_MultiPlay.PlayerID && order.itemNO == m_number))
            Release(isWithdrawn: true);
    }

    /// <summary>Tops up the participant's battle stock with the worst copies that are not in it yet.</summary>
    public void Fill() => FillStock(m_battleCharaData, m_RckList, m_df);

    public IEnumerable<MultiPlay_InventoryInfo>? GetUsableItem() => UsableCopies(m_battleCharaData, m_RckList, m_df);

    public void SetGauge(float value) => slider.Value = value;

    public void SetGaugePause(bool pause) => m_sliderPause = pause;

    public void SetGrayFlag(bool flag) => m_grayFlag = flag;

    public void ChangeStep(EItemGaugeStep step) => m_step = step;

    /// <summary>Whether one of the player's own members is up and free to act.</summary>
    public bool IsPartyActive() => OwnMembers.Any(member => member.IsActive && !member.IsActionBanned);

    public void OnLongTapStart()
    {
        if (m_battleCharaData == null || m_count < 1 || m_longTapObj == null || m_itemData == null)
            return;
        HudNodes.Write(m_longTapObj, "Item_Name_Lab", m_itemData.NAME);
        GetItemText();
        var status = HudNodes.Part<Sprite>(m_longTapObj, "Icon_Attribute_Status");
        if (status != null)
            status.SpriteName = "icon_status_05";
        HudNodes.OpenBalloon(m_longTapObj, m_longTapOuttweens);
    }

    public void OnLongTapFinished() => HudNodes.CloseBalloon(m_longTapObj, m_longTapOuttweens);

    public void OnOutFinished()
    {
        if (m_longTapObj != null)
            m_longTapObj.SetActive(false);
    }

    /// <summary>Writes the traits of the lowest-quality copy, the later one among equals, and its special trait.</summary>
    public void GetItemText()
    {
        if (m_longTapObj == null || m_itemData == null || m_RckList.Count == 0)
            return;

        var worst = m_RckList.Index().OrderBy(entry => entry.Item.QTY).ThenByDescending(entry => entry.Index).First().Item;
        var traits = m_itemData.GetSkillList(worst.QTY);
        var noTraits = HudNodes.Node(m_longTapObj, "01_Item_Skill/None");
        if (noTraits != null)
            noTraits.SetActive(traits.Count == 0);
        foreach (var (line, label) in m_LongEffectObjList.Index())
        {
            label.SetActive(line < traits.Count);
            var text = label.Get<Label>();
            if (line < traits.Count && text != null)
                text.Text = traits[line].name;
        }
        var grid = HudNodes.Part<Grid>(m_longTapObj, "01_Item_Skill/Item_Skill_Info_Grid");
        if (grid != null)
            grid.Reposition();

        var special = worst.TRT != 0 ? MasterData.Skill.Find(worst.TRT) : null;
        HudNodes.Show(m_longTapObj, "02_Item_Special_Skill/None", special == null);
        HudNodes.Show(m_longTapObj, "Item_Special_Skill_Info_Lab", special != null);
        if (special != null)
            HudNodes.Write(m_longTapObj, "Item_Special_Skill_Info_Lab", special.name);
    }

    public void Delete()
    {
        if (m_longTapObj != null)
            m_longTapObj.Destroy();
        m_longTapObj = null;
    }

    public void ItemTexture()
    {
        var icon = HudNodes.Part<Picture>(Owner, "Fairy_Item_Btn/Icon_Item_S_Texture");
        if (icon != null)
            icon.Show(UIDefine.GetItemMiniPicturePath(m_df));
    }

    /// <summary>Copies of the carried item that the stock lacks, the worst first, however many the stock holds already.</summary>
    public static IEnumerable<MultiPlay_InventoryInfo>? UsableCopies(MultiPlay_BattleCharaData? participant, List<InventoryInfo> carried, int df) =>
        participant?.RckList is { } stock ? GameUtil.GetLowQualityItemList(carried.Where(copy => !stock.ContainsKey(copy.ID)), df, MostStock) : null;

    /// <summary>Tops the stock up with the worst copies that it lacks, unless it still holds more than enough unused ones.</summary>
    public static void FillStock(MultiPlay_BattleCharaData? participant, List<InventoryInfo> carried, int df)
    {
        if (participant?.RckList is not { } stock)
            return;
        var left = stock.Values.Count(copy => copy.DF == df && !participant.useItemList.Contains(copy.ID));
        if (left > MostStock || UsableCopies(participant, carried, df) is not { } copies)
            return;
        foreach (var copy in copies.ToList())
            stock[copy.ID] = copy;
    }

    protected override void OnUpdate()
    {
        var battle = m_battleData;
        if (battle == null || battle.IsFinish || battle.IsAdventBattleStop)
        {
            if (m_longTapObj != null)
                m_longTapObj.SetActive(false);
            return;
        }

        if (count.Text != m_count.ToString())
            count.Text = m_count.ToString();
        if (!IsPartyActive() || m_count < 1)
        {
            m_buttonColor.Color = m_grayColor;
            m_maxEffctObj.SetActive(false);
            if (m_count < 1)
                slider.Value = 1;
            return;
        }

        if (slider.Value <= 0)
            m_maxEffctObj.SetActive(true);
        else if (!m_sliderPause)
            slider.Value = Math.Max(0, slider.Value - Clock.Delta / CoolSeconds * m_cutRate);
        m_buttonColor.Color = m_grayFlag ? m_grayColor : m_defaultColor;
    }

    IEnumerable<Member> OwnMembers => m_battleData?.Members.Where(member => member.IsChara && member.IsOwner) ?? [];

    void MakePanel()
    {
        var panel = m_longTapObj = BuiltIn.Require<SceneObject>(PanelPath).Clone(null);
        var template = HudNodes.Node(panel, "01_Item_Skill/Item_Skill_Info_Grid/Item_Skill_Info_Lab");
        var grid = HudNodes.Node(panel, "01_Item_Skill/Item_Skill_Info_Grid");
        m_LongEffectObjList.Clear();
        if (template != null && grid != null)
        {
            for (var line = 0; line < TraitLines; line++)
                m_LongEffectObjList.Add(Util.InstantiateInChildren(template, grid));
            template.SetActive(false);
        }

        var grandparent = Owner.Parent != null ? Owner.Parent.Parent : null;
        var host = grandparent != null ? Util.FindOfName(grandparent, PanelParentName) : null;
        panel.SetParent(host != null ? host : Owner, keepWorld: false);
        // The balloon's tail points towards its button: the second slot's to the right, the first's to the left.
        if (m_number == 2)
            HudNodes.Show(panel, "Hukidasi_L", false);
        else if (m_number == 1)
            HudNodes.Show(panel, "Hukidasi_R", false);
        panel.SetActive(false);
        m_longTapOuttweens = panel.Get<UITweenReset>();
        if (m_longTapOuttweens != null)
            m_longTapOuttweens.AddOnFinish(OnOutFinished);
    }
}
