using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// Who is whose friend, who has asked whom, who has muted whom, and whom each user has met lately, as the users' own
/// <see cref="Friendships"/> keep it: a question about two users reads those two alone, however many friends the others have.
/// </summary>
public sealed class SocialGraph(World world)
{
    public const int MostFriends = 50;
    public const int MostMuted = 50;
    public const int MostRecent = 30;

    /// <summary>Requests that one player has sent, and that one player has been sent, waiting at once.</summary>
    public const int MostRequests = 50;

    Friendships Of(long user) => (world.FindUser(user) ?? throw new Refusal("找不到這位玩家。")).State<Friendships>();

    /// <summary>What the relay is told of a user whose connection opens: its friends, none for a user that the world does not know.</summary>
    public static IReadOnlyCollection<long> FriendsOf(World world, long user) =>
        world.FindUser(user) is { } found ? found.State<Friendships>().Friends : [];

    public bool AreFriends(long a, long b) => Of(a).Friends.Contains(b);

    public bool HasMuted(long who, long whom) => Of(who).Muted.Contains(whom);

    public EFriendState StateOf(long me, long other)
    {
        var mine = Of(me);
        return mine.Friends.Contains(other) ? EFriendState.eFRIEND
            : mine.Sent.Contains(other) ? EFriendState.eREQUESTED
            : mine.HasReceived(other) ? EFriendState.eRECEIVED
            : EFriendState.eSTRANGER;
    }

    public IReadOnlyCollection<long> FriendsOf(long me) => Of(me).Friends;

    public IEnumerable<long> Related(long me)
    {
        var mine = Of(me);
        return mine.Friends.Concat(mine.Sent).Concat(mine.Received.Select(request => request.From)).Concat(mine.Muted).Concat(mine.Recent)
            .Distinct().ToList();
    }

    public List<long> RecentOf(long me) => Of(me).Recent;

    /// <summary>
    /// Asks; a request the other way round makes them friends at once. A player that has been sent as many requests as may wait has the
    /// oldest of whoever has sent the most, by address and then player, give way, as <see cref="Shares"/> decides; to one whom it has met
    /// lately, a stranger's first; and where no address gives way, the request of the sender that has the most waiting with all players
    /// (<see cref="BusiestAsker"/>).
    /// </summary>
    /// <param name="address">Where the asker asks from.</param>
    public void Ask(long from, long to, string address = "")
    {
        Refusal.If(from == to, "無法對自己提出申請。");
        Refusal.If(AreFriends(from, to), "已經是好友了。");
        Refusal.If(HasMuted(from, to), "請先將對方移出隱藏列表。");
        // Whoever has muted a player hears no more from it, requests included; the sender is not told why.
        Refusal.If(HasMuted(to, from), "無法向這位玩家提出申請。");
        Refusal.If(Of(from).Sent.Contains(to), "已經發送過好友申請了。");
        if (Withdraw(to, from))
        {
            Befriend(from, to);
            return;
        }
        var (asker, asked) = (Of(from), Of(to));
        Refusal.If(asker.Sent.Count >= MostRequests, "送出的好友申請太多了，請等對方回覆。");
        if (asker.Sent.Count == 0)
            asker.AskedFrom = address;
        if (asked.Received.Count >= MostRequests)
        {
            // A crowd of accounts from one address gives way to a player from another: the oldest request of the address that has sent
            // the most, when it has sent more than the newcomer's would with one more. A player that the asked has met lately comes before
            // strangers, however many addresses they ask from: a stranger's request gives way to it first.
            var hasMet = asked.Recent.Contains(from);
            if (!Shares.TryChoose(asked.Received.ToList(), new Holder(asker.AskedFrom, from), request => new Holder(request.Address, request.From),
                    request => hasMet && !asked.Recent.Contains(request.From) ? Standing.Idle : Standing.Active, out var given))
                given = BusiestAsker(from, to) ?? throw new Refusal("對方收到的好友申請已滿。");
            Withdraw(given.From, to);
        }
        asker.Sent.Add(to);
        asked.Received.Add(new Friendships.Request { From = from, Address = asker.AskedFrom });
    }

    /// <summary>
    /// Where no address gives way, the oldest request of the sender that has the most requests waiting with all players, when that is more
    /// than the asker would have with this one: a crowd whose accounts go on asking many players gives way to one who asks few, whichever
    /// address or lines the crowd asks from. None when no sender has asked so many; a player whom the asked has met lately never gives way
    /// so to one that it has not.
    /// </summary>
    Friendships.Request? BusiestAsker(long from, long to)
    {
        var (asker, asked) = (Of(from), Of(to));
        var isStranger = !asked.Recent.Contains(from);
        var busiest = asked.Received.Where(request => !(isStranger && asked.Recent.Contains(request.From)))
            .Select((request, age) => (Request: request, Age: age, Waiting: Of(request.From).Sent.Count))
            .OrderByDescending(each => each.Waiting).ThenBy(each => each.Age).FirstOrDefault();
        return busiest.Request != null && busiest.Waiting > asker.Sent.Count + 1 ? busiest.Request : null;
    }

    /// <summary>Takes a request away from both sides, and forgets where its sender asked from once it has no other waiting.</summary>
    bool Withdraw(long from, long to)
    {
        var (asker, asked) = (Of(from), Of(to));
        var withdrawn = asker.Sent.Remove(to) | asked.Received.RemoveAll(request => request.From == from) > 0;
        if (asker.Sent.Count == 0)
            asker.AskedFrom = "";
        return withdrawn;
    }

    /// <summary>Accepts a request that the other has sent.</summary>
    public void Accept(long me, long from)
    {
        Refusal.Unless(Withdraw(from, me), "這位玩家沒有向您提出申請。");
        Befriend(me, from);
    }

    /// <summary>Ends a friendship, withdraws a request or turns one down, whichever stands between the two.</summary>
    public void Part(long me, long other)
    {
        var ended = Unfriend(me, other) | Withdraw(me, other) | Withdraw(other, me);
        Refusal.Unless(ended, "和這位玩家之間沒有好友關係或申請。");
    }

    /// <summary>Muting ends the friendship and any request between the two.</summary>
    public void Mute(long me, long other)
    {
        Refusal.If(me == other, "無法隱藏自己。");
        var mine = Of(me);
        Refusal.If(mine.Muted.Contains(other), "已經在隱藏列表中了。");
        Refusal.If(mine.Muted.Count >= MostMuted, "隱藏列表已滿。");
        Unfriend(me, other);
        Withdraw(me, other);
        Withdraw(other, me);
        mine.Muted.Add(other);
    }

    public void Unmute(long me, long other) => Refusal.Unless(Of(me).Muted.Remove(other), "這位玩家不在隱藏列表中。");

    public void Meet(long me, long other)
    {
        if (me == other)
            return;
        var recent = Of(me).Recent;
        recent.Remove(other);
        recent.Add(other);
        if (recent.Count > MostRecent)
            recent.RemoveAt(0);
    }

    public void Befriend(long a, long b)
    {
        Refusal.If(Of(a).Friends.Count >= MostFriends || Of(b).Friends.Count >= MostFriends, "好友人數已達上限。");
        Join(a, b);
    }

    /// <summary>
    /// For the world's own players, who are related to every player that a late save seeds, past the bounds of one player's: as it
    /// stands, with no check.
    /// </summary>
    internal void Seed(long a, long b, EFriendState relation)
    {
        switch (relation)
        {
            case EFriendState.eFRIEND:
                Join(a, b);
                break;
            case EFriendState.eREQUESTED:
                Of(a).Sent.Add(b);
                Of(b).Received.Add(new Friendships.Request { From = a });
                break;
            case EFriendState.eMUTE:
                Of(a).Muted.Add(b);
                break;
        }
    }

    void Join(long a, long b)
    {
        Of(a).Friends.Add(b);
        Of(b).Friends.Add(a);
        world.FriendsChanged.UnionWith([a, b]);
    }

    bool Unfriend(long a, long b)
    {
        if (!(Of(a).Friends.Remove(b) | Of(b).Friends.Remove(a))) return false;

        world.FriendsChanged.UnionWith([a, b]);
        return true;
    }
}
