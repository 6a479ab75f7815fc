/*
 * Checks how a stored login bonus is shown, consumed or held back, and how its period is written
 * out. The constructor gives each test an empty engine loop, empty preferences, a game state and
 * all tutorial flags raised. The tests then store a JSON text under the bonus key and judge
 * DispLoginBonus by its result and by whether the key is still there.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.Game.Tests.Shop;

[Collection("Engine")]
public sealed class LoginBonusTests : IDisposable
{
    public LoginBonusTests()
    {
        EngineLoop.Clear();
        Preferences.DeleteAll();
        // The game's state exists from start-up on, as the login bonus that shows nothing tells it that all was said.
        new SceneObject("State").Add<GameStateManager>();
        // With the flags down DispLoginBonus returns false and keeps the stored text, so the tests
        // that expect it to be consumed need them raised.
        TutorialManager.Instance.SetAllFlag(true);
    }

    public void Dispose() => EngineLoop.Clear();

    [Theory]
    [InlineData("2019-03-05 00:00:00", "2019-03-12 23:59:59", "2019年 3月 5日 ～ 2019年 3月12日 截止")]
    [InlineData("2020-11-30 10:00:00", "2021-01-02 00:00:00", "2020年11月30日 ～ 2021年 1月 2日 截止")]
    [InlineData("", "2019-03-12 23:59:59", "")]
    [InlineData("2019-03-05 00:00:00", "", "")]
    public void The_period_aligns_month_and_day_in_two_places(string start, string end, string expected) =>
        Assert.Equal(expected, LoginBonus.GetPeriodString(start, end));

    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("{\"loginBonusList\":[]}")]
    public void A_stored_bonus_that_shows_nothing_is_consumed_and_counts_as_finished(string stored)
    {
        Preferences.SetString(GameDefine.sKEY_LOGINBONUS_INFO, stored);

        Assert.True(LoginBonusManager.DispLoginBonus());
        Assert.True(LoginBonusManager.IsEnd());
        Assert.False(Preferences.Has(GameDefine.sKEY_LOGINBONUS_INFO));
        // The first call removed the key, so a second finds nothing to show.
        Assert.False(LoginBonusManager.DispLoginBonus());
    }

    [Fact]
    public void The_stored_bonus_waits_until_the_tutorial_allows_it()
    {
        // False here comes from the missing key, as the flags are still raised; the false below
        // comes from the lowered flags.
        Assert.False(LoginBonusManager.DispLoginBonus());

        Preferences.SetString(GameDefine.sKEY_LOGINBONUS_INFO, "{\"loginBonusList\":[]}");
        TutorialManager.Instance.SetAllFlag(false);
        Assert.False(LoginBonusManager.DispLoginBonus());
        Assert.True(Preferences.Has(GameDefine.sKEY_LOGINBONUS_INFO));
    }
}
