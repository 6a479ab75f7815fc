namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const float c_livingCheckTime = 1;
    const float c_livingRestTimeMax = 10;
    const float c_notCharaWaitMax = 15;
    const float BriefAbsence = 2.5f;

    // By actor number: the seconds since a member was heard from, and those that it has been without its character.
    readonly Dictionary<int, float> m_livingTimeDic = [];
    readonly Dictionary<int, float> m_notCharaTimeDic = [];
    float m_livingCheckWait;
    bool m_afterSuspend;

    /// <summary>The other member heard from last among those with a character, else any other member, else -1.</summary>
    public int GetMostArrivalCharaID()
    {
        var others = m_livingTimeDic.Keys.Where(id => id != PlayerID && m_notCharaTimeDic.ContainsKey(id)).ToList();
        return others.Where(id => m_notCharaTimeDic[id] <= BriefAbsence).OrderBy(id => m_livingTimeDic[id]).Concat(others)
            .FirstOrDefault(-1);
    }

    protected override void OnFocus(bool hasFocus) => m_afterSuspend = true;

    /// <summary>
    /// Once a second, tells the others that this client lives, and moves the master role away from one that does not play.
    /// </summary>
    void ArraivalCheck(bool existCharaMA)
    {
        // Without a room there is nobody to count: the wait goes on until there is.
        m_livingCheckWait += Clock.Delta;
        if (m_livingCheckWait < c_livingCheckTime || !Client.IsInRoom) return;

        var candidate = CountSilence(existCharaMA);
        m_livingCheckWait = 0;
        Send_Living();
        Send_NotCharaExist();
        if (candidate == null) return;

        if (!IsMaster) ReplaceSilentMaster(candidate.Value);
        else if (m_notCharaTimeDic[Client.LocalActor] > c_notCharaWaitMax) Client.SetMaster(candidate.Value);
    }

    /// <summary>Gives the candidate for master: the live, present member with the highest actor number.</summary>
    int? CountSilence(bool existCharaMA)
    {
        int? candidate = null;
        foreach (var (id, _, _, _) in Client.Players.Where(player => !player.IsInactive))
        {
            var silence = m_livingTimeDic.GetValueOrDefault(id) + m_livingCheckWait;
            var absence = m_notCharaTimeDic.GetValueOrDefault(id);
            if (id == Client.LocalActor)
            {
                (silence, m_afterSuspend) = (m_afterSuspend ? c_livingRestTimeMax : 0, false);
                absence = existCharaMA ? 0 : absence + m_livingCheckWait;
            }

            (m_livingTimeDic[id], m_notCharaTimeDic[id]) = (silence, absence);
            if (id != Client.MasterActor && silence < c_livingRestTimeMax && absence < c_notCharaWaitMax && CharaList.ContainsKey(id))
                candidate = id;
        }

        return candidate;
    }

    void ReplaceSilentMaster(int candidate)
    {
        if (m_livingTimeDic.GetValueOrDefault(Client.MasterActor) < c_livingRestTimeMax) return;

        Log.Warning($"!isMasterLiving {Client.MasterActor} {Client.LocalActor} {candidate}");
        if (candidate == Client.LocalActor) Client.SetMaster(candidate);
        m_livingTimeDic.Clear();
        m_livingCheckWait = c_livingCheckTime;
    }

    static void Send_Living() => Call(nameof(Receive_Living), CallTarget.Others, new RpcLiving { userId = PlayerID });

    void Send_NotCharaExist() => Call(
        nameof(Receive_NotCharaExist), CallTarget.Others,
        new RpcNotCharaExist { userId = PlayerID, time = m_notCharaTimeDic[Client.LocalActor] });

    [RoomCall]
    void Receive_Living(byte[] msgpack, RoomPlayer sender)
    {
        if (Read(msgpack, out RpcLiving? message) && IsFrom(sender, message.userId)) m_livingTimeDic[message.userId] = 0;
    }

    [RoomCall]
    void Receive_NotCharaExist(byte[] msgpack, RoomPlayer sender)
    {
        if (Read(msgpack, out RpcNotCharaExist? message) && IsFrom(sender, message.userId))
            m_notCharaTimeDic[message.userId] = message.time;
    }
}
