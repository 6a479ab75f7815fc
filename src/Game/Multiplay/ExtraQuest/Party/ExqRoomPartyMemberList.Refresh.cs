/*
 * Refreshes the member panels from the room's current records. UpdateRoomInfo starts
 * ExecUpdateRoomInfo, which empties the panels, runs PrePareMultiData to ask for the profiles, and
 * waits a limited time for it and for the manager's room view. SetPartyInfoListData does the
 * filling and then lowers isWaitUpdate, which keeps a later refresh from clearing panels in the
 * middle of a fill.
 */
namespace Greenvine.Game;

// Reading the room again: the members' live and server profiles, then the slots.
public partial class ExqRoomPartyMemberList
{
    Steps ExecUpdateRoomInfo()
    {
        // Sits out a fill that is still running. After StuckFillSeconds it asks for the party
        // again but goes on with this refresh all the same.
        for (var waited = 0f; isWaitUpdate; waited += Clock.Delta)
        {
            if (waited >= StuckFillSeconds)
            {
                RequestPartyAgain();
                break;
            }

            yield return Wait.Frame;
        }

        isWaitUpdate = true;
        // Emptied for the room, which forgets the record, and then drawn as a plain empty place.
        foreach (var panel in m_vInfoList)
        {
            panel.Init_ExqRoom(null, null, null, null);
            panel.Init(0, null);
            if (panel.m_sEtcInfo.Owner.Parent is var note && note != null)
                note.SetActive(false);
            panel.SetRole(PartyEditMemberInfo.ERole.eNONE);
        }

        var (gathered, viewed) = (false, false);
        Run(PrePareMultiData(() => gathered = true));
        if (m_partyManager != null)
            m_partyManager.SetRoomViewInfo(() => viewed = true);
        // Twenty looks with nineteen waits of 0.1 s between them give about 1.9 s.
        // PrePareMultiData runs on its own and may outlast that, in which case isWaitUpdate still
        // holds back the next refresh.
        for (var look = 1; !(gathered && viewed); look++)
        {
            if (look >= RoomViewLooks)
            {
                RequestPartyAgain();
                break;
            }

            yield return Wait.Seconds(RoomViewWaitStep);
        }

        if (m_partyManager != null)
            m_partyManager.m_updatingRoomInfo = false;
    }

    static void RequestPartyAgain()
    {
        if (ExqRoomManager.GetInst() is var scene && scene != null)
            scene.OnRequest(EExqRoomMode.eROOM_PARTY, "");
    }

    Steps PrePareMultiData(Action callback)
    {
        dicClsFPRes = [];
        var records = Records.ToList();
        var answered = 0;
        foreach (var record in records)
        {
            var userId = record.UserID;
            RealtimeView_MultiPlay.Send_RequestProfile(record.ID, RealtimeView_MultiPlay.PlayerID);
            NetworkManager.OtherProfile(userId, answer =>
            {
                // Errors count as answers too, so a refused profile doesn't use up the whole
                // ServerProfileSeconds; its member is merely missing from dicClsFPRes.
                answered++;
                if (answer.ERR == 0)
                    dicClsFPRes.TryAdd(userId, answer);
                else
                    Log.Error($"[ERROR] <FriendProfileResponse> ARG_PARAM<userid:{userId}> ERR-CODE:{answer.ERR}");
            });
        }

        for (var waited = 0f; waited < ServerProfileSeconds; waited += Clock.Delta)
        {
            if (answered >= records.Count && RealtimeView_MultiPlay.CharaList.Count >= records.Count)
                break;
            yield return Wait.Frame;
        }

        yield return Wait.For(SetPartyInfoListData(callback));
    }

    Steps SetPartyInfoListData(Action callback)
    {
        (m_vPartyMemberList, m_vFriendDetailList) = ([], []);
        yield return Wait.Frame;

        var records = Records.Take(Slots).OrderBy(record => record.ID).ToList();
        var ownerId = Room?.ownerUserId ?? 0;
        // A record keeps its place even when it is skipped: with IDs 2, 5 and 7 and no profile for
        // 5, panels 0 and 2 are filled and panel 1 stays empty.
        for (var slot = 0; slot < records.Count && slot < m_vInfoList.Count; slot++)
        {
            var record = records[slot];
            if (!dicClsFPRes.TryGetValue(record.UserID, out var profile))
                continue;

            var panel = m_vInfoList[slot];
            var role = record.UserID == ownerId ? PartyEditMemberInfo.ERole.eOWNER : PartyEditMemberInfo.ERole.eNONE;
            // The player's own panel shows the leader of the local party, and the player joins
            // neither of the two lists.
            if (record.UserID == GameStateManager.Instance.iUserID)
            {
                var leader = GameStateManager.Instance.sParty.GetMember(m_party!.GetLeaderID());
                panel.Init_ExqRoom(leader, m_party.FRM?.Find(entry => entry.NO == 1), record, null);
                panel.SetRole(role);
                continue;
            }

            PlayerDetailManager.OthersProfile_Realtime? live;
            while ((live = RealtimeView_MultiPlay.s_othersInfo.GetValueOrDefault(record.ID)) == null)
                yield return Wait.Frame;

            List<InventoryInfo> items = [.. live.equInvList.Concat(live.cd_equInvList).OfType<InventoryInfo>()];
            var member = ExqRoomManager.GetMemberConvert(profile.API, live);
            m_vPartyMemberList.Add(member);
            m_vFriendDetailList.Add(profile.API);
            panel.Init_ExqRoom(member, new FormationInfo(), record, items);
            panel.SetRole(role);
        }

        // Ends the fill: the sync check gets a full interval, a waiting refresh may start, and
        // OnUpdate begins watching for the owner.
        syncTimer = 0;
        isWaitUpdate = false;
        isActiveExistOwner = true;
        callback();
    }
}
