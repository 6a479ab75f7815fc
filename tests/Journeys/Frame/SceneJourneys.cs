/*
 * Follows scene changes and the black overlay frame by frame, since the order and length of their
 * steps is what is being checked. The journeys make a request inside the game, advance one frame
 * at a time while noting what shows, and then compare the whole record with the expected sequence.
 * Watch does the noting for menu changes, and StepOf reads the step of the dummy controller.
 */
using System.Runtime.CompilerServices;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Journeys;

public class SceneJourneys : Journey
{
    [Fact]
    public void The_smallest_controller_goes_one_step_a_frame_and_leaves_without_a_touch_for_the_scene_it_was_asked_for()
    {
        var player = Start(Save.Late).ReachTitle();
        player.InGame(() => new SceneObject("Dummy").Add<Menu_DummyMenu>().SetChangeMenuRequest(eSystemMenuKind.Title));

        // The request is made in the controller's last step, and the scene that replaces it may take it before that step shows.
        List<int> steps = [];
        // The -1 noted once the controller's instance is gone ends the loop, and SkipLast drops it
        // again before the steps are compared.
        while (steps is not [.., -1])
        {
            Assert.True(steps.Count < 300, "The controller never left.");
            steps.Add(player.Frames(1).InGame(() => Menu_DummyMenu.GetInst() != null ? (int)StepOf(Menu_DummyMenu.GetInst()!) : -1));
        }

        var shown = steps.SkipLast(1).ToList();
        // Distinct keeps the order of first sight, so this demands every step from 1 to FadeO_Wait
        // in turn. End is filtered out because it may or may not be caught before the scene is
        // replaced.
        Assert.Equal(Enumerable.Range(1, (int)Menu_DummyMenu.eMainStep.FadeO_Wait), shown.Distinct().Where(step => step < (int)Menu_DummyMenu.eMainStep.End));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));

        player.ReachTitle();
        Assert.True(player.CanTap("開始遊戲"));
        Assert.Equal(eMusicID.Title, player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID()));
    }

    [Fact]
    public void A_fade_out_asked_for_during_the_fade_in_waits_for_the_black_and_takes_its_own_time()
    {
        var player = Start(Save.Late).ReachTitle();
        player.InGame(() => LoadingManager.Enable(0.5f)).Frames(1).InGame(() => LoadingManager.Disable(1));

        // The seeded entry takes index 0, so the index of a later entry is the number of frames
        // run since the fade-out was asked for.
        List<string> frames = ["fading"];
        while (frames is not [.., "end"])
        {
            Assert.True(frames.Count < 300, "The overlay never left.");
            frames.Add(player.Frames(1).InGame(() => LoadingManager.IsEnd ? "end" : LoadingManager.IsBlackOut ? "black" : "fading"));
        }

        var black = frames.IndexOf("black");
        Assert.Single(frames, "black");
        // The fade-in of half a second is 15 frames at 30 a second, with a little room for the
        // frame already run and for rounding.
        Assert.InRange(black, 15, 17);
        // The count takes in both the black frame and the end: black at 16 and the end at 46 give
        // 47 - 16 = 31, for a fade of one second.
        Assert.InRange(frames.Count - black, 30, 34);
    }

    [Fact]
    public void A_repeat_of_the_change_under_way_is_dropped_and_another_request_follows_it()
    {
        var player = Enter();
        player.InGame(() =>
        {
            GetInst().SetMenuRequest(eSystemMenuKind.Title, true, true, true);
            GetInst().SetMenuRequest(eSystemMenuKind.Title, true, true, true);
        });
        var (menus, titles) = Watch(player, frames: 180);
        Assert.Equal([eSystemMenuKind.Academy, eSystemMenuKind.Title], menus);
        Assert.Equal(1, titles);

        player.InGame(() =>
        {
            // Both requests are made before a frame passes, so the second arrives while the first
            // is under way; being for another menu, it has to wait its turn instead of being
            // dropped.
            GetInst().SetMenuRequest(eSystemMenuKind.Opening, true, true, true);
            GetInst().SetMenuRequest(eSystemMenuKind.Title, true, true, true);
        });
        Assert.Equal([eSystemMenuKind.Title, eSystemMenuKind.Opening, eSystemMenuKind.Title], Watch(player, frames: 180).Menus);
        player.ReachTitle();
    }

    // The kinds shown in turn over so many frames, and how many title scenes were loaded meanwhile.
    static (List<eSystemMenuKind> Menus, int Titles) Watch(Player player, int frames)
    {
        List<eSystemMenuKind> shown = [];
        HashSet<int> titles = [];
        for (var frame = 0; frame < frames; frame++)
        {
            var (now, title) = player.Frames(1).InGame(() => (GetInst().GetNowMenu(), RuntimeHelpers.GetHashCode(Scenes.Get("Title"))));
            // A kind is added when it differs from the last one noted, so a menu that comes back
            // is listed again.
            if (shown is [] || shown[^1] != now)
                shown.Add(now);
            // The hash code of null is 0, which means no title scene is loaded; otherwise it tells
            // one loaded scene object from the next, so a second load of the same scene counts.
            if (title != 0)
                titles.Add(title);
        }

        return (shown, titles.Count);
    }

    /// <summary>
    /// The field is bound by its name at run time: renaming it still compiles, and the call then
    /// throws.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_eMainStep")]
    static extern ref Menu_DummyMenu.eMainStep StepOf(Menu_DummyMenu menu);
}
