/*
 * Fixes how each kind of gathering spot is presented: its tool, sound, effect, light and sparkle.
 * Presentations is built once from PresentationOf, and OnFirstFrame picks the entry by the kind's
 * numeric value. Both enums imported here have a None, so that name needs its type in front.
 */
using static Greenvine.Game.eEffectKind;
using static Greenvine.Game.ePickUpToolKind;

namespace Greenvine.Game;

public partial class Game_Item_PickUp_Base
{
    public enum ePickUpItemKind
    {
        Grass, Egg, Kinoko, Stone, Flower, Fishing, CatchNet, RainWater, Tree, FrogOil, Grape, Bird, Rabbit, Carriage,
        TreeS, FlowerN, StoneN, Quest, EnumMax,
    }

    const float EffectWait = 0.5f;

    /// <summary>Seconds from the start of a tool's motion to its result, by <see cref="ePickUpToolKind"/>.</summary>
    public static readonly float[] m_waitSec_PickUp_SE = [0, 0.8333333f, 0.9f, 3.5f, 1, 1];

    /// <summary>
    /// SkipLast drops EnumMax, which must therefore stay the last member. The values run from 0
    /// without gaps, so that Stone, with value 3, is also entry 3.
    /// </summary>
    static readonly PickUpItemData[] Presentations = [.. Enum.GetValues<ePickUpItemKind>().SkipLast(1).Select(PresentationOf)];

    /// <summary>
    /// Grass, FlowerN and Quest have no arm of their own and take the last one: the hand, the
    /// default sound and the grass effect.
    /// </summary>
    static PickUpItemData PresentationOf(ePickUpItemKind kind) => kind switch
    {
        ePickUpItemKind.Egg => Entry(Hand, effect: Item_PickUp_Egg),
        ePickUpItemKind.Kinoko => Entry(Hand, effect: Item_PickUp_Kinoko),
        ePickUpItemKind.Stone => Entry(Pickaxe, eSoundID.field_005, 0.9f, Item_PickUp_Stone, light: 1),
        ePickUpItemKind.StoneN => Entry(Pickaxe, eSoundID.field_005, 0.9f, Item_PickUp_Stone),
        ePickUpItemKind.Flower => Entry(Hand, effect: Item_PickUp_Grass, light: 2),
        ePickUpItemKind.Fishing => Entry(Fishing, eSoundID.field_015, 0.83f),
        ePickUpItemKind.CatchNet => Entry(CatchNet, eSoundID.None),
        ePickUpItemKind.RainWater => Entry(Hand, eSoundID.None, sparkles: true),
        ePickUpItemKind.Tree => Entry(Tree, effect: Item_PickUp_Grass, height: 1.75f),
        ePickUpItemKind.Grape => Entry(Tree, effect: Item_PickUp_Grass),
        ePickUpItemKind.TreeS => Entry(Hand, effect: Item_PickUp_Grass, height: 1),
        ePickUpItemKind.FrogOil or ePickUpItemKind.Bird or ePickUpItemKind.Rabbit or ePickUpItemKind.Carriage => Entry(Hand, sparkles: true),
        _ => Entry(Hand, effect: Item_PickUp_Grass),
    };

    /// <summary>
    /// A light above 0 becomes the number at the end of the light's path, as in PickUp_Light2 for
    /// Flower, and 0 means none. The height lifts the effect above the spot.
    /// </summary>
    static PickUpItemData Entry(
        ePickUpToolKind tool, eSoundID sound = eSoundID.field_003, float delay = 0, eEffectKind effect = eEffectKind.None,
        int light = 0, float height = 0, bool sparkles = false) =>
        new(tool, light, sound, delay, effect, EffectWait, new Vector3(0, height, 0), sparkles);
}
