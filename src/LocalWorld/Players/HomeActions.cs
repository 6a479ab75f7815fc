namespace Greenvine.LocalWorld;

/// <summary>Entering the hub, where the client takes the whole of its state afresh.</summary>
static class HomeActions
{
    [Answers<APIHomeEnter>]
    static HomeEnter Enter(User user)
    {
        var origin = user.World.Origin;
        var payload = new HomeEnter
        {
            MVD = StoreOverflow(user.Inventory),
            EXP_COEF = Levels.LimitBreakCurve,
            LV_LIMIT = new() { MIN_LV = Levels.FirstGrade, MAX_LV = Levels.LastGrade },
            GB = new() { GI = [] },
            giftAppId = GiftCodes.AppId,
            taskCheckUrl = origin + WebPages.ActivityCheck,
            taskSiginPoliteWebUrl = origin + WebPages.Activities,
        };
        user.Reply.SendEverything();
        user.Raise(new EnteringHome(payload));
        return payload;
    }

    /// <summary>Moves the newest materials that do not fit in the bag into the container, as far as it has room.</summary>
    static int StoreOverflow(Inventory inventory)
    {
        var count = Math.Min(-inventory.RoomInBag, inventory.RoomInContainer);
        var moved = inventory.Bag.Where(item => item.CATEG == (int)ECategory.eMATERIAL).TakeLast(count).ToList();
        moved.ForEach(item => item.MoveTo(EStorageKind.eCONTAINER));
        return moved.Count;
    }
}
