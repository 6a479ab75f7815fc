using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>
/// The moments of a battle that come and go between the player's taps, looked at as drawn while they show, as a player sees them: the
/// opening's banner, a chain of skills and the result, in a window of the layout's shape and a wide one.
/// </summary>
public sealed class BattleMomentJourneys : Journey
{
    const int Jelly = 3101;
    const int Golem = 4101;

    // So many glances at a moment at most; what lies wrong at two glances in a row is a fault, what only passes is not.
    const int Glances = 12;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_first_strikes_banner_is_well_laid_out_while_it_shows(int width, int height)
    {
        const int Tries = 8;

        for (var seed = 1; ; seed++)
        {
            var player = Start(Save.Late, seed).Resize(width, height).Enter().Travel(1);
            Meet(player, Jelly);
            if (!player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.IsStrike) && seed < Tries)
            {
                Playtest.Dispose();
                continue;
            }

            player.Until(() => player.CanSee("先手攻擊！"), "the opening banner", 30);
            LooksWhile(player, () => player.CanSee("先手攻擊！"));
            return;
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_chain_of_skills_is_well_laid_out_while_its_count_shows(int width, int height)
    {
        // The golem lasts long enough for two skills to chain.
        var player = Enter(Save.Late).Resize(width, height).Travel(1, stage: 2);
        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);
        var skills = player.InGame(() => Game_UI_BA_Manager.GetInst()!.Owner.GetAllBelow<BattleSkillGaugeListItem>()
            .Where(item => item.m_skill != null && item.GetMember() is { IsOwner: true, IsActive: true })
            .DistinctBy(item => item.GetMember()!.UniqueID).Take(2)
            .Select(item =>
            {
                item.GetMember()!.SetSP(item.m_index, 100);
                return item.m_button.Name;
            }).ToList());
        Assert.Equal(2, skills.Count);
        player.Seconds(0.5f);
        foreach (var skill in skills)
            player.Tap(skill);
        player.Until(() => player.CanSee("連鎖！"), "the chain's count", 40);
        LooksWhile(player, () => player.CanSee("連鎖！"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_won_battles_result_is_well_laid_out_from_its_first_frame(int width, int height)
    {
        var player = Enter(Save.Late).Resize(width, height).Travel(1);
        Meet(player, Jelly).Sees("戰鬥勝利！", 60);
        LooksWhile(player, () => !player.CanSee("結束"));
    }

    /// <summary>Looks at the screen at glance after glance while a moment lasts: nothing badly laid out stays two glances.</summary>
    static void LooksWhile(Player player, Func<bool> lasts)
    {
        List<string> found = [];
        string[] before = [];
        for (var glance = 0; glance < Glances && lasts(); glance++)
        {
            var now = player.Layout();
            found.AddRange(now.Where(fault => before.Contains(fault) && !found.Contains(fault)));
            before = now;
            player.Frames(2);
        }

        LaidOutWell(found);
    }
}
