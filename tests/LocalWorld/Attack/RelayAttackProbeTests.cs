using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Probes of a hostile relay client: each passes while the relay still lets it do what it should not.</summary>
public sealed class RelayAttackProbeTests : RelayTest
{
    /// <summary>
    /// Who may make an extra quest's room again is kept for a bounded number of names, and past the bound the oldest name goes, whoever
    /// holds the most: one player who makes rooms of 2,048 names of its own (16 a second, within its lobby allowance) wipes out an honest
    /// party's right to make its own room where it arrives. The mate should still make the room (the hoarder's entries should go first).
    /// </summary>
    [Fact]
    public async Task Hole_one_player_making_many_extra_quest_rooms_wipes_out_a_partys_right_to_remake_its_room()
    {
        var (maker, mate, hoarder) = (SignIn(), SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        var options = new RoomOptions { MaxPlayers = 4 };
        using (var own = await Open(maker))
        using (var theirs = await Open(mate))
        {
            await Send(own, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
            Assert.Equal(Arrival.Join, (await Send(theirs, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]))).OfType<RoomJoined>().Single().How);
            await Send(theirs, Packet.Encode<IRequest>([new LeaveRoom()]));
            await Send(own, Packet.Encode<IRequest>([new LeaveRoom()]));
        }

        using var flood = await Open(hoarder);
        await Send(flood, Packet.Encode<IRequest>([new Hello("1")]));
        var made = 0;
        for (var second = 0; second < 2 * RoomLimits.MaxRooms / RoomLimits.MaxLobbyRequestsPerSecond; second++)
        {
            Pass(1000);
            var requests = Enumerable.Range(0, RoomLimits.MaxLobbyRequestsPerSecond).Select(i => (IRequest)new JoinRoom(
                string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ{0:0000}{1}1", second * RoomLimits.MaxLobbyRequestsPerSecond + i, hoarder.UserId),
                "", new RoomOptions { MaxPlayers = 1 })).ToArray();
            made += (await Send(flood, Packet.Encode(requests))).OfType<RoomJoined>().Count(joined => joined.How == Arrival.Create);
        }
        Assert.Equal(2 * RoomLimits.MaxRooms, made);

        using var again = await Open(mate);
        var answers = await Send(again, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
        Assert.Equal(new RoomRefused(RoomRefusal.NotFound, Arrival.Join), answers.OfType<RoomRefused>().Single());
    }

    /// <summary>
    /// Anybody may join an extra quest's room by its name, and having been in it once may make it again for ten minutes: with the creator's
    /// properties taken as given, such a passer-by remakes the room first as its own, with the maker in its shut-out list, and the maker's
    /// party, arriving, is shut out of the room of its maker's own name. Should: a remade room keeps its maker in (the remaker's list never
    /// bars the user whose name the room carries), or the remaker takes no owner's rights with the name.
    /// </summary>
    [Fact]
    public async Task Hole_a_passer_by_remakes_a_makers_extra_quest_room_and_shuts_the_maker_out()
    {
        var (maker, passerBy) = (SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        var options = new RoomOptions { MaxPlayers = 4 };
        using (var own = await Open(maker))
        using (var theirs = await Open(passerBy))
        {
            await Send(own, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
            Assert.Equal(Arrival.Join, (await Send(theirs, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]))).OfType<RoomJoined>().Single().How);
            await Send(theirs, Packet.Encode<IRequest>([new LeaveRoom()]));
            await Send(own, Packet.Encode<IRequest>([new LeaveRoom()]));
        }

        using var squat = await Open(passerBy);
        var squatOptions = new RoomOptions { MaxPlayers = 4, Properties = new()
        {
            [GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID)] = passerBy.UserId.ToString(CultureInfo.InvariantCulture),
            [GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqNGUserIDList)] = maker.UserId.ToString(CultureInfo.InvariantCulture),
        } };
        Assert.Equal(Arrival.Create, (await Send(squat, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", squatOptions)]))).OfType<RoomJoined>().Single().How);

        using var back = await Open(maker);
        var answers = await Send(back, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
        Assert.Equal(new RoomRefused(RoomRefusal.ShutOut, Arrival.Join), answers.OfType<RoomRefused>().Single());
    }
}
