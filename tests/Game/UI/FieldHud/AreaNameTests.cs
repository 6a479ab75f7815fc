/*
 * Follows the area caption through its life: Play splits the name over single-letter labels, the
 * clip runs in, the caption rests, and then it runs back and hides. The constructor spawns the
 * real prefab for every test, and the tests watch the large variant through Large while virtual
 * time moves on with Frames and Seconds. Their waits depend on the clip's length and the rest at
 * its end, so a change to either may call for new numbers.
 */
namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The area caption: a letter to a label, a pause at its end pose, then back and away.</summary>
public sealed class AreaNameTests : ScreenTest
{
    readonly AreaNameText caption;

    public AreaNameTests()
    {
        caption = Prefab.Spawn<AreaNameText>(Game_UI_MA_Manager.AreaNamePath, Root);
        Frames(1);
    }

    /// <summary>
    /// The array is indexed by the kind's enum value, so its order has to follow eUIKind.
    /// </summary>
    AreaNameUI Large => caption.m_scrUIArray[(int)AreaNameText.eUIKind.Large]!;

    [Fact]
    public void Each_letter_of_the_name_takes_a_label_and_the_rest_hide()
    {
        caption.Play("微風草原", "學園外的綠色原野", AreaNameText.eUIKind.Large);
        Frames(2);

        var letters = Large.m_scrGrid!.Owner.GetAllBelow<Label>(includeInactive: true);
        Assert.Equal(["微", "風", "草", "原"], letters.Where(label => label.Owner.IsActive).Select(label => label.Text));
        // Four letters in use and six hidden make ten labels in the grid; inactive ones are
        // included in the search for this count.
        Assert.Equal(6, letters.Count(label => !label.Owner.IsActive));
        Assert.Contains("學園外的綠色原野", Seen);
    }

    [Fact]
    public void The_caption_waits_at_its_end_then_plays_back_and_hides()
    {
        caption.Play("微風草原", "", AreaNameText.eUIKind.Large);
        // At 3 seconds the way in is over, at 4.3 the caption still rests, at 4.7 it is running
        // back, and at 7.7 it is gone.
        Seconds(3);
        Assert.True(Large.IsActive() && !Large.IsPlaying());

        Seconds(1.3f);
        Assert.False(Large.IsPlaying());
        Seconds(0.4f);
        Assert.True(Large.IsPlaying());

        Seconds(3);
        Assert.False(Large.IsActive());
    }

    [Fact]
    public void A_suspended_caption_plays_on_as_if_nothing_were_asked()
    {
        caption.Play("微風草原", "", AreaNameText.eUIKind.Large);
        Seconds(0.5f);
        // The clip's own time is kept, since still being active would not show that the clip moves
        // on after Suspend.
        var time = Large.m_scrAnime!.States[0].Time;
        Large.Suspend();
        Frames(3);

        Assert.True(Large.IsPlaying() && Large.IsActive());
        Assert.True(Large.m_scrAnime.States[0].Time > time);
        Seconds(8);
        Assert.False(Large.IsActive());
    }

    [Fact]
    public void Kept_at_its_end_the_caption_stays_for_good()
    {
        // Set before Play; the 8 seconds that follow are enough for an ordinary caption to have
        // gone.
        caption.SetEndDeactive(AreaNameText.eUIKind.Large, false);
        caption.Play("古樹迴廊", "", AreaNameText.eUIKind.Large);
        Seconds(8);

        Assert.True(Large.IsActive());
        Assert.Contains("迴", Seen);
    }

    [Fact]
    public void Both_sizes_at_once_is_no_caption()
    {
        // EnumMax names no single caption for Play, whereas SetSpeed accepts it and reaches the
        // large one.
        caption.Play("微風草原", "", AreaNameText.eUIKind.EnumMax);
        Frames(2);

        Assert.False(caption.IsPlaying(AreaNameText.eUIKind.EnumMax));
        Assert.DoesNotContain("微", Seen);
    }

    [Fact]
    public void Paused_at_speed_0_the_caption_stays_where_it_is()
    {
        caption.Play("微風草原", "", AreaNameText.eUIKind.Large);
        Seconds(0.2f);
        caption.SetSpeed(0, AreaNameText.eUIKind.EnumMax);
        Seconds(6);
        // At speed 0 the caption still counts as playing, which tells this pause from the rest at
        // its end.
        Assert.True(Large.IsActive() && Large.IsPlaying());

        caption.SetSpeed(1, AreaNameText.eUIKind.EnumMax);
        Seconds(8);
        Assert.False(Large.IsActive());
    }

    [Fact]
    public void Switched_off_and_on_the_caption_plays_on_from_where_it_was_and_one_that_never_played_stays_still()
    {
        // Nothing has been played yet, so switching on must not start the clip by itself.
        caption.Owner.SetActive(false);
        caption.Owner.SetActive(true);
        Frames(1);
        Assert.False(Large.IsPlaying());

        caption.Play("微風草原", "", AreaNameText.eUIKind.Large);
        Seconds(0.5f);
        var reached = Large.m_scrAnime!.States[0].Time;
        caption.Owner.SetActive(false);
        caption.Owner.SetActive(true);

        Assert.True(Large.IsPlaying());
        Assert.InRange(Large.m_scrAnime.States[0].Time, reached - 0.05f, reached + 0.05f);
        // Ensures that the time kept is well above the 0.05 tolerance, as otherwise a restart from
        // 0 could pass for a resumption.
        Assert.True(reached > 0.3f);
    }
}
