namespace Greenvine.LocalWorld;

/// <summary>Tells where things can be gathered: in an area what its details promise, in a dungeon what its spawn lists hold.</summary>
static class GatheringPlaces
{
    const int TutorialArea = 99;

    /// <summary>A place that the user can reach, if there is one; a record that names no place means that there is none at all.</summary>
    [Answers<APIComFairyItem>]
    static FairyItemInfo PlaceOf(User user, APIComFairyItem.Request request) =>
        Places(user).Where(place => place.Items.Contains(request.DF)).Select(place => place.Info).MaxBy(info => info.ABL) ?? new();

    [Answers<APIComFairyArea>]
    static FairyItemInfo[] Areas(User user) => [.. Places(user).Select(place => place.Info)];

    static IEnumerable<(FairyItemInfo Info, List<int> Items)> Places(User user) =>
        from place in Fields(user.Tables).Concat(Dungeons(user.Tables))
        where place.Area != TutorialArea
        let isOpen = user.Unlocks.Areas.Contains(place.Area)
        select (new FairyItemInfo { FLD = place.Area, DGN = place.Dungeon, ABL = isOpen ? 1 : 0 }, place.Items);

    static IEnumerable<Place> Fields(MasterTables tables) =>
        tables.Get<MasterAreaDetail>().List.Select(area => new Place(area.iAreaID, 0, area.iItemIDList));

    static IEnumerable<Place> Dungeons(MasterTables tables) =>
        from stage in tables.Get<MasterMapInfo>().List
        where stage.IsDungeon()
        from spot in SpotCatalogue.OfStage(tables, stage)
        where spot.Kind == SpotKind.Pickup
        group spot by stage.iDungeonID into dungeon
        let area = tables.Get<MasterDungeonInfo>().Find(dungeon.Key)?.iAreaId ?? 0
        select new Place(area, dungeon.Key, [.. dungeon.SelectMany(spot => spot.Contents)]);

    sealed record Place(int Area, int Dungeon, List<int> Items);
}
