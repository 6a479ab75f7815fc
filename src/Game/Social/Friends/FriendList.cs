namespace Greenvine.Game;

/// <summary>The player's social lists; one player may stand in several, and an absent list counts as empty.</summary>
[WireRecord]
public class FriendList
{
    public List<FriendData>? FRND;
    public List<FriendData>? APLI; // Requests sent.
    public List<FriendData>? APLD; // Requests received.
    public List<FriendData>? IGNR; // Muted.
    public List<FriendData>? RCNT; // Met recently.
    public FriendLimit? MAX;

    /// <summary>Every player once, as the first stored record with that id.</summary>
    public List<FriendData> GetAll() =>
        [.. new[] { FRND, APLI, APLD, IGNR, RCNT }.SelectMany(list => list ?? []).DistinctBy(friend => friend.UID)];

    /// <summary>The user ids of one list; the strangers are the players met recently.</summary>
    public List<long> Get(EFriendState state) => [.. (ListOf(state) ?? []).Select(friend => friend.UID).Distinct()];

    /// <summary>Rebuilds the five lists from one flat list and the ids of the players met recently.</summary>
    public void Init(List<FriendData> list, List<long> rcnt)
    {
        FRND = list.FindAll(friend => friend.FRD == (int)EFriendState.eFRIEND);
        APLI = list.FindAll(friend => friend.FRD == (int)EFriendState.eREQUESTED);
        APLD = list.FindAll(friend => friend.FRD == (int)EFriendState.eRECEIVED);
        IGNR = list.FindAll(friend => friend.IGN == 1);
        RCNT = list.FindAll(friend => rcnt.Contains(friend.UID));
    }

    public void Update(FriendDetail detail, List<long> rcnt) =>
        Update(new FriendData { UID = detail.UID, UCD = detail.UCD, NA = detail.NA, FRD = detail.FRD, IGN = detail.IGN }, rcnt);

    /// <summary>Takes over one player's changed relation, adding the player when not yet known.</summary>
    public void Update(FriendData data, List<long> rcnt)
    {
        var all = GetAll();
        if (all.Find(friend => friend.UID == data.UID) is { } known)
            (known.FRD, known.IGN) = (data.FRD, data.IGN);
        else
            all.Add(data);

        Init(all, rcnt);
    }

    /// <summary>The muted user ids, separated by commas.</summary>
    public string GetIGNRStringList() => string.Join(",", (IGNR ?? []).Select(friend => friend.UID));

    private List<FriendData>? ListOf(EFriendState state) => state switch
    {
        EFriendState.eSTRANGER => RCNT,
        EFriendState.eFRIEND => FRND,
        EFriendState.eREQUESTED => APLI,
        EFriendState.eRECEIVED => APLD,
        EFriendState.eMUTE => IGNR,
        _ => null,
    };

    [WireRecord]
    public class FriendLimit
    {
        public int FRND;
        public int IGNR;
        public int RCNT;
    }
}

[WireRecord]
public sealed class FriendInfoResponse : ResponseData<FriendList>;
