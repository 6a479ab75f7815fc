namespace Greenvine.LocalWorld;

/// <summary>Each character's numbered equipment sets of the three kinds.</summary>
public static class FavouriteActions
{
    public const int SetsPerKind = 5;

    /// <summary>Stored per user: the sets by character, each list holding only the numbers that were saved.</summary>
    public sealed class Favourites
    {
        public Dictionary<int, EquipFavoList> ByCharacter = [];
    }

    [Answers<APIPartyEquipFavInfo>]
    static EquipFavoList Info(User user, APIPartyEquipFavInfo.Request request)
    {
        var list = ListOf(user, user.Party.Owned(request.DF).Id);
        var ids = list.FAV.Concat(list.CD).SelectMany(set => set.FAV_EQUIP.GetArray()).Concat(list.SUB.SelectMany(set => set.FAV_SUB.Select(sub => sub.ID)));
        user.Reply.SendItems(ids.Where(id => id != 0).Distinct().Select(user.Inventory.Find).OfType<InventoryInfo>());
        return list;
    }

    /// <summary>Saves a set as sent: its pieces need not be wearable now, since applying it judges them again.</summary>
    [Answers<APIEquipFavRegister>]
    static EquipFavoList Register(User user, APIEquipFavRegister.Request request)
    {
        var character = user.Party.Owned(request.DF);
        Refusal.Unless(request.NO is >= 1 and <= SetsPerKind);
        Refusal.Unless((request.NAME ?? "").Length <= 12, "名稱太長了。");
        // Only its owner sees a set's name, but what the world keeps of a player's writing passes the one word check.
        WordFilter.Check(request.NAME ?? "", 12);
        var list = ListOf(user, character.Id);
        switch ((EEquipKind)request.KIND)
        {
            case EEquipKind.eMAIN or EEquipKind.eVISUAL:
                var sets = request.KIND == (int)EEquipKind.eMAIN ? list.FAV : list.CD;
                var ids = (request.EQU ?? new EquipData()).GetArray().Select(id => Owned(user, id)).ToArray();
                var equip = new EquipData();
                equip.SetArray(ids);
                sets.RemoveAll(set => set.NO == request.NO);
                sets.Add(new EquipFavoInfo { NO = request.NO, CHARA_DF = character.Id, FAV_NAME = request.NAME ?? "", FAV_EQUIP = equip });
                break;
            case EEquipKind.eSUB:
                // One entry for each of the character's sub-equipment slots at most, each slot and each item once.
                var sent = request.SUB ?? [];
                Refusal.Unless(sent.Count <= character.SubEquipmentSlots && sent.All(sub => sub.NO >= 1 && sub.NO <= character.SubEquipmentSlots),
                    "副裝備的欄位不足。");
                Refusal.Unless(sent.DistinctBy(sub => sub.NO).Count() == sent.Count
                    && sent.Where(sub => sub.ID != 0).DistinctBy(sub => sub.ID).Count() == sent.Count(sub => sub.ID != 0));
                var entries = sent.Where(sub => Owned(user, sub.ID) != 0).Select(sub => new SubEquip { ID = sub.ID, NO = sub.NO });
                list.SUB.RemoveAll(set => set.NO == request.NO);
                list.SUB.Add(new EquipFavoSubInfo { NO = request.NO, CHARA_DF = character.Id, FAV_NAME = request.NAME ?? "", FAV_SUB = [.. entries] });
                break;
            default:
                throw Refusal.Malformed();
        }

        Sort(list);
        return list;
    }

    [Answers<APIPartyEquipFavErase>]
    static EquipFavoList Erase(User user, APIPartyEquipFavErase.Request request)
    {
        var list = ListOf(user, user.Party.Owned(request.DF).Id);
        var erased = (EEquipKind)request.KIND switch
        {
            EEquipKind.eMAIN => list.FAV.RemoveAll(set => set.NO == request.NO),
            EEquipKind.eVISUAL => list.CD.RemoveAll(set => set.NO == request.NO),
            EEquipKind.eSUB => list.SUB.RemoveAll(set => set.NO == request.NO),
            _ => throw Refusal.Malformed(),
        };
        Refusal.Unless(erased > 0, "這個收藏是空的。");
        return list;
    }

    /// <summary>The character's sets, with the pieces that have left the inventory since they were saved dropped.</summary>
    static EquipFavoList ListOf(User user, int df)
    {
        var all = user.State<Favourites>().ByCharacter;
        if (!all.TryGetValue(df, out var list))
            all[df] = list = new EquipFavoList { MAX = SetsPerKind, FAV = [], CD = [], SUB = [] };

        foreach (var set in list.FAV.Concat(list.CD))
            set.FAV_EQUIP.SetArray([.. set.FAV_EQUIP.GetArray().Select(id => Owned(user, id))]);
        foreach (var set in list.SUB)
            set.FAV_SUB.RemoveAll(sub => Owned(user, sub.ID) == 0);
        return list;
    }

    static long Owned(User user, long id) => id != 0 && user.Inventory.Find(id) != null ? id : 0;

    static void Sort(EquipFavoList list)
    {
        list.FAV.Sort((a, b) => a.NO.CompareTo(b.NO));
        list.CD.Sort((a, b) => a.NO.CompareTo(b.NO));
        list.SUB.Sort((a, b) => a.NO.CompareTo(b.NO));
    }
}
