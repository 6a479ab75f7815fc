/*
 * Fills the panel that tells what a quest asks for, from the quest's master data, the player's
 * progress and the inventory. Init writes the condition and icons, then InitText resets the
 * optional parts and lets WriteTarget choose wording by quest type. The two flags WriteTarget
 * returns decide whether InitText adds progress and held counts. JoinCount comes last, because it
 * places the count labels by the size of their final text. Init_NotSelect fills the panel when no
 * quest is chosen.
 */
namespace Greenvine.Game;

/// <summary>What a quest asks for: its condition, type mark, target picture and text, the count or progress, and for deliveries what is held.</summary>
public class QuestClearInfo : Component
{
    static readonly Color Enough = Color.FromBytes(4, 255, 192);
    static readonly Color Short = Color.FromBytes(255, 94, 94);
    const float CountGap = 4;

    // Room for three digits in the strong style: what the player holds of an item.
    const float CountWidth = 40;

    /// <summary>The counts of fitting items in the bag and in the container.</summary>
    public class Have
    {
        public SceneObject goRoot;
        public Label sRuck;
        public Label sContainer;
    }

    public Label m_sContent;
    public Sprite m_sTypeIcon;
    public QuestTargetIcon m_sTargetIcon;
    public Label m_sTargetName;
    public Label m_sTargetNum;
    public Label m_sTargetNumPrefix;
    public Label m_sTargetNumSuffix;
    public Have m_sHaveInfo = new();
    public Button m_sInfoButton;

    public static void Build(Layout<QuestClearInfo> ui, QuestClearInfo info, Action onTargetDetail)
    {
        var plate = ui.Plate().Padding(16, 8).Gap(4);
        var heading = plate.Row(gap: 8);
        var type = heading.Icon("btn_icon_questtype02", 32);
        info.m_sTypeIcon = type;
        var content = heading.Text(Style.Strong).Wide();
        info.m_sContent = content;
        LeadingIcon.Before(type, content);
        // No wider than its word, which leaves a long target the room to be read at full size.
        info.m_sInfoButton = heading.Button("詳情", Style.Neutral, onTargetDetail).Small().Width(96).Named("TargetDetail");
        var body = plate.Row(gap: 12);
        info.m_sTargetIcon = body.Child<QuestTargetIcon>(QuestTargetIcon.Build);
        var texts = body.Column(gap: 2).Wide();
        info.m_sTargetName = texts.Text(Style.Body).Wide();
        var count = texts.Row(gap: 4);
        info.m_sTargetNumPrefix = count.Text(Style.Caption, "要求數：");
        info.m_sTargetNum = count.Text(Style.Quality, "000/000").SelfSizing();
        // This unit is only a default; subjugation quests replace it.
        info.m_sTargetNumSuffix = count.Text(Style.Caption, "回");
        var have = texts.Row(gap: 6);
        info.m_sHaveInfo.goRoot = have;
        have.Text(Style.Caption, "背包");
        info.m_sHaveInfo.sRuck = have.Text(Style.Strong, "0").Width(CountWidth);
        have.Text(Style.Caption, "倉庫");
        info.m_sHaveInfo.sContainer = have.Text(Style.Strong, "0").Width(CountWidth);
    }

    /// <summary>
    /// The condition is written before InitText, which replaces it with a notice if the quest has
    /// no target.
    /// </summary>
    public void Init(MasterQuestInfo master, QuestShow? progress, InventoryList? inv)
    {
        m_sContent.Text = master.CONDITION;
        SetTypeIcon(master.TYPE);
        m_sTargetIcon.Init(master, false);
        InitText(master, progress, inv);
    }

    /// <summary>
    /// An empty quest stands in for the missing one, so the icon has something to read. Only
    /// subjugation writes dashes into the name and count; other types leave those labels as they
    /// are.
    /// </summary>
    public void Init_NotSelect(EQuestType questType)
    {
        m_sContent.Text = "未選択";
        SetTypeIcon(questType);
        m_sTargetIcon.Init(new MasterQuestInfo(), true);
        if (questType != EQuestType.Subjugation)
            return;
        m_sInfoButton.Owner.SetActive(true);
        (m_sTargetName.Text, m_sTargetNum.Text, m_sTargetNumSuffix.Text) = (" ------- ", " -- / -- ", "体");
        JoinCount();
    }

    /// <summary>
    /// Colours both held counts alike. The caller judges what is enough, since InitText writes only
    /// the numbers.
    /// </summary>
    public void SetFontColor(bool enough)
    {
        var colour = enough ? Enough : Short;
        (m_sHaveInfo.sRuck.Color, m_sHaveInfo.sContainer.Color) = (colour, colour);
    }

    void SetTypeIcon(EQuestType type)
    {
        var sprite = UIDefine.GetQuestTypeMarkName(type);
        // A type without a mark has an empty sprite name; its icon is then hidden and keeps its
        // former sprite.
        m_sTypeIcon.Get<LeadingIcon>()!.Show(sprite != "");
        if (sprite != "")
            m_sTypeIcon.SpriteName = sprite;
    }

    public void InitText(MasterQuestInfo master, QuestShow? progress, InventoryList? inv)
    {
        // Only the first target is shown. A quest without one gets a warning in the log and a
        // notice with its DF, and the other labels stay untouched.
        if (master.GetTargetList() is not [var target, ..])
        {
            Log.Warning("おかしいデータが入っている " + master.DF);
            m_sContent.Text = "奇怪的任務" + master.DF;
            return;
        }

        // Both parts are hidden first because WriteTarget and the code below only switch on what a
        // type needs; otherwise they could linger from the quest shown before.
        m_sInfoButton.Owner.SetActive(false);
        m_sHaveInfo.goRoot.SetActive(false);
        (m_sTargetNumPrefix.Text, m_sTargetNumSuffix.Text, m_sTargetNum.Text) = ("要求數：", "回", target.BDR.ToString());
        // Must follow the defaults above, since it may replace the unit and show the detail button
        // again.
        var (showsProgress, showsHeld) = WriteTarget(master, target);
        // Only a quest whose state is Ordering shows progress, such as 3/10; in any other state,
        // or without progress, the bare required number stays.
        if (showsProgress && progress?.QST is { } quest && quest.STT == (int)EQuestSTT.Ordering)
            m_sTargetNum.Text = $"{quest.GetNowCount(false)}/{target.BDR}";
        if (showsHeld)
        {
            m_sHaveInfo.sRuck.Text = Fitting(inv?.RCK, target).ToString();
            m_sHaveInfo.sContainer.Text = Fitting(inv?.CON, target).ToString();
            m_sHaveInfo.goRoot.SetActive(true);
        }
        m_sContent.Text = master.CONDITION;
        JoinCount();
    }

    /// <summary>Sets the count right after its prefix and the unit right after the count, so that they read as one phrase.</summary>
    void JoinCount()
    {
        // Each label starts from the right edge of the one before, so the order of the array
        // matters and all three texts must be set by now.
        var edge = RightEdge(m_sTargetNumPrefix);
        foreach (var label in (Label[])[m_sTargetNum, m_sTargetNumSuffix])
        {
            var place = label.Owner.LocalPosition;
            // Subtracting the box's left side puts the visible edge, not the label's origin, at
            // the gap: with edge 60 and Min.X -10 the label goes to 74, and its text begins at 64.
            label.Owner.LocalPosition = place with { X = edge + CountGap - label.LocalBox.Min.X };
            edge = RightEdge(label);
        }
    }

    static float RightEdge(Label label) => label.Owner.LocalPosition.X + label.LocalBox.Max.X;

    /// <summary>
    /// Counts inventory entries of the wanted item whose QTY reaches the target's: for a target QTY
    /// of 50, entries of 50 and 70 count and one of 40 does not. A missing list counts as 0.
    /// </summary>
    static int Fitting(List<InventoryInfo>? list, MasterQuestInfo.Target target) =>
        list?.Count(item => item.DF == target.DF && item.QTY >= target.QTY) ?? 0;

    /// <returns>Whether the type shows progress, and whether it shows the held counts.</returns>
    (bool Progress, bool Held) WriteTarget(MasterQuestInfo master, MasterQuestInfo.Target target)
    {
        // A local function, so the item is looked up only by the types that name it; an unknown
        // item gives an empty name.
        string ItemName() => MasterData.Item.Load(target.DF)?.NAME ?? "";
        // Stays null when the quest names no character. Character() relies on it, so call that
        // only after checking npc.
        var npc = master.NPC_FD is [var first, ..] ? first : null;
        string Character() => MasterData.Chara.Load(npc!.CHA_ID)?.NAME ?? "";
        switch (master.TYPE)
        {
            case EQuestType.Subjugation:
                // Falls back from the exact enemy to its kind by CATEG, and then to any enemy.
                // Only an exact enemy has details to open, hence the condition on the button.
                var enemy = MasterData.Enemy.Find(target.DF);
                m_sTargetName.Text = enemy != null ? enemy.strName + "討伐"
                    : MasterData.Enemy.IsExistKind((eEnemyKind)target.CATEG) ? MasterData.Enemy.GetKindName((eEnemyKind)target.CATEG) + "系討伐"
                    : "討伐敵人";
                m_sTargetNumSuffix.Text = "體";
                m_sInfoButton.Owner.SetActive(enemy != null);
                return (true, false);
            case EQuestType.Battle:
                // A DF below 1 means no particular opponent, so any victory is asked for.
                m_sTargetName.Text = target.DF < 1 ? "戰鬥勝利" : (MasterData.Chara.Load(target.DF)?.NAME ?? "") + "勝利";
                return (true, false);
            case EQuestType.Alter or EQuestType.Alchemy:
                // Without a particular item the wording itself carries the number: DF 0 with BDR 3
                // reads 調合3次. With an item it names the least quality, and the details can be
                // opened.
                m_sTargetName.Text = target.DF < 1 ? $"調合{target.BDR}次" : $"製作品質為{target.QTY}以上的{ItemName()}";
                m_sInfoButton.Owner.SetActive(target.DF >= 1);
                return (true, false);
            case EQuestType.SkillChain: m_sTargetName.Text = "發動連攜技能"; return (true, false);
            case EQuestType.ActiveSkill: m_sTargetName.Text = "發動主動技能"; return (true, false);
            case EQuestType.Delivery:
                // A QTY below 1 sets no quality limit, so the wording leaves it out. Deliveries
                // show what is held instead of progress.
                m_sTargetName.Text = target.QTY < 1 ? ItemName() + "交貨" : $"提交品質為{target.QTY}以上的{ItemName()}物品";
                m_sInfoButton.Owner.SetActive(true);
                return (false, true);
            case EQuestType.Item:
                m_sTargetName.Text = ItemName() + "獲得";
                m_sInfoButton.Owner.SetActive(true);
                return (true, false);
            case EQuestType.Pickup: m_sTargetName.Text = "開始採收"; return (true, false);
            case EQuestType.Area: m_sTargetName.Text = MasterData.AreaInfo.GetAreaName(target.DF)?.strAreaName ?? ""; return (false, false);
            case EQuestType.Place: m_sTargetName.Text = "前往指定地點"; return (false, false);
            case EQuestType.Town: m_sTargetName.Text = MasterData.TownInfo.GetAreaName(target.DF)?.strAreaName ?? ""; return (false, false);
            case EQuestType.Dungeon: m_sTargetName.Text = MasterData.DungeonInfo.GetAreaName(target.DF)?.strAreaName ?? ""; return (false, false);
            // Without a character there is nobody to talk to, so the progress is left out as well.
            case EQuestType.TalkItem or EQuestType.Talk:
                m_sTargetName.Text = npc == null ? "未設定角色" : $"與{Character()}對話";
                return (npc != null, false);
            case EQuestType.TalkDelivery:
                m_sTargetName.Text = npc == null ? "未設定角色"
                    : target.QTY < 1 ? $"向{Character()}提交{ItemName()}" : $"向{Character()}提交品質為{target.QTY}以上的{ItemName()}";
                m_sInfoButton.Owner.SetActive(npc != null);
                return (false, npc != null);
            // Types not listed keep the name label as it was and show neither progress nor held
            // counts.
            default:
                return (false, false);
        }
    }
}
