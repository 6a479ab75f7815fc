/*
 * Builds the icon's parts and hands them to the component's fields. A single face carries the tap
 * and three tween groups: entrance and dismissal under the button's group numbers, and a pulse of
 * the icon's own. The end of the dismissal calls OnClose, which hides the icon.
 */
namespace Greenvine.Game;

public partial class Game_UI_ActionShortcutIcon
{
    /// <summary>
    /// Must differ from the borrowed BringinGroup (1) and DismissGroup (2), or the pulse would run
    /// together with the entrance or the dismissal.
    /// </summary>
    const int PulseGroup = 3;
    public const float Side = 64;

    /// <summary>A small round copy of the action's picture, raised over the player's head.</summary>
    public static void Build(Layout<Game_UI_ActionShortcutIcon> ui, Game_UI_ActionShortcutIcon icon)
    {
        // OnLateUpdate passes this to HudProjection.Place with the player's position, which keeps
        // the icon above the player instead of on top of them.
        icon.m_vDrawOffset = new Vector3(0, 215, 0);
        const float side = Side;
        ui.Size(Side);
        var face = ui.Group("Face").Size(side).OnTap(icon.OnAction)
            .PopsIn(0.4f, group: Game_UI_ActionShortcutButton.BringinGroup).FadesIn(group: Game_UI_ActionShortcutButton.BringinGroup)
            .With(node => node.Tween(new AlphaTween { From = 1, To = 0 }, group: Game_UI_ActionShortcutButton.DismissGroup))
            .With(node => node.Tween(new ScaleTween { From = Vector3.One, To = new(1.08f, 1.08f, 1) }, 0.5f, group: PulseGroup)
                .Repeat = TweenRepeat.PingPong);
        icon.m_sButton = face.Object.Get<Button>();
        // It stands over the student's head, where a walk often begins.
        face.Object.Add<FieldMark>();
        icon.m_sColorSprite = face.Sprite("circle").Cover(3).Tinted(Color.FromBytes(156, 96, 88));
        face.Sprite("ring").Cover(3).Tinted(Palette.Brass);
        icon.m_sIcon = face.Icon("btn_icon_pick_up1", side * 0.7f);
        icon.m_goDisableIcon = face.Icon(Glyph.Close, side * 0.6f).Tinted(Palette.Coral).Hidden();
        icon.m_goQuestionMark = face.Icon(Glyph.Help, side * 0.6f).Hidden();
        icon.m_sInventoryNum = Game_UI_ActionShortcutButton.CountLabel(face, Style.Tiny with { Ink = Ink.Normal, Bold = true }, 40, 24)
            .At(Pivot.TopRight, -14, -6);
        icon.m_sBombRarity = face.Pill().At(Pivot.Top, 0, -16).Hidden().Text(Style.Tiny with { Ink = Ink.Quality }).Centered();
        icon.m_sBringinAnim = ui.TweenGroup(Game_UI_ActionShortcutButton.BringinGroup);
        icon.m_sDismissAnim = ui.TweenGroup(Game_UI_ActionShortcutButton.DismissGroup, icon.OnClose);
        // SetUseItemMode runs this group while the action can be paid for and resets it when the
        // item is missing.
        icon.m_sIconAnim = ui.TweenGroup(PulseGroup);
    }
}
