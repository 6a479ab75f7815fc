/*
 * Checks Game_Sunlight_FilterManager, which turns rain time, forced settings and tints into the
 * weather and colours shown, and the rain draw of Game_Sunlight_TimeManager that feeds it. The two
 * meet in the static RainTime: the clock sets it and the sky acts on it. The constructor builds a
 * sky with a colour filter for every test, and the tests move time on with Seconds or Frames, as
 * changes take effect while the loop runs. Tests that run the sky finish with Reset, because area
 * and time of day are static as well.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>The draw for rain, and the weather that the sky shows when it is forced or in the fairies' garden.</summary>
public sealed class WeatherTests : UI.ScreenTest
{
    readonly Game_Sunlight_FilterManager sky;

    public WeatherTests()
    {
        var owner = new SceneObject("Sky");
        sky = owner.Add<Game_Sunlight_FilterManager>();
        sky.m_colorFilter = new SceneObject("Filter").Add<CameraColorControl>();
        // Any area other than the fairies' garden will do here; in the garden the sky would cancel
        // rain.
        Game_MA_GateManager.s_iLatestAreaId = 1;
        Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
    }

    [Fact]
    public void Rain_is_drawn_only_once_the_manual_item_step_is_done_and_lasts_forty_to_sixty_seconds()
    {
        // The sky would start the rain it is told of; here only the draw is watched.
        sky.Owner.SetActive(false);
        TutorialManager.Instance.SetFlag(eTutorial.Main13_ManualItem, false);
        new SceneObject("Clock").Add<Game_Sunlight_TimeManager>();
        Clock.Scale = 20;

        Seconds(30);
        Assert.Equal(0, Game_Sunlight_FilterManager.RainTime);
        // Thirty seconds at scale 20 are about 600 on the day's clock, counted from 150, with 10
        // either way for the frame steps.
        Assert.InRange(Game_Sunlight_TimeManager.DayTime, 150 + 590, 150 + 610);

        // The first draw comes within 160 s and one in ten starts rain, so some hundred draws all but surely bring it.
        TutorialManager.Instance.SetFlag(eTutorial.Main13_ManualItem, true);
        // Each half second at scale 20 is 10 seconds of game time, so the loop ends after 2000 of
        // them or as soon as rain is drawn.
        for (var waited = 0; waited < 2000 && Game_Sunlight_FilterManager.RainTime == 0; waited += 10)
            Seconds(0.5f);
        Assert.InRange(Game_Sunlight_FilterManager.RainTime, 40, 59);
        Reset();
    }

    [Fact]
    public void A_forced_after_rain_holds_and_lifting_it_brings_the_sun_eight_seconds_later()
    {
        sky.SetForceLightKind(Game_Sunlight_FilterManager.eLightKind.Night8, eWeather.AfterRain);
        Frames(2);
        Assert.Equal((eWeather.AfterRain, true, false), (sky.GetWeather(), sky.IsAfterRain(), sky.IsRain()));
        // Forcing changes only the light used for the filter; GetLightKind still reports the real
        // time of day.
        Assert.Equal(
            (Game_Sunlight_FilterManager.eLightKind.Night8, Game_Sunlight_FilterManager.eLightKind.Day8),
            (sky.GetLightKind_Filter(), sky.GetLightKind()));

        // Longer than the eight seconds an after-rain lasts once released, which shows that no
        // countdown runs while it is forced.
        Seconds(20);
        Assert.Equal(eWeather.AfterRain, sky.GetWeather());

        // EnumMax in both places means that nothing is forced. The eight seconds start here, so it
        // is still AfterRain at 7.5 and Sun at 8.5.
        sky.SetForceLightKind(Game_Sunlight_FilterManager.eLightKind.EnumMax, eWeather.EnumMax);
        Seconds(7.5f);
        Assert.Equal(eWeather.AfterRain, sky.GetWeather());
        Seconds(1);
        Assert.Equal((eWeather.Sun, false, false), (sky.GetWeather(), sky.IsAfterRain(), sky.IsRain()));
        Assert.Equal(Game_Sunlight_FilterManager.eLightKind.Day8, sky.GetLightKind_Filter());
        Reset();
    }

    [Fact]
    public void No_rain_starts_in_the_fairies_garden()
    {
        Game_MA_GateManager.s_iLatestAreaId = Game_MA_GateManager.sc_iFairyAreaId;
        // Rain is already due when the sky first updates, and the garden has to clear that time as
        // well as keep the sun.
        Game_Sunlight_FilterManager.RainTime = 45;
        Frames(3);

        Assert.Equal((0f, eWeather.Sun), (Game_Sunlight_FilterManager.RainTime, sky.GetWeather()));
        Reset();
    }

    [Fact]
    public void A_text_blend_brings_the_fixed_tint_back_within_a_second_and_its_end_leaves_the_colours_to_the_day()
    {
        Vector4[] fixedTint = [new(100, 0, 0, 0), new(0, 100, 0, 0), new(0, 0, 100, 0)];
        Vector4[] other = [new(50, 50, 0, 0), new(0, 50, 50, 0), new(0, 0, 50, 20)];
        sky.SetFilter(fixedTint, eWeather.EnumMax);
        // Moves the shown colours away from the fixed tint, so that the blend has a distance to
        // cover.
        sky.m_colorFilter.SetParam(other);

        sky.TextBlend();
        Seconds(0.5f);
        var halfway = sky.m_colorFilter.GetNowParam();
        // Zip gives the shown row, the fixed row and the other row, in that order. Halfway the
        // first row should be near (75, 25, 0, 0); the distance of 3 allows for frame steps.
        Assert.All(halfway.Zip(fixedTint, other), rows => Assert.InRange(Vector4.Distance(rows.First, Vector4.Lerp(rows.Third, rows.Second, 0.5f)), 0, 3));
        Seconds(0.6f);
        Assert.Equal(fixedTint, sky.m_colorFilter.GetNowParam());

        // With no clip for the day, the blend back to it keeps the colours as they are.
        sky.TextBlend2();
        Seconds(1.1f);
        Assert.Equal(fixedTint, sky.m_colorFilter.GetNowParam());
        Reset();
    }

    [Fact]
    public void Rain_switched_off_makes_its_effect_hidden_and_switched_on_again_shows_it()
    {
        SilentSound.Add();
        new SceneObject("Effects").Add<System_EffectManager>();
        var field = new SceneObject("Field").Add<Game_Manager>();
        field.Owner.SetActive(false);
        // Switched off before the rain begins, so the effect is created but hidden. IsRain stays
        // true, as the switch affects only what is seen.
        sky.RainActive(false);
        sky.SetForceWeatherKind(eWeather.Rain);

        Seconds(0.5f);
        var rain = Assert.Single(sky.Owner.Children);
        Assert.Equal((true, false), (sky.IsRain(), rain.IsActive));

        sky.RainActive(true);
        Assert.True(rain.IsActive);
        sky.RainActive(false);
        Assert.False(rain.IsActive);
        Reset();
    }

    /// <summary>
    /// Empty text gives null, meaning no tint. Twelve numbers fill the rows in order. With eleven
    /// the whole tint becomes zero, while an unreadable entry such as x turns only its own value
    /// into 0.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("100,0,0,0,0,100,0,0,0,0,100,0", "100,0,0,0|0,100,0,0|0,0,100,0")]
    [InlineData("100,0,0,0,0,100,0,0,0,0,100", "0,0,0,0|0,0,0,0|0,0,0,0")]
    [InlineData("100,x,0,0,0,100,0,0,0,0,100,5", "100,0,0,0|0,100,0,0|0,0,100,5")]
    public void A_tint_is_read_as_three_rows_of_four(string text, string? rows)
    {
        static string Row(Vector4 row) => $"{row.X},{row.Y},{row.Z},{row.W}";
        var tint = Game_Sunlight_FilterManager.Convert(text);
        Assert.Equal(rows, tint == null ? null : string.Join("|", tint.Select(Row)));
    }

    /// <summary>
    /// Puts back the static area and time of day that the tests change.
    /// </summary>
    static void Reset()
    {
        Game_MA_GateManager.s_iLatestAreaId = 0;
        Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
    }
}
