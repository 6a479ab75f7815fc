namespace Greenvine.LocalWorld;

/// <summary>
/// Who may see whose what: every field of a request that names another player by its id has its row here, with what the request
/// shows of that player or does to it, and the players it does so for. An action finds the player that such a field names through
/// <see cref="Of"/>, which refuses everyone whom the row does not name as it refuses an id that names nobody, so that an asker learns
/// nothing of a player it may not see, not even that the id is a player's.
/// </summary>
static class Sight
{
    public enum Whom
    {
        /// <summary>Whoever knows the id, as a friend's search finds a player by it.</summary>
        Anyone,

        /// <summary>A friend of the asker's.</summary>
        Friend,

        /// <summary>One the asker's friend list names: a friend, a request either way, one the asker muted or met lately.</summary>
        Known,

        /// <summary>One who shares a room with the asker now: a room of the relay's, or the world's room that both play in.</summary>
        Together,

        /// <summary>One that a board of the ranking lists: a place of the current advent battle's first, or a resident of the world.</summary>
        Ranked,
    }

    public sealed record Row(string Shows, params Whom[] To);

    /// <summary>Every field of a request that names another player, by its action's record and field, as the world reads it.</summary>
    public static readonly IReadOnlyDictionary<string, Row> Table = new Dictionary<string, Row>
    {
        ["APIComFriendSearch.TID"] = new("its entry: name, leader, title, comment and last login; where it plays only to a friend", Whom.Anyone),
        ["APIComFriendApply.TRG[].ID"] = new("nothing: asks it to be friends, as the search offers", Whom.Anyone),
        ["APIComFriendAccept.TRG[].ID"] = new("nothing: takes a request that it sent, which the friend list's own rules ask for", Whom.Anyone),
        ["APIComFriendDelete.TRG[].ID"] = new("nothing: parts with a friend, which the friend list's own rules ask for", Whom.Anyone),
        ["APIComFriendIgnoreAdd.TRG[].ID"] = new("nothing: mutes it, as the search and the list offer", Whom.Anyone),
        ["APIComFriendIgnoreDelete.TRG[].ID"] = new("nothing: unmutes one muted, which the friend list's own rules ask for", Whom.Anyone),
        ["APIComFriendProfile.TID"] = new("its profile: the leader and what it wears, its title and comment, as the search offers it", Whom.Anyone),
        ["APIComOtherProfile.TID"] = new("its profile: the leader and what it wears, its title and comment", Whom.Known, Whom.Together),
        ["APIRankingPartyInfoShow.TARGET_ID"] = new("its advent battle party, each member with what it wears", Whom.Ranked, Whom.Friend),
        ["APIBattleJoin.USR"] = new("the battle it fights and its party, to join it", Whom.Together),
    };

    /// <summary>The player that <paramref name="field"/> of the asker's request names, if the row lets the asker see it.</summary>
    public static User Of(User asker, long id, string field) => Find(asker, id, field) ?? throw new Refusal("找不到這位玩家。");

    /// <summary>
    /// The player that <paramref name="field"/> of the asker's request names, if the row lets the asker see it; none for anyone else, as
    /// for an id that names nobody. Where the row lets anyone who knows the id see the player, an id that names none whom the asker knows
    /// otherwise (its friend list, a room together, a board of the ranking) is counted against the asker's pace, found or not.
    /// </summary>
    public static User? Find(User asker, long id, string field)
    {
        var other = asker.World.FindUser(id);
        if (Table[field].To.Contains(Whom.Anyone) && !(other != null && KnowsOtherwise(asker, other)))
            asker.World.Lookups.Count(asker.Id, asker.Now);
        return other != null && May(asker, other, field) ? other : null;
    }

    static bool KnowsOtherwise(User asker, User other) =>
        other.Id == asker.Id || Sees(asker, other, Whom.Known) || Sees(asker, other, Whom.Together) || Sees(asker, other, Whom.Ranked);

    /// <summary>Whether the row of <paramref name="field"/> lets the asker see <paramref name="other"/>; a player always sees itself.</summary>
    public static bool May(User asker, User other, string field) => other.Id == asker.Id || Table[field].To.Any(whom => Sees(asker, other, whom));

    static bool Sees(User asker, User other, Whom whom)
    {
        var graph = asker.Graph();
        return whom switch
        {
            Whom.Anyone => true,
            Whom.Friend => graph.AreFriends(asker.Id, other.Id),
            Whom.Known => graph.Related(asker.Id).Contains(other.Id),
            Whom.Together => AreTogether(asker, other),
            Whom.Ranked => Rankings.IsListed(asker.World, other),
            _ => false,
        };
    }

    static bool AreTogether(User one, User other) =>
        one.Exploration().Room is not 0 and var room && room == other.Exploration().Room
        || one.World.Relay.RoomsOf(one.Id).Intersect(one.World.Relay.RoomsOf(other.Id)).Any();
}
