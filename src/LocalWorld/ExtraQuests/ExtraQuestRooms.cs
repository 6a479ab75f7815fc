using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>The rooms of extra quests, which their clients name before any server room exists.</summary>
static class ExtraQuestRooms
{
    /// <summary>"11" and the day, hour, minute and second at which the client made the id up; the maker's user id follows.</summary>
    const int MadeAtDigits = 10;

    /// <summary>
    /// Takes on a room id that a departed extra-quest room made up for itself, in the quest's area; any other unknown id stays unknown.
    /// The id names the member whose client made it up, so it is taken on only for that member or one who shares a relay room with it
    /// now, and the room taken on is that member's whoever comes first: made by it, held by the relay rooms it is in, and counted among
    /// its rooms. Nobody else takes another party's id first, shuts the party out of its own room, or stays of it through a relay room
    /// of its own.
    /// </summary>
    public static ExplorationRooms.Room? Adopt(User user, long roomId)
    {
        if (ExtraQuestActions.Departed(user) is not { } quest || MakerNamed(roomId) is not { } named || !IsOfParty(user, named)
            || (named == user.Id ? user : user.World.FindUser(named)) is not { } maker)
            return null;

        var rooms = ExplorationRooms.Of(user.World).Rooms;
        if (rooms.GetValueOrDefault(roomId) is { } known)
            return known;
        return ExplorationRooms.Of(user.World).Keep(maker, roomId, ExplorationRooms.MadeBy(maker, "", quest.AREA));
    }

    /// <summary>The user whose client made the id up, as a client makes one: none for an id of any other form.</summary>
    internal static long? MakerNamed(long roomId)
    {
        var digits = roomId.ToString(CultureInfo.InvariantCulture);
        return digits.Length > MadeAtDigits && digits.StartsWith("11", StringComparison.Ordinal) && digits[MadeAtDigits] != '0'
            && long.TryParse(digits.AsSpan(MadeAtDigits), NumberStyles.None, CultureInfo.InvariantCulture, out var maker)
                ? maker
                : null;
    }

    static bool IsOfParty(User user, long maker) =>
        maker == user.Id || user.World.Relay.RoomsOf(maker).Intersect(user.World.Relay.RoomsOf(user.Id)).Any();
}
