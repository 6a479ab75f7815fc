using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The creator of a room names its owner as it makes it: a field room, which the game makes without an owner, with the creator as its
/// owner, who then sends a player that joined it out; and a room with another player named as its owner. Prints what the relay did.
/// </summary>
public sealed class NamedOwnerProbe : WorldTest
{
    static readonly string OwnerKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);

    static string Said(List<INotice> notices) => string.Join(",", notices.Select(notice => notice switch
    {
        RoomRefused refused => $"RoomRefused({refused.Reason})",
        Refused refused => $"Refused({refused.Reason[..Math.Min(60, refused.Reason.Length)]})",
        RoomJoined joined => $"RoomJoined(actor {joined.Actor}, owner {joined.Room.Properties.GetValueOrDefault(OwnerKey)})",
        _ => notice.GetType().Name,
    }));

    [Fact(Explicit = true)]
    public void A_field_room_made_with_an_owner()
    {
        var (maker, joiner) = (Play(Save.Late, "field-maker"), Play(Save.Late, "field-joiner"));
        var name = $"TQM_MASTER_A1_P{maker.UserId}_M0";
        RoomOptions Options(long? owner) => new()
        {
            MaxPlayers = 4, PlayerTtl = 1000,
            Properties = owner is { } id ? new() { [OwnerKey] = id.ToString(CultureInfo.InvariantCulture) } : [],
        };
        var makerSocket = RelaySocket(maker);
        ProbeLog.Line($"NamedOwnerProbe maker {maker.UserId} makes the field room owning it: {Said(Relay(makerSocket, [new Hello("1"), new JoinRoom(name, maker.Profile, Options(maker.UserId))]))}");
        var joinerSocket = RelaySocket(joiner);
        ProbeLog.Line($"NamedOwnerProbe joiner joins: {Said(Relay(joinerSocket, [new Hello("1"), new JoinRoom(name, joiner.Profile, null)]))}");
        ProbeLog.Line($"NamedOwnerProbe maker sends the joiner out: {Said(Relay(makerSocket, [new RemoveMember(joiner.UserId)]))}");
        ProbeLog.Line($"NamedOwnerProbe joiner hears: {Said(Relay(joinerSocket, []))}");
        ProbeLog.Line($"NamedOwnerProbe joiner joins again: {Said(Relay(joinerSocket, [new JoinRoom(name, joiner.Profile, null)]))}");
    }

    /// <summary>A player who looks for a field room as the game does lands in the owned one that stands, and is sent out of it.</summary>
    [Fact(Explicit = true)]
    public void A_newcomer_that_meets_in_an_owned_field_room_is_sent_out()
    {
        var (maker, newcomer) = (Play(Save.Late, "trap-maker"), Play(Save.Late, "trap-newcomer"));
        string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);
        string[] alike = [Key(ERealtimeHashKey.eAreaID), Key(ERealtimeHashKey.eRoomNameID), Key(ERealtimeHashKey.eExqFriendOnly)];
        RoomOptions Options(long? owner)
        {
            var properties = new Dictionary<string, object> { [alike[0]] = "1", [alike[1]] = "TQM_MASTER", [alike[2]] = "0" };
            if (owner is { } id) properties[OwnerKey] = id.ToString(CultureInfo.InvariantCulture);
            return new() { MaxPlayers = 4, PlayerTtl = 1000, Properties = properties, ListedKeys = [.. alike, OwnerKey], JoinsAlike = alike };
        }

        var makerSocket = RelaySocket(maker);
        ProbeLog.Line($"NamedOwnerProbe trap: maker makes an owned field room: {Said(Relay(makerSocket, [new Hello("1"), new JoinRoom($"TQM_MASTER_A1_P{maker.UserId}_M0", maker.Profile, Options(maker.UserId))]))}");
        var newcomerSocket = RelaySocket(newcomer);
        var joined = Relay(newcomerSocket, [new Hello("1"), new JoinRoom($"TQM_MASTER_A1_P{newcomer.UserId}_M0", newcomer.Profile, Options(null))]);
        ProbeLog.Line($"NamedOwnerProbe trap: newcomer makes its own field room, as the game does: {Said(joined)} in {joined.OfType<RoomJoined>().FirstOrDefault()?.Room.Name}");
        ProbeLog.Line($"NamedOwnerProbe trap: maker sends it out: {Said(Relay(makerSocket, [new RemoveMember(newcomer.UserId)]))}; newcomer hears {Said(Relay(newcomerSocket, []))}");
    }

    [Fact(Explicit = true)]
    public void A_room_made_for_another_owner()
    {
        var (maker, named) = (Play(Save.Late, "named-maker"), Play(Save.Late, "named-owner"));
        var makerSocket = RelaySocket(maker);
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [OwnerKey] = named.UserId.ToString(CultureInfo.InvariantCulture) },
        };
        ProbeLog.Line($"NamedOwnerProbe maker {maker.UserId} names {named.UserId} the owner of a room it makes: {Said(Relay(makerSocket, [new Hello("1"), new JoinRoom("someone-elses", maker.Profile, options)]))}");
    }
}
