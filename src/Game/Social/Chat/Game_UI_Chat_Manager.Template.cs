using static Greenvine.Game.Game_UI_Chat_Screen_Manager;

namespace Greenvine.Game;

public partial class Game_UI_Chat_Manager
{
    public const string WindowPath = "UI/UI_Chat/ChatWindow";
    // The first member bar's right end, from the screen's left edge and its top, which the field's bars follow at every shape.
    const float AnchorLeft = 290;
    const float AnchorTop = 250;
    const float MemberBarPitch = 126;

    /// <summary>
    /// How far above the HUD the field's chat stands: over its bars and buttons, but under the launcher, whose open menu dims the chat's
    /// button and panel as it dims the rest of the field, and under the paper map's front.
    /// </summary>
    internal const int HudAbove = 15;

    // From the member bars' right end to the buttons on the right.
    static BaloonArea FieldArea => new(32, 40, 774, 560);

    /// <summary>The balloon layer over the world, and the chat panel, which the manager makes from its own template.</summary>
    [Template(FieldScene.UiFolder + "Chat")]
    static void BuildField(Layout<Game_UI_Chat_Manager> ui, Game_UI_Chat_Manager chat) =>
        Build(ui, chat, Tier.Hud, HudAbove, side => side.At(Pivot.TopRight, 250, 150));

    /// <summary>
    /// In the hub the chat serves the extra-quest room: it stands over the room's screen, below its formation editor, and its
    /// row of balloons, one column per member, stands over the member slots.
    /// </summary>
    [Template(HubScene.UiFolder + "Chat")]
    static void BuildHub(Layout<Game_UI_Chat_Manager> ui, Game_UI_Chat_Manager chat) =>
        Build(ui, chat, Tier.Screen, 1, side => side.At(Pivot.Center, RoomRowX, RoomRowY).Scaled(RoomRowScale));

    // The room's member slots are 193 apart, their first centred 110 from the left; the balloons point at the models' heads.
    const float RoomRowScale = 193f / EXQRoom_AddPosX;
    const float RoomRowX = 110 - RoomRowScale * EXQRoom_DefPosX - UiRoot.Width / 2f;
    const float RoomRowY = UiRoot.Height / 2f - 195 - RoomRowScale * EXQRoom_DefPosY;

    static void Build(Layout<Game_UI_Chat_Manager> ui, Game_UI_Chat_Manager chat, Tier tier, int above, Action<Node> placeSideGrid)
    {
        ui.InTier(tier, above: above);
        chat.m_goWindowPrefab = BuiltIn.Require<SceneObject>(WindowPath);

        var screenRoot = ui.Slot("ScreenRoot").Cover();
        chat.m_goScreenRoot = screenRoot;
        var layer = screenRoot.Slot("Screen").Cover();
        var screen = chat.m_scrScreen = layer.Add<Game_UI_Chat_Screen_Manager>();
        screen.m_trDummy = layer.Slot("Dummy");
        screen.m_goBaloonRoot = layer.Slot("BaloonRoot");
        screen.m_goBaloonBase = layer.Child<Game_UI_Chat_Chara_Baloon>(Game_UI_Chat_Chara_Baloon.Build).Named("BaloonBase");
        // Each member's anchor lies at the right end of that member's bar, so that a balloon there points at the bar; it follows the
        // screen's left edge and top as the bars do.
        screen.m_goOutFieldArray = [.. Enumerable.Range(0, 4)
            .Select(slot => layer.Slot($"OutField{slot}").At(Pivot.TopLeft, AnchorLeft, AnchorTop + MemberBarPitch * slot).Object)];
        var side = layer.Slot("SideGrid");
        placeSideGrid(side);
        screen.m_scrGrid = side.Add(new Grid { Flow = Flow.Vertical, CellWidth = 420, CellHeight = 130, Pivot = Pivot.Top });
        screen.m_scrPosCaluc = layer.Add(new Game_UI_Chat_Screen_PosCaluc
        {
            // Right of the radar and the member bars, left of the buttons, above the launcher at the foot.
            m_scrColliderArray_F = [FieldArea],
            m_scrColliderArray_B = [new(0, 100, 1000, 460)],
            m_scrColliderArray_T = [FieldArea],
        });
    }
}
