namespace Greenvine.LocalWorld;

/// <summary>What a character may wear where, and keeping every item's place in step with what the characters wear.</summary>
static class Wardrobe
{
    public static readonly ECategory[] SlotCategories =
        [ECategory.eWEAPON, ECategory.eSHIELD, ECategory.eHELM, ECategory.eARMOR, ECategory.eACCESSORY, ECategory.eACCESSORY, ECategory.eACCESSORY];

    /// <summary>The master's weapon list names weapon and shield kinds; 0 stands for every kind.</summary>
    const int AnyKind = 0;

    public static bool IsEquipment(ECategory category) => SlotCategories.Contains(category);

    public static MasterItem Master(this User user, InventoryInfo item) =>
        user.Tables.Items.Find(item.DF) ?? throw new InvalidOperationException($"No item {item.DF} in the table.");

    public static int Gender(this User user, Character character) =>
        character.Look?.GEN ?? user.Tables.Characters.Find(character.Id)!.GEN;

    /// <summary>The reason the character may not wear the item, or null. Its place is not judged here.</summary>
    public static string? WhyNot(this User user, Character character, InventoryInfo item)
    {
        var master = user.Master(item);
        var chara = user.Tables.Characters.Find(character.Id)!;
        if (!IsEquipment((ECategory)master.CATEG))
            return "這個道具無法裝備。";
        if (!master.IsCharaUsable(chara.GROUP_DF))
            return "這是其他角色專用的裝備。";
        if (!master.IsEnableOK(user.Gender(character)))
            return "性別不符，無法裝備。";
        if ((ECategory)master.CATEG is ECategory.eWEAPON or ECategory.eSHIELD && !chara.WEAPON.Exists(kind => kind.GEN == AnyKind || kind.GEN == master.GEN))
            return "這個角色無法使用這種武器。";
        return character.Level < master.EQU_BRD ? "等級不足，無法裝備。" : null;
    }

    /// <summary>Neither in the storage nor worn by somebody else.</summary>
    public static bool IsAvailableTo(this InventoryInfo item, Character character) =>
        item.PLC != (int)EStorageKind.eCONTAINER && (item.EC == 0 || item.EC == character.Id);

    /// <summary>Refuses an item that the character may not put on.</summary>
    public static InventoryInfo Wearable(this User user, Character character, long id, ECategory? category = null)
    {
        var item = user.Inventory.Owned(id);
        Refusal.Unless(item.IsAvailableTo(character), item.PLC == (int)EStorageKind.eCONTAINER ? "倉庫中的道具無法裝備。" : "其他角色正在裝備這個道具。");
        if (user.WhyNot(character, item) is { } reason)
            throw new Refusal(reason);
        Refusal.Unless(category == null || user.Master(item).CATEG == (int)category, "這個道具不能裝在這個位置。");
        return item;
    }

    /// <summary>Empties the slots that are against the rules between two pieces: a shield beside a two-handed weapon, and a look weapon of another kind.</summary>
    public static void Tidy(this User user, Character character)
    {
        var weapon = character.Equipment.WR == 0 ? null : user.Inventory.Find(character.Equipment.WR);
        var weaponMaster = weapon == null ? null : user.Master(weapon);
        if (weaponMaster?.Is2HandWeapon() == true)
            character.Equipment.WL = 0;

        var look = character.Outfit.WR == 0 ? null : user.Inventory.Find(character.Outfit.WR);
        if (look != null && (weaponMaster == null || user.Master(look).GEN != weaponMaster.GEN))
            character.Outfit.WR = 0;
    }

    /// <summary>Sets every item's place from what the characters wear; an item worn nowhere goes back to the bag.</summary>
    public static void Settle(this User user)
    {
        var worn = new Dictionary<long, (EStorageKind Place, int Wearer)>();
        foreach (var character in user.Party.Members)
        {
            foreach (var id in character.Equipment.GetArray().Where(id => id != 0))
                worn.TryAdd(id, (EStorageKind.eEQUIP, character.Id));
            foreach (var sub in character.SubEquipment.Where(sub => sub.ID != 0))
                worn.TryAdd(sub.ID, (EStorageKind.eSUBEQUIP, character.Id));
            foreach (var id in character.Outfit.GetArray().Where(id => id != 0))
                worn.TryAdd(id, (EStorageKind.eVIS_EQUIP, character.Id));
        }

        foreach (var item in user.Inventory.Items)
        {
            if (worn.TryGetValue(item.ID, out var place))
                item.MoveTo(place.Place, place.Wearer);
            else if (item.EC != 0 || (EStorageKind)item.PLC is EStorageKind.eEQUIP or EStorageKind.eSUBEQUIP or EStorageKind.eVIS_EQUIP)
                item.MoveTo(EStorageKind.eRUCK);
        }
    }

    /// <summary>Takes an item off wherever this character wears it, so that it can go to another kind of slot.</summary>
    public static void TakeOff(this Character character, long id)
    {
        character.Equipment.Remove(id);
        character.Outfit.Remove(id);
        character.SubEquipment.RemoveAll(sub => sub.ID == id);
    }
}
