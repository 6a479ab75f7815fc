namespace Greenvine.LocalWorld;

/// <summary>A town's map and its inn.</summary>
static class VillageActions
{
    [Answers<APIExploreVillageInfo>]
    static VillageInfo Visit(User user, APIExploreVillageInfo.Request request)
    {
        var exploration = user.Exploration();
        Refusal.If(exploration.Room == 0, "目前不在任何領區。");
        var town = user.Tables.Get<MasterTownInfo>().Find(request.DF) ?? throw new Refusal("找不到這個村莊。");
        // A town's map opens from its own area's field.
        Refusal.Unless(town.iAreaId == exploration.Area, "這個村莊不在這個領區。");
        exploration.Town = request.DF;
        user.Raise(new TownEntered(request.DF));
        return new VillageInfo { DF = request.DF, CNT = user.Tables.Economy.InnPrice };
    }

    /// <summary>The party's life lives on the client, so the inn charges and grants; the client restores its members.</summary>
    [Answers<APIExploreVillageHeal>]
    static VillageHeal Rest(User user, APIExploreVillageHeal.Request request)
    {
        Refusal.Unless(user.Exploration().Town == request.DF && request.DF > 0, "目前不在這個村莊。");
        user.Charge(EWealthKind.eCALL, user.Tables.Economy.InnPrice);
        return new VillageHeal { HEAL = 1 };
    }
}
