/*
 * Lays out the room screen and wires it to the manager: ribbon and status bar on top, four member
 * slots with their buttons in one column, and the room, quest and ready panels in the other. Build
 * also places what opens over the screen: formation and settings are created hidden, the member
 * window comes from a spawner. Controls that change later are stored in the manager's fields,
 * where Init, SetRoomViewInfo and SetReadyButton use them.
 */
namespace Greenvine.Game;

public partial class ExqRoomPartyManager
{
    /// <summary>
    /// The slot sizes are multiplied by this and the slot roots scaled by it; both must use the
    /// same value, or the panels no longer match their slots.
    /// </summary>
    const float SlotScale = 0.68f;

    [Template(TemplatePath)]
    static void Build(Layout<ExqRoomPartyManager> ui, ExqRoomPartyManager party)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Night);
        var ribbon = ui.Ribbon("ルーム", party.OnBackButton);
        party.m_sTitle = ribbon.Title;
        party.m_uiStatus = ui.Row().Size(700, 52).At(Pivot.TopRight, 22, 16).AtEnd().CurrencyBar();

        var main = ui.Group("Main").Cover().Padding(18, 96, 14, 24);
        var body = main.Row(gap: 12).Wide().Tall();
        // Room for four scaled slots and the three gaps of 8 between them. WriteMembers uses the
        // same count and gap, so change them together.
        var members = body.Column(gap: 10).Width(4 * PartyEditMemberInfo.Width * SlotScale + 3 * 8).Tall();
        WriteMembers(members, party);
        WriteSide(body.Column(gap: 10).Wide().Tall(), party);

        // A panel of its own, so that it covers the member slots' models and takes the taps before them.
        var holder = main.Group("FormationHolder").Wide().Tall().InTier(Tier.Screen, above: 20);
        party.m_sFormationChange = holder.Child<ExqRoomPartyFormation>(ExqRoomPartyFormation.Build).Cover().Hidden();
        ui.Slot("(UI_SkillList_Wid)").Cover();
        party.m_trQuestTargetDetailRoot = ui.Slot("TargetDetail").At(Pivot.Center);
        party.m_roomEditSettingsWindow = ui.Child<ExqRoomCreateRoomWindow>(ExqRoomCreateRoomWindow.Build).Cover().Hidden();
        // The window may not exist yet, which is why IsOpenMemberListWindow and
        // CloseMemberListWindow test m_goInstance.
        party.m_goRoomMemberWindow = ui.Spawner(ExqRoomMemberWindow.TemplatePath);
        party.m_goRoomMemberWindow.m_trRoot = ui.Object;

        // This controller covers the whole screen and its end leads to OnCloseEnd; the next one
        // moves only the body, which fades in over 0.3 seconds from an offset of -30.
        party.m_sAnimCtr = ui.InAndOut();
        party.m_sMainMenuAnim = body.InAndOut(clip => clip.Fade(body, (0, 0), (0.3f, 1)).For(body).Offset((0, new Vector3(0, -30, 0)), (0.3f, Vector3.Zero)));
    }

    static void WriteMembers(Node column, ExqRoomPartyManager party)
    {
        var slots = column.Row(gap: 8).Height(PartyEditMemberInfo.Height * SlotScale).Named("Slots");
        var list = column.Add<ExqRoomPartyMemberList>();
        // The slots use the PartyEditMemberInfo template, so a change to it shows here too.
        list.m_goPrefab = BuiltIn.Require<SceneObject>(PartyEditMemberInfo.TemplatePath);
        var roots = new List<AnimationController>();
        // Four slots are built whatever the room's limit; Init covers those past it, so a limit of
        // 3 covers only Slot3.
        for (var i = 0; i < 4; i++)
        {
            var slot = slots.Group($"Slot{i}").Size(PartyEditMemberInfo.Width * SlotScale, PartyEditMemberInfo.Height * SlotScale);
            // The slot's clips fade only: a scale key would undo the panel's reduced size.
            var root = slot.Slot("Root").Scaled(SlotScale);
            roots.Add(root.InAndOut(clip => clip.Fade(root, (0, 0), (Motions.WindowSeconds, 1)), clip => clip.Fade(root, (0, 1), (Motions.WindowSeconds, 0))));
            // Must be added in slot order, since Init takes the position in this list as the
            // slot's number.
            party.m_sBlackWidList.Add(slot.Sprite("rounded").Cover().Tinted(Palette.Shade).Named("Closed").Hidden()
                .With(cover => cover.Text(Style.Heading, "定員外").Centered()));
        }

        list.m_asLocRootAnim = [.. roots];
        party.m_sMemberList = list;

        var buttons = column.Row(gap: 12).Height(56).Centered();
        buttons.Button("編成", Style.Neutral, party.OnFormation, Glyph.People).Width(200).Named("Formation");
        buttons.Button("パーティ", Style.Neutral, party.OnPartyMenu, Glyph.Gear).Width(200).Named("PartyMenu");
        buttons.Button("メンバー", Style.Neutral, party.OnMemberListWindow, Glyph.Person).Width(200).Named("Members");
    }

    static void WriteSide(Node side, ExqRoomPartyManager party)
    {
        var room = side.Window().Padding(20, 14).Gap(6);
        room.Title("ルーム情報");
        var plan = room.Row(gap: 8);
        plan.Text(Style.Caption, "方針");
        party.m_sPlan = plan.Text(Style.Strong).Wide();
        party.m_sComment = room.Text(Style.Body).Wide().Lines(2);
        var owner = room.Row(gap: 10).Height(48).Centered();
        // Kept in a field, like the next button, because SetRoomViewInfo shows both only to the
        // owner.
        party.m_btnRoomSetting = owner.Button("設定", Style.Neutral, party.OnEditRoomSettingWindow, Glyph.Edit).Small().Width(150).Named("RoomSetting");
        party.m_btnRoomDissolution = owner.Button("解散", Style.Neutral, party.OnBreakup, Glyph.Close).Small().Width(150).Named("Dissolve");

        var quest = side.Window().Padding(8, 14).Gap(6).Wide();
        quest.Title("クエスト");
        party.m_sQuestClearInfo = quest.Child<QuestClearInfo>((node, info) => QuestClearInfo.Build(node, info, party.DispTargetDetail)).Wide();
        quest.Button("クエスト選択", Style.Neutral, party.OnSelectQuestWindow, Glyph.Scroll).Small().Width(260).Named("SelectQuest").Centered();

        side.Spacer();
        var ready = side.Group("Ready").Wide().Height(76);
        // One button serves both roles: SetReadyButton sets its caption by ownership, and
        // OnStartQuest branches in the same way.
        var start = ready.Button("準備完了", Style.Decide, party.OnStartQuest).Cover().Named("Start");
        party.m_lQuestReady = start.Caption.FontSize(30);
        // Lies over the button and blocks its taps while shown; SetReadyButton shows it whenever
        // the button is not usable.
        party.m_spReadyBtnBlackSheet = ready.Sprite("rounded").Cover().Tinted(Palette.Shade).Named("ReadyCover").Blocking().Hidden();
    }
}
