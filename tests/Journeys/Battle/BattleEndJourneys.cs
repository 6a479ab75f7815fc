using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>
/// Every way in which a battle on the field ends, alone and in a shared room as the one who runs the enemy or as another member: once
/// it has ended, the field's enemies, the hero's place and the word on the next start agree with what happened.
/// </summary>
public sealed class BattleEndJourneys : Journey
{
    const int Wolf = 301;

    public enum Ending { Won, Fled, ClosedMidBattle, ClosedAfterTheResult }

    public enum Who { Alone, MemberWhoRunsTheEnemy, OtherMember }

    [Theory]
    [InlineData(Ending.Won, Who.Alone)]
    [InlineData(Ending.Won, Who.MemberWhoRunsTheEnemy)]
    [InlineData(Ending.Won, Who.OtherMember)]
    [InlineData(Ending.Fled, Who.Alone)]
    [InlineData(Ending.Fled, Who.MemberWhoRunsTheEnemy)]
    [InlineData(Ending.Fled, Who.OtherMember)]
    [InlineData(Ending.ClosedMidBattle, Who.Alone)]
    [InlineData(Ending.ClosedMidBattle, Who.OtherMember)]
    [InlineData(Ending.ClosedAfterTheResult, Who.Alone)]
    [InlineData(Ending.ClosedAfterTheResult, Who.OtherMember)]
    public void After_a_battle_ends_the_field_and_the_next_start_agree_with_how_it_ended(Ending ending, Who who)
    {
        var player = OnTheMeadow(who);
        Meet(player, Wolf).Sees("行動順");
        var (enemy, foe, began) = player.InGame(() => (Game_BattleArea_MultiPlay.BattleData!.EnemyData!.Name, Game_BattleArea_MultiPlay.BattleData!.EnemyData!.ID,
            RealtimeView_MultiPlay.CurrentCharaData!.Position));

        if (ending == Ending.ClosedMidBattle)
        {
            player.Frames(30).Restart().LeaveTitle();
            player.Sees(LeftBattle.GivenUpText(enemy), 30);
            return;
        }

        if (ending == Ending.Fled)
        {
            player.Until(() => player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_escapeManager.m_Slider!.Value) <= 0, "the escape to be ready", 30);
            player.Tap("Battle_Btn00_Escape");
        }
        else
            player.Sees("結束", 90).Tap("結束");
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field", 30).ReachField();

        // The hero stands where the battle began: no step of the walk before it is lost.
        var back = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        Assert.True(Vector2.Distance(back.XZ(), began.XZ()) < 0.5f, $"The hero came back at {back}, not where the battle began at {began}.");
        Assert.Equal(0, player.InGame(() => Preferences.GetInt("LeftBattle.State")));

        // While the hero stands there, a beaten enemy stays gone and a fled one begins nothing; both for some seconds, as long as it takes
        // another member's client to hear of the end and answer it.
        for (var frame = 0; frame < 6 * 30; frame++)
        {
            Assert.False(player.Frames(1).InGame(Bumping.IsBattle), $"A battle began {frame} frames after the {ending}.");
            if (ending is Ending.Won or Ending.ClosedAfterTheResult)
            {
                var (shown, dead) = player.InGame(() => RealtimeView_MultiPlay.EnemyList.TryGetValue(foe, out var record)
                    ? (record.EnemyMA != null && record.IsDisp, record.IsDead) : (false, true));
                Assert.False(shown || !dead, $"The beaten {enemy} is back on the field {frame} frames after the victory, in the hero's sight.");
            }
        }

        if (ending == Ending.ClosedAfterTheResult)
        {
            player.Restart().Enter().Frames(60);
            Assert.False(player.CanSee(LeftBattle.GivenUpText(enemy)), "A battle won and seen to its result is told as left.");
        }
    }

    Player OnTheMeadow(Who who)
    {
        var player = Enter();
        if (who == Who.Alone)
            return player.Travel(1);

        // The first to come runs the meadow's shared enemies; the other stays where it arrived, out of the wolves' sight.
        var other = player.Playtest.Player(2).Enter();
        foreach (var one in new[] { player, other })
            one.InGame(SharedRoom).Travel(1);
        foreach (var one in new[] { player, other })
            one.Until(() => one.InGame(() => SyncData_MultiPlay.m_charaList.Count) >= 2, "the other member");
        var runner = player.InGame(() => RealtimeView_MultiPlay.PlayerID);
        Assert.Equal(runner, player.InGame(() => Bumping.Record(Wolf).OwnerPlayer));
        return who == Who.MemberWhoRunsTheEnemy ? player : other;
    }
}
