using static Greenvine.Game.Game_UI_Chat_Screen_Manager;

namespace Greenvine.Game;

public partial class Game_UI_Chat_Manager
{
    public const string WindowPath = "UI/UI_Chat/ChatWindow";
    const float AnchorX = -360;

    /// <summary>The balloon layer over the world, and the chat panel, which the manager makes from its own template.</summary>
    [Template(FieldScene.UiFolder + "Chat")]
    [Template(HubScene.UiFolder + "Chat")]
    static void Build(Layout<Game_UI_Chat_Manager> ui, Game_UI_Chat_Manager chat)
    {
        ui.InTier(Tier.Hud, above: 30);
        chat.m_goWindowPrefab = BuiltIn.Require<SceneObject>(WindowPath);

        var screenRoot = ui.Slot("ScreenRoot").Cover();
        chat.m_goScreenRoot = screenRoot;
        var layer = screenRoot.Slot("Screen").Cover();
        var screen = chat.m_scrScreen = layer.Add<Game_UI_Chat_Screen_Manager>();
        screen.m_trDummy = layer.Slot("Dummy");
        screen.m_goBaloonRoot = layer.Slot("BaloonRoot");
        screen.m_goBaloonBase = layer.Child<Game_UI_Chat_Chara_Baloon>(Game_UI_Chat_Chara_Baloon.Build).Named("BaloonBase");
        screen.m_goOutFieldArray = [.. Enumerable.Range(0, 4).Select(slot => layer.Slot($"OutField{slot}").At(Pivot.Center, AnchorX, 250 - 88 * slot).Object)];
        var side = layer.Slot("SideGrid").At(Pivot.TopRight, 250, 150);
        screen.m_scrGrid = side.Add(new Grid { Flow = Flow.Vertical, CellWidth = 420, CellHeight = 130, Pivot = Pivot.Top });
        screen.m_scrPosCaluc = layer.Add(new Game_UI_Chat_Screen_PosCaluc
        {
            // Clear of the radar and the member bars on the left, the buttons on the right and the launcher at the foot.
            m_scrColliderArray_F = [new(-20, 40, 880, 560), new(-520, -180, 200, 300)],
            m_scrColliderArray_B = [new(0, 100, 1000, 460)],
            m_scrColliderArray_T = [new(-20, 40, 880, 560), new(-520, -180, 200, 300)],
        });
    }
}
