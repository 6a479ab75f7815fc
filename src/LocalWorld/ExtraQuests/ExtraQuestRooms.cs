namespace Greenvine.LocalWorld;

/// <summary>The rooms of extra quests, which their clients name before any server room exists.</summary>
static class ExtraQuestRooms
{
    /// <summary>Takes on a room id that a departed extra-quest room made up for itself, in the quest's area; any other unknown id stays unknown.</summary>
    public static ExplorationRooms.Room? Adopt(User user, long roomId)
    {
        if (ExtraQuestActions.Departed(user) is not { } quest || roomId <= 0)
            return null;

        var rooms = user.World.State<ExplorationRooms>().Rooms;
        if (rooms.GetValueOrDefault(roomId) is { } known)
            return known;
        return user.World.State<ExplorationRooms>().Keep(user, roomId, ExplorationRooms.MadeBy(user, "", quest.AREA));
    }
}
