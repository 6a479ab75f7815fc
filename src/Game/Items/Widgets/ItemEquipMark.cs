/*
 * Shows who wears an item by face and ring colours, and hides the whole mark when EC is 0 or less.
 */
namespace Greenvine.Game;

/// <summary>The face of an item's wearer, in a ring whose colour says how it is worn.</summary>
public class ItemEquipMark
{
    internal static readonly (Color, Color) MainColors = (Color.FromBytes(0, 255, 234), Color.FromBytes(79, 219, 255));
    internal static readonly (Color, Color) SubColors = (Color.FromBytes(255, 174, 0), Color.FromBytes(255, 170, 79));
    static readonly (Color, Color) AppearanceColors = (Color.FromBytes(255, 112, 251), Color.FromBytes(249, 73, 244));

    public SceneObject goEquipMarkRoot;
    /// <summary>
    /// Needs at least two widgets: the first takes a pair's first colour, the second its other.
    /// </summary>
    public Widget[] asEquipKindColor;
    public Picture txEquipFaceIcon;

    public void Init(InventoryInfo inv)
    {
        goEquipMarkRoot.SetActive(inv.EC > 0);
        if (inv.EC <= 0)
            return;

        txEquipFaceIcon.ShowFace(inv.EC);
        (asEquipKindColor[0].Color, asEquipKindColor[1].Color) = inv.SUB == 1 ? SubColors : IsForLooks(inv) ? AppearanceColors : MainColors;
    }

    /// <summary>
    /// A missing party, member or appearance set counts as false, which leaves the main colours.
    /// Init asks only when SUB is not 1.
    /// </summary>
    static bool IsForLooks(InventoryInfo inv) => GameStateManager.Instance.sParty?.GetMember(inv.EC)?.CD_EQU?.IsEquiped(inv.ID) ?? false;
}
