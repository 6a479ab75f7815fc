namespace Greenvine.Game;

public partial class PartyEditManager
{
    public const string TemplatePath = "UI/Party/PartyEdit";

    [Template(TemplatePath)]
    static void Build(Layout<PartyEditManager> ui, PartyEditManager edit)
    {
        ui.Screen("編成隊伍", edit.OnCancel, backdrop: Backdrop.Meadow, body: screen =>
        {
            edit.m_sTitle = screen.Ribbon.Title;
            screen.Corner.CurrencyBar();
            var views = screen.Group("Views").Wide().Tall();
            // The member editor, which shows while the board is put away, lies under the board rather than over it.
            edit.m_sFormationChange = views.Child<PartyEditFormation>((part, formation) => PartyEditFormation.Write(part, formation, edit)).Cover();
            // The party's board reaches from the ribbon to the screen's foot at every shape. The cards keep their height, which their
            // parts are placed for: in a taller window they and their buttons stand in the middle of the board.
            var board = views.Window().Named("Board").Padding(24, 10, 24, 10);
            edit.m_goBoard = board.Object;
            BuildMain(board.Column(gap: 4).Wide().Snug().At(Pivot.Center).InTheMiddle(), edit);
        });
        edit.m_sAnim = ui.InAndOut();
        edit.m_sItemSetting = null;
    }

    static void BuildMain(Node main, PartyEditManager edit)
    {
        var list = main.Child<PartyEditMemberList>().Wide().Height(PartyEditMemberInfo.Height);
        edit.m_sMemberList = list;
        var slots = list.Group("Slots").Cover().AsRow(18).Centered();
        var stash = main.Group("Template").Size(PartyEditMemberInfo.Width, PartyEditMemberInfo.Height).At(Pivot.Center).Hidden();
        var template = stash.Child<PartyEditMemberInfo>((panel, info) => PartyEditMemberInfo.Write(panel, info, edit))
            .Cover().Named("MemberInfo");
        list.Part.m_goPrefab = template;
        list.Part.m_asLocRootAnim = [.. Enumerable.Range(1, ciMEMBER_DISP_MAX).Select(slot =>
        {
            var root = slots.Group($"Slot{slot}").Size(PartyEditMemberInfo.Width, PartyEditMemberInfo.Height);
            return root.InAndOut(comeIn: clip => clip.Fade(root, (0, 0), (0.08f * slot, 0), (0.08f * slot + Motions.WindowSeconds, 1))
                .Offset((0, new Vector3(0, -30, 0)), (0.08f * slot, new Vector3(0, -30, 0)), (0.08f * slot + Motions.WindowSeconds, Vector3.Zero)));
        })];

        var menu = main.Footer().Named("MainMenu");
        edit.m_sMainMenuAnim = menu.InAndOut();
        edit.m_sMemberEditButton = menu.Button("編成成員", Style.Decide, edit.OnMemberChange, Glyph.Swap).Small().Width(250);
        menu.Button("戰鬥道具", Style.Neutral, edit.OnEditBattleItem).Small().Width(250).Named("BattleItem").With(button => button.Add<TutorialButton>());
    }
}
