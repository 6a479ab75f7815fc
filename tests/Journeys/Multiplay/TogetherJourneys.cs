namespace Greenvine.Journeys;

/// <summary>Friends who set out for one area of the field together, as two windows on one machine do.</summary>
public sealed class TogetherJourneys : Journey
{
    /// <summary>
    /// Two who choose the same gate in the same moment, or one a second after the other, share one room, and each arrives beside the
    /// other rather than on the same spot, as each one's screen shows it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void Two_who_set_out_together_share_one_room_and_arrive_side_by_side(int framesApart)
    {
        Player[] players = [Enter(), Playtest.Player(2).Enter()];
        foreach (var player in players)
            player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false));
        players[0].SetOut(1).Frames(framesApart);
        players[1].SetOut(1);
        foreach (var player in players)
            player.ReachField();
        var ids = players.Select(player => player.InGame(() => RealtimeView_MultiPlay.PlayerID)).ToArray();
        foreach (var player in players)
            player.Until(() => player.InGame(() => ids.All(RealtimeView_MultiPlay.CharaList.ContainsKey)), "both members in the room");

        Assert.Single(players.Select(player => player.InGame(() => RealtimeView_MultiPlay.Room?.Name)).Distinct());
        foreach (var player in players)
        {
            var (own, other) = player.InGame(() => (Game_Chara_MA_Player.GetInst()!.Owner.Position,
                RealtimeView_MultiPlay.CharaList.Values.First(chara => !chara.IsOwner).Position));
            Assert.True(Vector3.Distance(own.WithY(0), other.WithY(0)) >= 1, $"the members stand at {own} and {other}");
        }
    }
}
