/*
 * Equips one character from the user's inventory, and EquipActions.Recommend makes a new instance
 * for each request and calls Main, Sub or Outfit once. All three draw on Candidates, which narrows
 * the wearable items to those not yet in the shared taken set. Main and Sub rank them by the
 * favoured stat through Best, while Outfit goes by rarity alone. The caller tidies the character
 * and settles the user afterwards.
 */
namespace Greenvine.LocalWorld;

/// <summary>Puts on a character the best pieces that it may wear, judged by the stat the player favours.</summary>
sealed class Recommendation(User user, Character character, EquipStatusEnum priority)
{
    /// <summary>
    /// Ids that Candidates must not offer again. It is never cleared, so a second call on the same
    /// instance would start with the first call's picks ruled out.
    /// </summary>
    readonly HashSet<long> taken = [];

    /// <summary>Every main slot gets the best candidate of its category, the piece already worn included.</summary>
    public void Main()
    {
        var ids = new long[(int)EEquipPart.eNUM];
        for (var part = 0; part < ids.Length; part++)
        {
            // This reads the weapon picked in this run, not the one worn before, so the weapon's
            // part has to come earlier in the loop than the shield's. The skipped slot stays 0,
            // which empties it.
            if (part == (int)EEquipPart.eSHILED && IsTwoHanded(ids[(int)EEquipPart.eWEAPON]))
                continue;

            ids[part] = Best(Wardrobe.SlotCategories[part])?.ID ?? 0;
        }

        Wear(character.Equipment, ids);
    }

    /// <summary>Fills every sub-equipment slot with the best remaining pieces, main and appearance equipment left where they are.</summary>
    public void Sub()
    {
        foreach (var id in character.Equipment.GetArray().Concat(character.Outfit.GetArray()).Where(id => id != 0))
            taken.Add(id);

        var chosen = new List<SubEquip>();
        for (var no = 1; no <= character.SubEquipmentSlots; no++)
        {
            if (Best(null) is { } item)
                chosen.Add(new SubEquip { NO = no, ID = item.ID });
        }

        // No TakeOff is needed, since pieces in the other two sets were ruled out above. With
        // three slots and two pieces left, only numbers 1 and 2 are listed.
        character.SubEquipment = chosen;
    }

    /// <summary>Fills the appearance slots and shows them; the look weapon must be another of the worn weapon's kind.</summary>
    public void Outfit()
    {
        foreach (var id in character.Equipment.GetArray().Concat(character.SubEquipment.Select(sub => sub.ID)).Where(id => id != 0))
            taken.Add(id);

        var weapon = user.Inventory.Find(character.Equipment.WR);
        var ids = new long[(int)EEquipPart.eNUM];
        for (var part = 0; part < ids.Length; part++)
        {
            var category = Wardrobe.SlotCategories[part];
            // With no weapon worn nothing matches, and the look weapon stays 0.
            var fits = category != ECategory.eWEAPON
                ? Candidates(category)
                : Candidates(category).Where(item => weapon != null && user.Master(item).GEN == user.Master(weapon).GEN);
            if (fits.MaxBy(item => user.Master(item).RAR) is not { } best)
                continue;

            ids[part] = best.ID;
            taken.Add(best.ID);
        }

        Wear(character.Outfit, ids);
        for (var part = 0; part < character.OutfitShown.Length; part++)
            character.OutfitShown[part] = 1;
    }

    void Wear(EquipData set, long[] ids)
    {
        foreach (var id in ids.Where(id => id != 0))
            character.TakeOff(id);
        set.SetArray(ids);
    }

    InventoryInfo? Best(ECategory? category)
    {
        // Equal scores are settled by Power: at 10 SPD each, a piece with Power 50 beats one with
        // 30.
        var best = Candidates(category).OrderByDescending(Score).ThenByDescending(Power).FirstOrDefault();
        if (best != null)
            taken.Add(best.ID);
        return best;
    }

    IEnumerable<InventoryInfo> Candidates(ECategory? category) => EquipActions.Candidates(user, character)
        .Where(item => !taken.Contains(item.ID) && (category == null || item.CATEG == (int)category));

    bool IsTwoHanded(long id) => user.Inventory.Find(id) is { } weapon && user.Master(weapon).Is2HandWeapon();

    EquipParam Param(InventoryInfo item) => user.Master(item).GetParam(item.STT.LV) ?? new EquipParam();

    int Power(InventoryInfo item) => Param(item) is var p ? p.SATK + p.MATK + p.SDEF + p.MDEF : 0;

    int Score(InventoryInfo item)
    {
        var p = Param(item);
        return priority switch
        {
            EquipStatusEnum.ATK => p.SATK + p.MATK,
            EquipStatusEnum.SDEF => p.SDEF,
            EquipStatusEnum.MDEF => p.MDEF,
            EquipStatusEnum.SPD => p.SPD,
            EquipStatusEnum.FIRE => p.ELM.FIRE,
            EquipStatusEnum.WATER => p.ELM.WATER,
            EquipStatusEnum.EARTH => p.ELM.EARTH,
            EquipStatusEnum.WIND => p.ELM.WIND,
            EquipStatusEnum.LIGHT => p.ELM.LIGHT,
            EquipStatusEnum.DARK => p.ELM.DARK,
            _ => Power(item),
        };
    }
}
