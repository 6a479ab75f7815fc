/*
 * Fetches the equipment of another member's leader on request. Send_RequestProfile asks, the asked
 * client answers through Send_MyProfile, and Receive_MyProfile stores the answer in s_othersInfo.
 * Both receivers first check that the sender is the member that the payload names. Items travel as
 * one JSON text per slot, so WriteSlots and ReadSlots have to agree on slot order and counts.
 */
using Greenvine.Game.KX;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const int EquipSlots = 7;
    const int LookSlots = 9;

    /// <summary>The leaders' equipment that other members have sent, by actor number; none for a member without a leader.</summary>
    public static readonly Dictionary<int, PlayerDetailManager.OthersProfile_Realtime?> s_othersInfo = [];

    public static void Send_RequestProfile(int charaID, int requesterCharaID)
    {
        // The old entry has to go first, as Receive_MyProfile only adds and would keep it. Until
        // the answer comes the key is missing, which differs from a stored null.
        s_othersInfo.Remove(charaID);
        Call(nameof(Receive_RequestProfile), charaID, new RpcRequestProfile { requesterCharaID = requesterCharaID });
    }

    static void Send_MyProfile(int charaID, int targetCharaID, PartyMember? leader)
    {
        var inventory = GameStateManager.Instance.Inventory;
        Call(nameof(Receive_MyProfile), targetCharaID, new RpcMyProfile
        {
            charaID = charaID,
            targetCharaID = targetCharaID,
            isNull = leader == null,
            equ = ToJsonText(EquipData.ToDictionary(leader?.EQU)),
            cd_equ = ToJsonText(EquipData.ToDictionary(leader?.CD_EQU)),
            cd_v = leader?.CD_V,
            equInvList = leader == null ? null : WriteSlots(leader.EQU, inventory.EQU, EquipSlots),
            cd_equInvList = leader == null ? null : WriteSlots(leader.CD_EQU, inventory.CD_EQU, LookSlots),
        });
    }

    static string ToJsonText(Dictionary<string, object>? map) => map == null ? "" : Json.Write(map);

    /// <summary>
    /// Looks up each worn id in the inventory. An empty or unmatched slot still yields a text, so
    /// slot 3 stays at index 3.
    /// </summary>
    static string[] WriteSlots(EquipData? worn, List<InventoryInfo>? items, int slots) =>
    [
        .. Enumerable.Range(0, slots)
            .Select(slot => worn?.GetArray().ElementAtOrDefault(slot))
            .Select(id => ToJsonText(InventoryInfo.ToDictionary(items?.Find(item => item.ID == id)))),
    ];

    /// <summary>
    /// Gives exactly as many entries as there are slots: of five texts for seven slots, the last
    /// two are parsed from null, and texts beyond the count are ignored.
    /// </summary>
    static InventoryInfo?[] ReadSlots(string?[]? texts, int slots) =>
    [
        .. Enumerable.Range(0, slots)
            .Select(slot => InventoryInfo.FromDictionary(KxConvrter.ParseJsonMap(texts?.ElementAtOrDefault(slot)))),
    ];

    [RoomCall]
    static void Receive_RequestProfile(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcRequestProfile? message) || !IsFrom(sender, message.requesterCharaID)) return;

        // Without a party no answer goes out, and the requester's entry stays missing.
        if (GameStateManager.Instance.sParty is { MMB: not null } party)
            Send_MyProfile(PlayerID, message.requesterCharaID, party.GetMember(party.GetLeaderID()));
    }

    [RoomCall]
    static void Receive_MyProfile(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcMyProfile? message) || !IsFrom(sender, message.charaID)) return;

        s_othersInfo.TryAdd(message.charaID, message.isNull ? null : new()
        {
            equ = EquipData.FromDictionary(KxConvrter.ParseJsonMap(message.equ)),
            cd_equ = EquipData.FromDictionary(KxConvrter.ParseJsonMap(message.cd_equ)),
            cd_v = message.cd_v,
            equInvList = ReadSlots(message.equInvList, EquipSlots),
            cd_equInvList = ReadSlots(message.cd_equInvList, LookSlots),
        });
    }
}
