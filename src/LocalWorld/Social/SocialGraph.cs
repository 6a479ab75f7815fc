using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>Who is whose friend, who has asked whom, who has muted whom, and whom each user has met lately.</summary>
public sealed class SocialGraph
{
    public const int MostFriends = 50;
    public const int MostMuted = 50;
    public const int MostRecent = 30;

    /// <summary>Requests that one player has sent, and that one player has been sent, waiting at once.</summary>
    public const int MostRequests = 50;

    /// <summary>Each friendship once, the lower id first.</summary>
    public SortedSet<(long, long)> Friends = [];

    /// <summary>Requests by (sender, receiver).</summary>
    public SortedSet<(long, long)> Requests = [];

    /// <summary>
    /// Where each player that has requests waiting sent its first of them from, as the world tells senders apart: with the player, who
    /// holds a share of the requests that another is sent.
    /// </summary>
    public SortedDictionary<long, string> AskedFrom = [];

    /// <summary>Mutes by (who, whom); a mute is one-sided.</summary>
    public SortedSet<(long, long)> Mutes = [];

    /// <summary>The users each user has shared a room with, the latest last.</summary>
    public SortedDictionary<long, List<long>> Recent = [];

    static (long, long) Pair(long a, long b) => a < b ? (a, b) : (b, a);

    public bool AreFriends(long a, long b) => Friends.Contains(Pair(a, b));

    public bool HasMuted(long who, long whom) => Mutes.Contains((who, whom));

    public EFriendState StateOf(long me, long other) =>
        AreFriends(me, other) ? EFriendState.eFRIEND
        : Requests.Contains((me, other)) ? EFriendState.eREQUESTED
        : Requests.Contains((other, me)) ? EFriendState.eRECEIVED
        : EFriendState.eSTRANGER;

    public IEnumerable<long> FriendsOf(long me) =>
        Friends.Where(pair => pair.Item1 == me || pair.Item2 == me).Select(pair => pair.Item1 == me ? pair.Item2 : pair.Item1);

    public int FriendCount(long me) => FriendsOf(me).Count();

    public IEnumerable<long> Related(long me) =>
        FriendsOf(me)
            .Concat(Requests.Where(pair => pair.Item1 == me).Select(pair => pair.Item2))
            .Concat(Requests.Where(pair => pair.Item2 == me).Select(pair => pair.Item1))
            .Concat(Mutes.Where(pair => pair.Item1 == me).Select(pair => pair.Item2))
            .Concat(RecentOf(me))
            .Distinct();

    public List<long> RecentOf(long me) => Recent.GetValueOrDefault(me) ?? [];

    /// <summary>
    /// Asks; a request the other way round makes them friends at once. A player that has been sent as many requests as may wait has the
    /// oldest of whoever has sent the most, by address and then player, give way, as <see cref="Shares"/> decides.
    /// </summary>
    /// <param name="address">Where the asker asks from.</param>
    public void Ask(long from, long to, string address = "")
    {
        Refusal.If(from == to, "無法對自己提出申請。");
        Refusal.If(AreFriends(from, to), "已經是好友了。");
        Refusal.If(HasMuted(from, to), "請先將對方移出隱藏列表。");
        // Whoever has muted a player hears no more from it, requests included; the sender is not told why.
        Refusal.If(HasMuted(to, from), "無法向這位玩家提出申請。");
        Refusal.If(Requests.Contains((from, to)), "已經發送過好友申請了。");
        if (Withdraw((to, from)))
        {
            Befriend(from, to);
            return;
        }
        Refusal.If(Requests.Count(pair => pair.Item1 == from) >= MostRequests, "送出的好友申請太多了，請等對方回覆。");
        AskedFrom.TryAdd(from, address);
        var waiting = Requests.Where(pair => pair.Item2 == to).ToList();
        if (waiting.Count >= MostRequests)
        {
            // A crowd of accounts from one address gives way to a player from another: the oldest request of the address that has sent
            // the most, when it has sent more than the newcomer's would with one more.
            Refusal.Unless(Shares.TryChoose(waiting, HolderOf(from), pair => HolderOf(pair.Item1), _ => Standing.Active, out var given),
                "對方收到的好友申請已滿。");
            Withdraw(given);
        }
        Requests.Add((from, to));
    }

    Holder HolderOf(long sender) => new(AskedFrom.GetValueOrDefault(sender) ?? "", sender);

    /// <summary>Takes a request away, and forgets where its sender asked from once it has no other waiting.</summary>
    bool Withdraw((long From, long To) request)
    {
        if (!Requests.Remove(request)) return false;

        if (!Requests.Any(pair => pair.Item1 == request.From)) AskedFrom.Remove(request.From);
        return true;
    }

    /// <summary>Accepts a request that the other has sent.</summary>
    public void Accept(long me, long from)
    {
        Refusal.Unless(Withdraw((from, me)), "這位玩家沒有向您提出申請。");
        Befriend(me, from);
    }

    /// <summary>Ends a friendship, withdraws a request or turns one down, whichever stands between the two.</summary>
    public void Part(long me, long other)
    {
        var ended = Friends.Remove(Pair(me, other)) | Withdraw((me, other)) | Withdraw((other, me));
        Refusal.Unless(ended, "和這位玩家之間沒有好友關係或申請。");
    }

    /// <summary>Muting ends the friendship and any request between the two.</summary>
    public void Mute(long me, long other)
    {
        Refusal.If(me == other, "無法隱藏自己。");
        Refusal.If(HasMuted(me, other), "已經在隱藏列表中了。");
        Refusal.If(Mutes.Count(pair => pair.Item1 == me) >= MostMuted, "隱藏列表已滿。");
        Friends.Remove(Pair(me, other));
        Withdraw((me, other));
        Withdraw((other, me));
        Mutes.Add((me, other));
    }

    public void Unmute(long me, long other) => Refusal.Unless(Mutes.Remove((me, other)), "這位玩家不在隱藏列表中。");

    public void Meet(long me, long other)
    {
        if (me == other)
            return;
        var recent = Recent.TryGetValue(me, out var known) ? known : Recent[me] = [];
        recent.Remove(other);
        recent.Add(other);
        if (recent.Count > MostRecent)
            recent.RemoveAt(0);
    }

    void Befriend(long a, long b)
    {
        Refusal.If(FriendCount(a) >= MostFriends || FriendCount(b) >= MostFriends, "好友人數已達上限。");
        Friends.Add(Pair(a, b));
    }
}
