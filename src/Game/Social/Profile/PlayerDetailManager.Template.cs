namespace Greenvine.Game;

public partial class PlayerDetailManager
{
    const float ModelScale = 230;
    const int SkillSlots = 3;
    const float SlotSize = 72;
    const float NameRadius = 240;

    /// <summary>Who at the left, the leader standing in the middle, the leader's stats, skills and equipment at the right.</summary>
    [Template(TemplatePath)]
    static void Build(Layout<PlayerDetailManager> ui, PlayerDetailManager card)
    {
        ui.InTier(Tier.Screen).Shade();
        ui.Blocker();
        var window = ui.Window().Size(1240, 650).Padding(30, 30, 30, 24).AsRow(18);
        window.CloseButton(card.OnClose).AsBackKey().Named("DetailClose");
        card.m_asAnim = [window.InAndOut()];

        BuildWho(window.Column(gap: 10).Width(330).Tall(), card);
        BuildLeader(window.Group("Leader").Width(280).Tall(), card);
        BuildGear(window.Column(gap: 4).Grow(1).Tall(), card);
        card.m_trItemDetailRoot = ui.Slot("ItemDetailRoot").Cover();
        foreach (var slot in card.m_vEquipList)
            slot.m_trDetailRoot = card.m_trItemDetailRoot;
        card.m_sEditComment = ui.Nested<EditCommentWindow>(EditCommentWindow.CommentTemplatePath).Cover().Hidden();
        card.m_sSetDegree = ui.Nested<SetDegreeWindow>(SetDegreeWindow.TemplatePath).Cover().Hidden();
    }

    static void BuildWho(Node who, PlayerDetailManager card)
    {
        var name = who.Row(gap: 8).Height(44);
        card.m_goFriendMark = name.Icon(Glyph.Heart, 30).Tinted(Palette.Red);
        card.m_sUserName = name.Text(Style.Heading).Wide().Named("UserName");
        card.m_sPlayerID = who.Text(Style.Caption).Wide().Named("PlayerID");

        var comment = who.Inset().Wide().Height(110);
        card.m_sComment = comment.Paragraph().Named("Comment");

        // The picture above its band: side by side they are wider than the plate.
        var title = who.Plate().Wide().Height(160).AsColumn(6).Padding(16, 10).Centered();
        var picture = title.Group("TitlePicture").Size(90);
        card.m_goRareEffect = picture.Rays(130).Hidden();
        card.m_goHighRareEffect = picture.Rays(150).Glowing().Hidden();
        card.m_txDegree = picture.Picture().Size(90);
        card.m_trDegreeRoot = title.Slot("DegreeRoot").Size(DegreeIcon.Width, DegreeIcon.Height);
        card.m_goNoTitle = title.Text(Style.Caption, "尚未設定稱號").At(Pivot.Center).Named("NoTitle");

        var buttons = who.Group("Buttons").Wide();
        var mine = buttons.Column(gap: 8).Named("MyInfo").Wide().At(Pivot.Top);
        mine.Button("編輯留言", Style.Neutral, card.OnChangeComment, Glyph.Edit).Named("EditComment").Wide();
        mine.Button("變更稱號", Style.Neutral, card.OnChangeTitle, Glyph.Crown).Named("ChangeTitle").Wide();
        card.m_goMyInfoRoot = mine;

        var theirs = buttons.Column(gap: 8).Named("FriendInfo").Wide().At(Pivot.Top);
        // One shows in place of the other. The second is written with the longer of its two captions, so that either fits.
        var request = theirs.Group("Request").Wide();
        card.m_sFriendRequestButton = request.Button("申請好友", Style.Decide, card.OnFriendRequest, Glyph.People).Named("FriendRequest").Wide();
        var cancel = request.Button("申請解除", Style.Neutral, card.OnFriendRequestCancel, Glyph.Close).Named("FriendCancel").Wide();
        (card.m_sFriendCancelButton, card.m_sFriendCancelLabel) = (cancel, cancel.Caption);
        var mute = theirs.Check("隱藏這位玩家").Named("Mute").OnTap(card.OnChangeMute);
        card.m_sMuteToggle = mute;
        card.m_goFriendInfoRoot = theirs;
    }

    static void BuildLeader(Node leader, PlayerDetailManager card)
    {
        var stage = leader.Group("Stage").Cover();
        var model = stage.Add(new EquipmentModel());
        card.m_sModel = model;
        EquipmentModel.BuildStand(stage, model, 110, (200, 36), ModelScale, rise: 14);
        model.m_goLoadingMark = stage.Icon(Glyph.Leaf, 48).At(Pivot.Center).Spinning(1.2f).Hidden();

        // The letters stand on a circle round the node, so the node lies a radius below them.
        card.m_sLeaderName = stage.CurvedText(Style.Heading, NameRadius, 7).At(Pivot.Top, 0, 34 + NameRadius);
        var level = stage.Plate().AsRow(6).Padding(14, 4).At(Pivot.Top, 0, 70);
        card.m_sJobIcon = level.Icon("icon_job_01", 32);
        level.Text(Style.Caption, "Lv");
        card.m_sLeaderLevel = level.Text(Style.Strong).SelfSizing();
        card.m_sLeaderLevelCap = level.Text(Style.Caption).SelfSizing();

        var power = stage.Plate().AsRow(8).Padding(14, 4).At(Pivot.Bottom, 0, 60);
        power.Text(Style.Caption, "戰力");
        card.m_sTotalPower = power.Text(Style.Quality).SelfSizing().Named("TotalPower");

        var members = stage.Child<PlayerDetailMemberList>().At(Pivot.Bottom, 0, 0).Size(300, 56).Hidden();
        var grid = members.Grid(96, 56, columns: 3, gap: 4, from: Pivot.Center).Cover();
        members.Part.m_sGrid = grid;
        grid.Items(members.Part, (cell, icon) =>
        {
            cell.Size(96, 56);
            var chara = cell.Row(gap: 4).Cover().Named("Chara");
            icon.m_txFace = chara.Picture().Size(52);
            icon.m_sLevel = chara.Text(Style.Small).SelfSizing();
            icon.m_goCharaRoot = chara;
            icon.m_goEmptyRoot = cell.Sprite("rounded").Size(52).Tinted(Palette.Brown.WithAlpha(0.3f)).Named("Empty");
        });
        card.m_sMemberList = members;
    }

    static void BuildGear(Node gear, PlayerDetailManager card)
    {
        gear.Section("能力");
        var stats = gear.Plate().Wide().Height(180).Padding(10, 6).Child<EquipmentParamList>().Cover(10, 6);
        // The rows take the plate's width, as wide as the window makes it.
        var statGrid = stats.Rows(28, gap: 0).Align(Pivot.Top);
        (stats.Part.m_sGrid, stats.Part.m_sPrefab) = (statGrid, statGrid.Item<EquipmentParam>(EquipmentParam.BuildRow).Height(28));
        card.m_sParamList = stats;

        gear.Section("技能");
        var skills = gear.Column(gap: 4).Wide();
        // Each slot holds its row from the start, laid out where it stands: a copy of the template would keep the template's place.
        card.m_atrSkillRoot = [.. Enumerable.Range(0, SkillSlots).Select(slot => skills.Slot($"Skill{slot}").Wide().Height(EquipSkillItem.Height)
            .With(place => place.Child<EquipSkillItem>(EquipSkillItem.Build).Cover()).Object)];
        // Out of the column's flow, so that the hidden template takes no room and the equipment row stays inside the window's edge.
        card.m_goSkillPrefab = gear.Child<EquipSkillItem>(EquipSkillItem.Build).Wide().Height(EquipSkillItem.Height).At(Pivot.Top)
            .Named("SkillTemplate").Hidden();

        gear.Section("裝備");
        var slots = gear.Row(gap: 4).Height(SlotSize);
        card.m_vEquipList = [.. Enumerable.Range(0, (int)EEquipPart.eNUM).Select(slot =>
            slots.Child<PlayerDetailEquipItem>((_, item) => item.m_fScale = SlotSize / ItemBar.Side).Size(SlotSize).Named($"Equip{slot}")
                .With(node => Press(node, card)).Part)];
    }

    /// <summary>A tap on a slot opens its item's detail; a long tap opens the item as a sample.</summary>
    static void Press(Node<PlayerDetailEquipItem> node, PlayerDetailManager card)
    {
        var button = node.LongTap();
        button.m_sEvent.Add(Handler.Of(card.OnItemDetail, node.Part));
        button.m_sLongEvent.Add(Handler.Of(node.Part.OnDetail));
        node.Part.m_sLongTapButton = button;
    }
}
