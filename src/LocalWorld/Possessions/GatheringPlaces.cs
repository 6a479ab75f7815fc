namespace Greenvine.LocalWorld;

/// <summary>Tells where things can be gathered, from the same spawn lists by which they are.</summary>
static class GatheringPlaces
{
    const int TutorialArea = 99;

    /// <summary>A place that the user can reach, if there is one; a record that names no place means that there is none at all.</summary>
    [Answers<APIComFairyItem>]
    static FairyItemInfo PlaceOf(User user, APIComFairyItem.Request request) =>
        Places(user).Where(place => place.Items.Contains(request.DF)).Select(place => place.Info).MaxBy(info => info.ABL) ?? new();

    [Answers<APIComFairyArea>]
    static FairyItemInfo[] Areas(User user) => [.. Places(user).Select(place => place.Info)];

    static IEnumerable<(FairyItemInfo Info, HashSet<int> Items)> Places(User user) =>
        from stage in user.Tables.Get<MasterMapInfo>().List
        where stage.iAreaID != TutorialArea
        from spot in SpotCatalogue.OfStage(user.Tables, stage)
        where spot.Kind == SpotKind.Pickup
        group spot by (Area: stage.iAreaID, Dungeon: stage.IsDungeon() ? stage.iDungeonID : 0) into place
        orderby place.Key.Dungeon, place.Key.Area
        let isOpen = user.Unlocks.Areas.Contains(place.Key.Area)
        select (
            new FairyItemInfo { FLD = place.Key.Area, DGN = place.Key.Dungeon, ABL = isOpen ? 1 : 0 },
            place.SelectMany(spot => spot.Contents).ToHashSet());
}
