/*
 * Answers the friend screen's requests by reading and changing the graph that user.Graph() gives.
 * The five actions that take a list of targets go through ForEach, which hands each id to one
 * graph method as the pair of player and target. The others look up one user through Sight, or
 * build their entries with SocialRecords. Listing friends and sending requests both run
 * MeetRoommates first, so even a plain look at the list can write to the graph.
 */
namespace Greenvine.LocalWorld;

/// <summary>The friend list and what changes it: requests, answers, farewells and mutes.</summary>
static class FriendActions
{
    [Answers<APIComFriendInfo>]
    static FriendList Info(User user)
    {
        var graph = user.Graph();
        // Comes before the graph is read, so that roommates met just now are already in the recent
        // ids sent below.
        MeetRoommates(user, graph);
        // An id that the world no longer has a user for comes back null, and OfType drops it.
        var all = graph.Related(user.Id).Select(user.World.FindUser).OfType<User>().Select(other => SocialRecords.EntryFor(user, other)).ToList();
        var list = new FriendList { MAX = new() { FRND = SocialGraph.MostFriends, IGNR = SocialGraph.MostMuted, RCNT = SocialGraph.MostRecent } };
        list.Init(all, graph.RecentOf(user.Id));
        return list;
    }

    /// <summary>Whoever plays in the user's room now counts as met.</summary>
    static void MeetRoommates(User user, SocialGraph graph)
    {
        var room = user.Exploration().Room;
        if (room == 0)
            return;
        // Being held in the room is not enough: the other's own exploration must still name the
        // same room.
        foreach (var other in RoomPresence.HeldIn(user.World, room).Where(other => other.Id != user.Id && other.Exploration().Room == room))
        {
            graph.Meet(user.Id, other.Id);
            // Each user has its own recent list, so the meeting is recorded from both sides.
            graph.Meet(other.Id, user.Id);
        }
    }

    [Answers<APIComFriendSearch>]
    static FriendData Search(User user, APIComFriendSearch.Request request)
    {
        // A search for the player's own id is answered like one that finds nobody, with an empty
        // entry and no refusal.
        var other = request.TID == user.Id ? null : Sight.Find(user, request.TID, "APIComFriendSearch.TID");
        return other == null ? new FriendData { UCD = "", NA = "" } : SocialRecords.EntryFor(user, other);
    }

    /// <summary>Whoever plays in the asker's room now counts as met first, as the friend list counts them.</summary>
    [Answers<APIComFriendApply>]
    static void Apply(User user, APIComFriendApply.Request request)
    {
        MeetRoommates(user, user.Graph());
        ForEach(user, request.TRG?.Select(target => target.ID), "APIComFriendApply.TRG[].ID", (from, to) => user.Graph().Ask(from, to, user.Address));
    }

    [Answers<APIComFriendAccept>]
    static void Accept(User user, APIComFriendAccept.Request request) =>
        ForEach(user, request.TRG?.Select(target => target.ID), "APIComFriendAccept.TRG[].ID", user.Graph().Accept);

    [Answers<APIComFriendDelete>]
    static void Delete(User user, APIComFriendDelete.Request request) => ForEach(user, request.TRG?.Select(target => target.ID), "APIComFriendDelete.TRG[].ID", user.Graph().Part);

    [Answers<APIComFriendIgnoreAdd>]
    static void Mute(User user, APIComFriendIgnoreAdd.Request request) =>
        ForEach(user, request.TRG?.Select(target => target.ID), "APIComFriendIgnoreAdd.TRG[].ID", user.Graph().Mute);

    [Answers<APIComFriendIgnoreDelete>]
    static void Unmute(User user, APIComFriendIgnoreDelete.Request request) =>
        ForEach(user, request.TRG?.Select(target => target.ID), "APIComFriendIgnoreDelete.TRG[].ID", user.Graph().Unmute);

    [Answers<APIComFriendProfile>]
    static FriendDetail Profile(User user, APIComFriendProfile.Request request) => SocialRecords.ProfileFor(user, Sight.Of(user, request.TID, "APIComFriendProfile.TID"));

    [Answers<APIComOtherProfile>]
    static FriendDetail OtherProfile(User user, APIComOtherProfile.Request request) => SocialRecords.ProfileFor(user, Sight.Of(user, request.TID, "APIComOtherProfile.TID"));

    static void ForEach(User user, IEnumerable<long>? targets, string field, Action<long, long> change)
    {
        // A missing list counts as empty and is refused below; a repeated id is acted on once, so
        // 7, 7, 9 changes 7 and 9.
        var ids = targets?.Distinct().ToList() ?? [];
        Refusal.If(ids.Count == 0, "沒有選擇玩家。");
        foreach (var id in ids)
            change(user.Id, Sight.Of(user, id, field).Id);
    }
}
