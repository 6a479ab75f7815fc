using System.Reflection;
using Greenvine.Game.KX;
using Greenvine.Rooms;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.Game.Tests.Multiplay;

/// <summary>The hub's table of who may send which message, taken as a whole.</summary>
public sealed class SenderRightTests : RoomTest
{
    [Fact]
    public void Every_receiver_of_the_hub_says_who_may_send_it_and_nothing_else_is_admitted()
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var receivers = typeof(RealtimeView_MultiPlay).GetMethods(Any).Where(method => method.IsDefined(typeof(RoomCallAttribute)))
            .Select(method => method.Name).Order().ToList();

        Assert.Equal(receivers, Senders.Keys.Order());
        Assert.All(Senders.Values.Where(right => right.From is Sender.Itself or Sender.ItselfOrMaster),
            right => Assert.True(right.Payload != null && right.NamedActor != null));

        EnterRoom();
        Assert.False(MaySend("Receive_Unlisted", [], Stranger));
    }

    /// <summary>
    /// A member that names another in a message about a member is not heard, whichever field names it; the member named is. The payload of
    /// each has every number set to the actor, so that whichever field the table reads, it reads the actor.
    /// </summary>
    [Fact]
    public void A_message_about_a_member_passes_only_from_that_member_or_where_the_table_says_from_the_master()
    {
        EnterRoom();

        foreach (var (name, right) in Senders.Where(entry => entry.Value.NamedActor != null))
        {
            var payload = Naming(right.Payload!, Stranger.ID);
            var aboutAnother = Naming(right.Payload!, Stranger.ID + 1);

            Assert.True(MaySend(name, payload, Stranger), name);
            Assert.False(MaySend(name, aboutAnother, Stranger), name);
            Assert.False(MaySend(name, [0xC1], Stranger), name);
        }
    }

    [Fact]
    public void What_only_the_master_or_the_owner_sends_passes_from_nobody_else_and_ones_own_always_passes()
    {
        EnterRoom();
        Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, "7");
        var (owner, unowned) = (Stranger with { ID = 3, UserId = 7 }, Stranger with { ID = 4, UserId = 0 });

        foreach (var (name, right) in Senders.Where(entry => entry.Value.From is Sender.Master or Sender.Owner))
        {
            Assert.True(MaySend(name, [], Self), name);
            Assert.False(MaySend(name, [], Stranger), name);
            Assert.Equal(right.From == Sender.Owner, MaySend(name, [], owner));
        }

        // A room without an owner has nobody's orders, not even those of a sender without a user.
        Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, "");
        Assert.False(MaySend("Receive_ExqBreakup", [], unowned));
    }

    static RoomPlayer Stranger => new(2, "stranger", UserId: 8, IsInactive: false);
    static RoomPlayer Self => RoomClient.Instance.GetPlayer(RoomClient.Instance.LocalActor)!;

    /// <summary>The payload's bytes with every number of it set to the actor.</summary>
    static byte[] Naming(Type payload, int actor)
    {
        var message = Activator.CreateInstance(payload)!;
        foreach (var field in payload.GetFields().Where(field => field.FieldType == typeof(int))) field.SetValue(message, actor);
        return (byte[])typeof(KxUtil).GetMethod(nameof(KxUtil.GetMsgPack))!.MakeGenericMethod(payload).Invoke(null, [message])!;
    }
}
