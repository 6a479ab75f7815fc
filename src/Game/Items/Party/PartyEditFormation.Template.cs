namespace Greenvine.Game;

public partial class PartyEditFormation
{
    const float SlotWidth = 196;
    const float SlotHeight = 250;
    const float TargetWidth = 176;
    const float TargetHeight = 282;

    static readonly string[] Guidance = ["請選擇要變更的位置或角色", "請選擇要放入的位置", "探索中只能編成出戰的成員"];

    /// <summary>Writes the editor into the party edit screen, whose equipment and training handlers its rows call; without one the rows have no buttons.</summary>
    /// <param name="cornerRoom">The room kept clear at the top row's right end for a close button hung on the corner of the window that
    /// holds the editor, so that the notes' card ends before it.</param>
    public static void Write<T>(Layout<T> ui, T formation, PartyEditManager? edit, float cornerRoom = 0) where T : PartyEditFormation
    {
        formation.m_sAnim = ui.InAndOut();
        // The party's slots stand under the ribbon, and the window of characters to choose from reaches from under them to the screen's
        // foot at every shape; the cards keep their heights, which their parts are placed for, and stand in the middle of the window.
        var column = ui.Column(gap: 30).Wide().Tall();
        var top = column.Row(gap: 20).Height(SlotHeight).Wide();
        // The four slots keep the width of their cards at every shape: the notes beside them take the room beyond.
        var slots = top.Child<Grid>().Size(4 * SlotWidth + 3 * 12, SlotHeight).KeepsSize();
        slots.Part.CellWidth = SlotWidth + 12;
        slots.Part.CellHeight = SlotHeight;
        slots.Part.Pivot = Pivot.Center;
        var first = slots.Group("Slot1").Size(SlotWidth, SlotHeight).At(Pivot.Left);
        var member = first.Add(new PartyEditFormationMember());
        WriteSlot(first, member, formation);
        formation.m_sPartyMember = new MemberList { goPrefab = first, sGrid = slots };

        var side = top.Column(gap: 10).Wide().Tall().Padding(0, 0, cornerRoom, 0);
        var notes = side.Card().Wide().Height(96).AsStack();
        formation.m_asStateInfo = [.. Guidance.Select(text => (Label)notes.Text(Style.Body, text).Wide().Centered().Hidden())];
        var sorter = side.Row(gap: 10).Centered();
        sorter.SortButton(out formation.m_sSortState, formation.OnSortButton).Named("Sort").Width(170);
        formation.m_sFilterName = sorter.Button("", Style.Neutral, formation.OnFilterButton, Glyph.Filter).Named("Filter").Small().Width(170).Caption;
        formation.m_trSortWindowRoot = ui.Object.Root;

        var window = column.Window().Wide().Tall().Padding(18, 14, 18, 14);
        var list = window.Group("Strip").Wide().Height(TargetHeight).At(Pivot.Center).InTheMiddle();
        list.WrapList<PartyEditFormationTarget>(formation, TargetWidth, (row, target) => WriteTarget(row, target, formation, edit),
            empty: "沒有角色", gap: 12, axes: ScrollAxes.Horizontal);
        formation.m_sCharaDetail = ui.Spawner(SkillListWindow.TemplatePath);
    }

    static void WriteSlot(Node cell, PartyEditFormationMember member, PartyEditFormation formation)
    {
        var info = cell.Group("Info").Cover();
        member.m_goInfoRoot = info;
        WriteChara(info, member, formation);
        member.m_sSelectButton.m_sEvent.Add(Handler.Of(formation.OnChooseSetTarget, member));

        var empty = cell.Group("Empty").Cover().Hidden();
        member.m_goEmptyMark = empty;
        var tap = empty.Inset().Cover().LongTap(onTap: null);
        tap.m_sEvent.Add(Handler.Of(formation.OnChooseSetTarget, member));
        empty.Icon(Glyph.Plus, 56).Faded(0.5f).At(Pivot.Center, y: 16);
        empty.Text(Style.Caption, "空位").At(Pivot.Center, y: -36);
        // A corner button over the card, as a window's close button is.
        member.m_sRemoveButton = cell.IconButton(Glyph.Close, null, Style.Neutral, size: 44).At(Pivot.TopRight, -10, -10).Named("Remove")
            .Overhangs().OnTap(formation.OnRemoveTarget, member);
    }

    static void WriteTarget(Layout<PartyEditFormationTarget> row, PartyEditFormationTarget target, PartyEditFormation formation, PartyEditManager? edit)
    {
        var body = row.Column(gap: 6).Cover();
        var face = body.Group("Face").Wide().Height(TargetHeight - 60);
        WriteChara(face, target, formation);
        target.m_sSelectButton.m_sEvent.Add(Handler.Of(formation.OnChooseTargetChara, target));

        // The shade dims the whole card, the role's frame that stands out around it included.
        target.m_goDisable = face.Sprite("rounded").Cover(-3).Tinted(Palette.Shade).Overhangs().Hidden();
        target.m_goTreasureMark = face.Pill().At(Pivot.Center, y: 10).Hidden().With(pill => pill.Text(Style.Tiny, "尋寶中"));

        // Without the edit screen the buttons have nowhere to go, so they are kept out of sight.
        var buttons = body.Row(gap: 6).Height(48).Centered();
        var equip = buttons.Button("裝備", Style.Decide).Small().Width(82).Named("Equip");
        var train = buttons.Button("培養", Style.Neutral).Small().Width(82);
        if (edit != null)
        {
            equip.OnTap(Handler.Reading<PartyMember>(edit.OnEquipment, target, nameof(PartyEditFormationChara.Info)));
            train.OnTap(Handler.Reading<PartyMember>(edit.OnTraining, target, nameof(PartyEditFormationChara.Info)));
        }
        else
        {
            buttons.Hidden();
        }

        target.m_sEditEquipButton = equip;
        target.m_sEditEquipLock = equip.LockMark(20, 8);
        target.m_sTrainingButton = train;
        target.m_goEnableGrowBadge = train.Badge("!").At(Pivot.TopRight, -4, -4).Hidden();
        target.m_sTrainingLock = train.LockMark(20, 8);
    }

    /// <summary>The parts that slots and rows share; a tap chooses, a long press opens the character's skills.</summary>
    static void WriteChara(Node cell, PartyEditFormationChara chara, PartyEditFormation formation)
    {
        var card = cell.Card().Cover().Padding(8);
        chara.m_sRoleFrame = card.Sprite("outline").Cover(-3).Tinted(PartyEditFormationChara.ccMEMBER_FRAME_COLOR).Overhangs();
        chara.m_sSelectButton = card.LongTap(onTap: null);
        chara.m_sSelectButton.m_sLongEvent.Add(Handler.Of(formation.OnCharaDetail, chara));
        chara.m_txCharaIcon = card.Picture().Cover(6);
        chara.m_sRolePlate = card.Pill().At(Pivot.TopLeft, 6, 6).Width(70).Height(30).With(pill => chara.m_sRoleName = pill.Text(Style.Tiny, "隊員").Centered());
        chara.m_sWeaponInfo = card.WeaponElement(28).At(Pivot.TopRight, 6, 6);

        var plate = card.Plate().At(Pivot.Bottom, y: 4).Width(150).Height(80).Padding(10, 4);
        chara.m_sName = plate.Text(Style.Tiny, "").Centered().Height(22).Named("Name");
        var marks = plate.Child<Grid>().Height(18).Wide();
        (marks.Part.CellWidth, marks.Part.CellHeight, marks.Part.Pivot) = (18, 18, Pivot.Center);
        marks.Icon(LimitBreakMark.SpriteOf(1), 18).Hidden();
        chara.m_sLimitbreakGrid = marks;
        var number = plate.Row(gap: 4).Height(28).Centered();
        // The level's mark and a member's state icon show one at a time, in one place, beside the number.
        var mark = number.Group("Mark");
        chara.m_sLevel = mark.Text(Style.Caption, "Lv").AtEnd();
        chara.m_sStatusIcon = mark.Icon("icon_status_01", 24).Hidden();
        chara.m_sStatus = number.Text(Style.Strong, "1").Width(56);
        chara.m_goSelectMark = cell.Selection();
    }
}
