/*
 * Nests the level figures two deep, as CH.LV.LV, while PotionResult repeats LV, EXP and LVCAP in
 * both BF and AF.
 */
namespace Greenvine.Game;

/// <summary>A character's level before taking potions.</summary>
[WireRecord]
public class GrowPotion
{
    public Info CH;

    [WireRecord]
    public class Info
    {
        public Status LV;
    }

    [WireRecord]
    public class Status
    {
        public int LV;
        public int EXP;
        public int LVCAP;
    }
}

[WireRecord]
public sealed class GrowPotionResponse : ResponseData<GrowPotion>;
