/*
 * Builds the node tree of one chest icon and the clip that opens it. The clip starts with the item
 * invisible and the chest opaque, so holding its first frame shows a shut chest; playing it lifts
 * the lid, then fades the chest out as the item fades and scales in.
 */
namespace Greenvine.Game;

public partial class BattleResultItemIcon
{
    [Template(TemplatePath)]
    static void Build(Layout<BattleResultItemIcon> ui, BattleResultItemIcon icon)
    {
        ui.Size(ItemBar.Side, ItemBar.Side);
        icon.m_goRareEffect = ui.Rays(ItemBar.Side * 1.5f).Named("Rare").Hidden();
        var item = ui.Slot("Item").Size(ItemBar.Side);
        icon.m_trItemBarRoot = item;
        var chest = ui.Group().Named("Chest").Size(ItemBar.Side * 0.9f, ItemBar.Side * 0.9f);
        var body = chest.Sprite("icon_chest01_01").Size(ItemBar.Side * 0.9f, ItemBar.Side * 0.6f).At(Pivot.Bottom);
        var lid = chest.Sprite("icon_chest01_02").Size(ItemBar.Side * 0.9f, ItemBar.Side * 0.45f).At(Pivot.Bottom, 0, ItemBar.Side * 0.5f);
        // The order matters: PaintChest numbers the sprites by position, so the body must stay
        // first and the lid second.
        icon.m_asBox = [body, lid];
        icon.m_trDetailRoot = ui.Slot("Detail");

        // The lid lifts no further than the gap above the spoils' first row, under the heading over them.
        const float lift = 12;
        icon.m_sAnim = ui.Add(new ClipPlayer { PlayOnEnable = false });
        icon.m_sAnim.Add(ui.Clip(OpenClip, clip => clip
            .For(lid).Offset((0, Vector3.Zero), (0.25f, new Vector3(0, lift, 0)))
            .Fade(chest, (0, 1), (0.2f, 1), (0.45f, 0))
            .Fade(item, (0, 0), (0.25f, 0), (0.45f, 1))
            .For(item).Scale((0.25f, new Vector3(0.6f)), (0.45f, Vector3.One, Blend.Overshoot))));
    }
}
