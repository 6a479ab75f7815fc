/*
 * Plays a boss battle from the meeting on the field to the victory, checking the screen together
 * with the client's battle record, music and log.
 */
using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>A boss battle, from its entrance to its end, played by taps.</summary>
public sealed class BossBattleJourneys : Journey
{
    const int Golem = 4101;

    [Fact]
    public void A_boss_enters_with_its_name_plate_and_music_and_no_first_strike_banner_and_leaves_by_its_own_end()
    {
        var player = Enter(Save.Late).Travel(1, stage: 2);
        Meet(player, Golem);

        player.Sees("沉睡的守門人", 30).Sees("遺跡魔像");
        Assert.True(player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.IsBoss));
        Assert.Equal(eMusicID.Battle_MiddleBoss, player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID()));
        // Up to 20 looks, 5 frames apart, are gathered until the turn order shows, so a brief
        // banner counts too.
        var bannerSeen = false;
        for (var look = 0; look < 20 && !player.CanSee("行動順"); look++)
            bannerSeen |= player.Frames(5).CanSee("先手攻擊！");
        Assert.False(bannerSeen || player.CanSee("先手攻擊！"), "a boss battle shows no first-strike banner");

        // The log is read before the victory is looked for, so it comes from the same poll that
        // ends the wait.
        string? last = null;
        player.Until(() =>
        {
            last = player.InGame(() => Game_BattleArea_MultiPlay.BattleData?.BattleLogData);
            return player.CanSee("戰鬥勝利！");
        }, "the victory", 240);
        Assert.Contains("BossBattleEnd", last);
    }
}
