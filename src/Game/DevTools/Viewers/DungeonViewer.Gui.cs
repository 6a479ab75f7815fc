/*
 * Draws the viewer's immediate-mode controls: side buttons, the seed field with the fold-out
 * dungeon list, and the floors of the chosen dungeon. OnGUI draws nothing until the tables are
 * loaded. A click on a dungeon sets or clears m_clsDispDungeon, which decides whether floors are
 * drawn, and a click on a floor starts generation, which takes its seed from the field here.
 * Generate records the dungeon and floor it built, and DrawFloors marks that one.
 */
namespace Greenvine.Game;

public partial class DungeonViewer
{
    const int DungeonsPerColumn = 15;
    const int FloorsPerRow = 10;
    const float ListWidth = 220;

    static GuiStyle? s_listStyle, s_dungeonStyle, s_smallStyle, s_floorStyle;

    public override void OnGUI()
    {
        if (!m_bLoadedMaster)
            return;
        var view = Gui.ViewSize;
        DrawSideButtons(view);
        DrawList();
        if (m_clsDispDungeon != null)
            DrawFloors(m_clsDispDungeon, view);
    }

    void DrawSideButtons(Vector2 view)
    {
        var x = view.X - 100;
        // Left out while a character is being placed, so this button cannot start a second
        // placement over a running one.
        if (m_cCharaCoroutine == null && Gui.Button(new GuiRect(x, 210, 100, 20), "變更角色", SmallButton))
            StartChara(keepPosition: true);
        if (Gui.Button(new GuiRect(x, 230, 100, 20), "BGM変更", SmallButton))
            PlayRandomMusic();
        if (Gui.Button(new GuiRect(x, 250, 100, 20), "SE按鈕", SmallButton))
            PlayRandomSound();
    }

    void DrawList()
    {
        var style = ListStyle;
        // Kept and put back at the end, because the tint would otherwise colour whatever is drawn
        // after the list.
        var before = Gui.BackgroundColor;
        Gui.BackgroundColor = Color.Black;
        GuiLayout.BeginVertical(GuiOption.Width(ListWidth));
        if (GuiLayout.Button((m_bDispDebug ? "▲" : "▼") + "Dungeon選択", style))
        {
            m_bDispDebug = !m_bDispDebug;
            UISound.Play(m_bDispDebug ? eSoundID.system_005 : eSoundID.system_003);
        }

        GuiLayout.Label("  Seed指定 : ", style);
        var typed = GuiLayout.TextField(m_iSeed < 0 ? " " : m_iSeed.ToString(), style, GuiOption.Width(120));
        // Read again on each draw. The space shown for no seed does no harm, since parsing allows
        // it: " 7" gives 7. Blank text, letters or a number too large for an int give -1, which
        // NextSeed answers with a random seed.
        m_iSeed = int.TryParse(typed, out var seed) ? seed : -1;
        if (m_bDispDebug)
            DrawDungeons();
        GuiLayout.EndVertical();
        Gui.BackgroundColor = before;
    }

    void DrawDungeons()
    {
        var dungeons = MasterData.DungeonInfo != null ? MasterData.DungeonInfo.List.FindAll(dungeon => !dungeon.IsFieldDungeon()) : [];
        GuiLayout.BeginHorizontal();
        // One column per pass: 32 dungeons start columns at 0, 15 and 30, and the last holds 2.
        for (var first = 0; first < dungeons.Count; first += DungeonsPerColumn)
        {
            GuiLayout.BeginVertical(GuiOption.Width(ListWidth));
            for (var i = first; i < Math.Min(first + DungeonsPerColumn, dungeons.Count); i++)
                DrawDungeonButton(dungeons[i]);
            GuiLayout.EndVertical();
        }
        GuiLayout.EndHorizontal();
    }

    void DrawDungeonButton(DungeonInfo dungeon)
    {
        // Taken before the click is handled, so a click on the starred dungeon clears the choice
        // and its floor buttons go away.
        var selected = m_clsDispDungeon == dungeon;
        // A copy per button, because the colour differs between buttons and the shared style must
        // keep its own.
        var style = new GuiStyle(DungeonStyle) { TextColor = selected ? Color.Yellow : Color.White };
        var name = dungeon.GetFieldName() is { } field ? field.strAreaName : "";
        if (!GuiLayout.Button((selected ? "★" : "   ") + dungeon.iDungeonId + " " + name, style))
            return;
        m_clsDispDungeon = selected ? null : dungeon;
        UISound.Play(selected ? eSoundID.system_003 : eSoundID.system_001);
    }

    void DrawFloors(DungeonInfo dungeon, Vector2 view)
    {
        // Division rounded up: 10 floors give 1 row, 11 give 2 and 25 give 3.
        var rows = (dungeon.iMaxFloor - 1) / FloorsPerRow + 1;
        for (var floor = 1; floor <= dungeon.iMaxFloor; floor++)
        {
            var rect = FloorButton(floor, rows, view);
            var shown = m_iNowDungeonId == dungeon.iDungeonId && m_iNowFloor == floor;
            var name = UIDefine.GetFloorName(floor);
            var style = new GuiStyle(FloorStyle) { TextColor = shown ? Color.Yellow : Color.White };
            if (Gui.Button(rect, shown ? "†" + name + "†" : name, style))
            {
                StartGenerate(dungeon, floor);
                UISound.Play(eSoundID.system_000);
            }
        }
    }

    /// <summary>Rows of ten in the bottom right corner; the last row is the one that may be short, and it lies on top.</summary>
    public GuiRect FloorButton(int floor, int rows, Vector2 view)
    {
        // With buttons of 47 by 17 and 2 rows, floor 1 starts 470 left of the right edge and 34
        // above the bottom one; floor 11 starts at the same x, 17 above the bottom.
        var index = floor - 1;
        return new GuiRect(view.X + m_iDebugButtonWidth * (index % FloorsPerRow - FloorsPerRow),
            view.Y + m_iDebugButtonHeight * (index / FloorsPerRow - rows), m_iDebugButtonWidth, m_iDebugButtonHeight);
    }

    static GuiStyle SmallButton => s_smallStyle ??= new GuiStyle(GuiSkin.Button) { FontSize = 14, PaddingX = 2, PaddingY = 1 };

    static GuiStyle ListStyle => s_listStyle ??= new GuiStyle(GuiSkin.Button)
    {
        FontSize = 15, TextColor = Color.White, Background = Color.White, Alignment = TextAlignment.Left,
    };

    static GuiStyle DungeonStyle => s_dungeonStyle ??= new GuiStyle(ListStyle) { FontSize = 14 };

    // The buttons are too narrow for a shown floor's name between its daggers at a readable size, so the daggers are cut at the edges.
    static GuiStyle FloorStyle => s_floorStyle ??= new GuiStyle(SmallButton) { ClipsText = true };
}
