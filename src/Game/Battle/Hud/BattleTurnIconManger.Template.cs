/*
 * Builds the strip that shows the order of action: a plate with a row of empty slots, and hidden
 * patterns for an icon and for a count. Build hands these to the manager's fields, and BuildIcon
 * fills the icon pattern with its pictures, marks and tweens. Each tween's group is the number of
 * its EAnimKind, so a move is played by its kind.
 */
namespace Greenvine.Game;

public partial class BattleTurnIconManger
{
    const float Slot = 58;

    public static void Build(Layout<BattleTurnIconManger> ui, BattleTurnIconManger turns)
    {
        turns.m_acBackgroundColor = [Color.Hex(0x2F6B4F), Color.Hex(0x8A3328), Color.Hex(0xC8963E)];
        var plate = ui.Plate().AsRow(6).Padding(14, 6);
        plate.Text(Style.Small, "行動順序").Margin(right: 4);
        var slots = new List<SceneObject>();
        // The list keeps the order of the slots, so index 0 is the first one, at 58 + 8 = 66
        // larger than the rest.
        for (var i = 0; i < IconCount; i++)
            slots.Add(plate.Group().Named($"Slot_{i}").Size(i == 0 ? Slot + 8 : Slot));
        turns.m_atrIconRoot = [.. slots];
        turns.m_goIconPrefab = ui.Child<BattleTurnIcon_MultiPlay>(BuildIcon).Hidden();
        turns.m_countPrefab = ui.Group().Named("Count").At(Pivot.Right, -70, 0).Hidden()
            .With(count => count.Text(Style.Strong).Named("Count_Action_Turn_Lab"));
    }

    static void BuildIcon(Layout<BattleTurnIcon_MultiPlay> ui, BattleTurnIcon_MultiPlay icon)
    {
        ui.Size(50);
        // The same colours in the same order as the first five of the target row's casCOLOR;
        // change both together to keep them alike.
        icon.enemyIconColor = [Color.Hex(0xE8553A), Color.Hex(0x5FBCE6), Color.Hex(0x6DD06A), Color.Hex(0xB57BEA), Color.Hex(0xFFD800)];
        ui.Sprite("circle").Cover().Named("Chara_Action_Turn_Base");
        icon.m_sCharaIcon = ui.Picture().Cover(4).Named("Face");
        icon.m_sEnemyIcon = ui.Sprite("enemy_mark").Cover(8).Named("Enemy");
        ui.Sprite("ring").Cover(-2).Tinted(Palette.Brass);
        ui.Text(Style.Tiny, "").Named("Chara_Action_Turn_Lab").Hidden();
        ui.Sprite("circle").Size(16).At(Pivot.BottomLeft, -2, -2).Named("Chara_Color_Mark");
        ui.Icon(Glyph.Star, 18).At(Pivot.TopLeft, -4, -4).Named("Chara_My_Mark").Hidden();
        icon.m_goSkillReserve = ui.Icon("sparkle", 20).At(Pivot.TopRight, -4, -4).Named("Skill_Ready").Hidden();

        // The moves that the strip plays on an icon, one group for each kind.
        ui.Tween(new AlphaTween { From = 0.35f, To = 1 }, 0.25f, group: (int)BattleTurnIcon_MultiPlay.EAnimKind.eUP);
        // Ends at half strength, where eUP ends at full and eSLIDEOUT at nothing.
        ui.Tween(new AlphaTween { From = 1, To = 0.5f }, 0.25f, group: (int)BattleTurnIcon_MultiPlay.EAnimKind.eDOWN);
        ui.Tween(new AlphaTween { From = 0, To = 1 }, 0.25f, group: (int)BattleTurnIcon_MultiPlay.EAnimKind.eSLIDEIN);
        ui.Tween(new AlphaTween { From = 1, To = 0 }, 0.25f, group: (int)BattleTurnIcon_MultiPlay.EAnimKind.eSLIDEOUT);
        // The only one of the five that changes the size; it leaves the alpha as the last move set
        // it.
        ui.Tween(new ScaleTween { From = new Vector3(1.25f, 1.25f, 1), To = Vector3.One }, 0.3f, group: (int)BattleTurnIcon_MultiPlay.EAnimKind.eLIGHT);
    }
}
