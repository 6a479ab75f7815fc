namespace Greenvine.LocalWorld;

/// <summary>Listing what a character can wear and putting it on: main, appearance and sub-equipment.</summary>
static class EquipActions
{
    /// <summary>
    /// The candidates for one slot, each in the list where it lies. The weapon list also carries the worn weapon, which the
    /// appearance rules read; no other slot's list does, since the client offers whatever it is sent.
    /// </summary>
    [Answers<APIPartyEquipInfo>]
    static void Info(User user, APIPartyEquipInfo.Request request)
    {
        var character = user.Party.Owned(request.DF);
        Refusal.Unless(Wardrobe.IsEquipment((ECategory)request.CT));
        var candidates = Candidates(user, character).Where(item => item.CATEG == request.CT);
        var weapon = user.Inventory.Find(character.Equipment.WR);
        user.Reply.SendItems(weapon == null || request.CT != (int)ECategory.eWEAPON ? candidates : candidates.Append(weapon).Distinct());
    }

    /// <summary>A choice that carries display flags sets the appearance equipment; one without, the main equipment.</summary>
    [Answers<APIPartyEquipChoose>]
    static void Choose(User user, APIPartyEquipChoose.Request request)
    {
        var character = user.Party.Owned(request.DF);
        var ids = (request.EQU ?? new EquipData()).GetArray();
        Refusal.Unless(ids.Where(id => id != 0).Distinct().Count() == ids.Count(id => id != 0));
        for (var part = 0; part < ids.Length; part++)
        {
            if (ids[part] != 0)
                user.Wearable(character, ids[part], Wardrobe.SlotCategories[part]);
        }

        var set = request.CD_V == null ? character.Equipment : character.Outfit;
        foreach (var id in ids.Where(id => id != 0))
            character.TakeOff(id);
        set.SetArray(ids);
        if (request.CD_V != null)
        {
            Refusal.Unless(request.CD_V.Length == character.OutfitShown.Length);
            character.OutfitShown = [.. request.CD_V.Select(flag => flag > 0 ? 1 : 0)];
        }

        user.Tidy(character);
        user.Settle();
        TutorialRules.TakeCarried(user, request.TUTO, request);
    }

    [Answers<APIPartyEquipRecommend>]
    static EquipRecommend Recommend(User user, APIPartyEquipRecommend.Request request)
    {
        var character = user.Party.Owned(request.DF);
        var recommendation = new Recommendation(user, character, (EquipStatusEnum)request.STATUS_PRIORITY);
        switch ((EEquipKind)request.EQUIP_FRAME)
        {
            case EEquipKind.eMAIN: recommendation.Main(); break;
            case EEquipKind.eSUB: recommendation.Sub(); break;
            case EEquipKind.eVISUAL: recommendation.Outfit(); break;
            default: throw Refusal.Malformed();
        }

        user.Tidy(character);
        user.Settle();
        user.Reply.Send<Inventory>();
        return new EquipRecommend { CH = character.ToDetail(user) };
    }

    /// <summary>Every piece of equipment the character could put on from a sub-equipment slot.</summary>
    [Answers<APIHomePartyEquipSubInfo>]
    static SubEquipInfo SubInfo(User user, APIHomePartyEquipSubInfo.Request request)
    {
        var character = user.Party.Owned(request.DF);
        user.Reply.SendItems(Candidates(user, character));
        return new SubEquipInfo { SUB = [.. character.SubEquipment.Select(sub => new SubEquip { ID = sub.ID, NO = sub.NO })] };
    }

    /// <summary>Entries with id 0 are empty slots.</summary>
    [Answers<APIHomePartyEquipSubChoose>]
    static void SubChoose(User user, APIHomePartyEquipSubChoose.Request request)
    {
        var character = user.Party.Owned(request.DF);
        var filled = (request.SUB ?? []).Where(sub => sub.ID != 0).ToList();
        Refusal.Unless((request.SUB ?? []).All(sub => sub.NO >= 1 && sub.NO <= character.SubEquipmentSlots), "副裝備的欄位不足。");
        Refusal.Unless(filled.DistinctBy(sub => sub.NO).Count() == filled.Count && filled.DistinctBy(sub => sub.ID).Count() == filled.Count);
        foreach (var sub in filled)
            user.Wearable(character, sub.ID);

        foreach (var sub in filled)
            character.TakeOff(sub.ID);
        character.SubEquipment = [.. filled.OrderBy(sub => sub.NO).Select(sub => new SubEquip { ID = sub.ID, NO = sub.NO })];
        user.Settle();
    }

    public static IEnumerable<InventoryInfo> Candidates(User user, Character character) =>
        user.Inventory.Items.Where(item =>
            Wardrobe.IsEquipment((ECategory)item.CATEG) && item.IsAvailableTo(character) && user.WhyNot(character, item) == null);
}
