/*
 * Strips a character of equipment that breaks the rules by writing 0 into the slot and logging the
 * reason. Apply runs the slot rules over the worn set, the look set and the sub items, then the
 * rules that compare the weapons and shields. Each slot rule is a test on an item ID. The owner
 * and sex rules look that ID up in the item list, so an ID missing there passes them.
 */
namespace Greenvine.Game;

/// <summary>Takes off whatever a character wears against the rules.</summary>
sealed class WearingRules(CharaDetail detail, List<InventoryInfo> items)
{
    const int BareHands = 2000;

    readonly EquipData worn = detail.EQU;
    readonly EquipData look = detail.CD_EQU ?? new EquipData();
    bool removedAny;

    /// <summary>Applies every rule and says whether anything came off.</summary>
    public bool Apply()
    {
        // The weapon rules judge what was worn on entry, even if an earlier rule has taken it off.
        var (weapon, shield, lookWeapon) = (worn[EEquipPart.eWEAPON], worn[EEquipPart.eSHILED], look[EEquipPart.eWEAPON]);

        Check(worn, IsWornByAnother, "通常装備を他人が装備している : ");
        Check(worn, IsInContainer, "通常装備をコンテナにあるものを装備しようとしている : ");
        Check(look, IsWornByAnother, "見た目装備を他人が装備している : ");
        Check(look, IsInContainer, "見た目装備をコンテナにあるものを装備しようとしている : ");
        CheckSub(IsWornByAnother, "サブ装備を他人が装備している : [");
        CheckSub(IsInContainer, "サブ装備をコンテナにあるものを装備しようとしている : ");
        Check(worn, IsForOtherSex, "性別の違う装備をしている : ");
        Check(look, IsForOtherSex, "性別の違う見た目装備をしている : ");
        CheckWeapons(weapon, shield, lookWeapon);
        return removedAny;
    }

    static bool IsInContainer(long id) => GameStateManager.Instance.Inventory.CON?.Exists(item => item.ID == id) == true;

    InventoryInfo? Item(long id) => items.Find(item => item.ID == id);

    MasterItem? Master(long id) => Item(id) is { } item ? MasterData.Item.Load(item.DF) : null;

    /// <summary>
    /// EC 0 means no wearer and passes. With detail.DF 5, an item with EC 7 breaks the rule and one
    /// with EC 5 does not.
    /// </summary>
    bool IsWornByAnother(long id) => Item(id) is { EC: not 0 } item && item.EC != detail.DF;

    /// <summary>
    /// Comparing the nullable result with false lets a missing item, missing master data or a null
    /// detail.MK pass.
    /// </summary>
    bool IsForOtherSex(long id) => detail.MK != null && Master(id)?.IsEnableOK(detail.MK.GEN) == false;

    /// <summary>
    /// With no weapon to look up the kind is 2000, so a look weapon of any other kind differs from
    /// it and comes off.
    /// </summary>
    int WeaponKind(long id) => Master(id)?.GEN ?? BareHands;

    void Check(EquipData set, Func<long, bool> breaksRule, string reason)
    {
        for (var part = EEquipPart.eWEAPON; part < EEquipPart.eNUM; part++)
        {
            // A slot emptied by an earlier rule holds 0 and is skipped here.
            if (set[part] != 0 && breaksRule(set[part]))
                TakeOff(set, part, reason);
        }
    }

    void CheckSub(Func<long, bool> breaksRule, string reason)
    {
        foreach (var sub in (detail.SUB ?? []).Where(sub => sub.ID != 0 && breaksRule(sub.ID)))
        {
            Log.Warning($"{reason}{sub.NO} {sub.ID}");
            sub.ID = 0;
            removedAny = true;
        }
    }

    void CheckWeapons(long weapon, long shield, long lookWeapon)
    {
        var twoHanded = Master(weapon)?.Is2HandWeapon() == true;
        if (weapon != 0 && weapon == lookWeapon)
            TakeOff(look, EEquipPart.eWEAPON, "すでに装備している武器を見た目に設定しようとしている : ");
        if (shield > 0 && twoHanded)
            TakeOff(worn, EEquipPart.eSHILED, "両手武器なのに盾を装備しようとしている : ");
        // Ends here without a look weapon or when both kinds match, so the look shield is judged
        // only after a mismatch.
        if (lookWeapon <= 0 || WeaponKind(weapon) == WeaponKind(lookWeapon))
            return;

        TakeOff(look, EEquipPart.eWEAPON, "装備と違う武器種を見た目装備しようとしている : ");
        if (twoHanded)
            TakeOff(look, EEquipPart.eSHILED, "盾が装備できないのに装備しようとしている : ");
    }

    void TakeOff(EquipData set, EEquipPart part, string reason)
    {
        Log.Warning($"{reason}{part} {set[part]}");
        set[part] = 0;
        removedAny = true;
    }
}
