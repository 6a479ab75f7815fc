/*
 * Checks hooks by what must not follow them, such as a log line, a playing clip or a reported
 * click, and a few others by when they take effect. Where a quiet call has a louder partner, as
 * Discard has Order, the quiet one comes first and the partner after it, which proves that the log
 * capture and the objects do respond. ScreenTest supplies the root and steps the frames.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.Game.Tests.UI;

/// <summary>The hooks that their screens keep for their templates and scenes, and what each does, or leaves alone.</summary>
public sealed class QuietHookTests : ScreenTest
{
    /// <summary>
    /// Reaches the two hooks from a subclass and calls them alone, Init before Wait, without
    /// running the scene's own steps.
    /// </summary>
    sealed class Menu : Menu_DummyMenu
    {
        public bool Hooks()
        {
            First_Init();
            return First_Wait();
        }
    }

    [Fact]
    public void The_dummy_scene_s_first_hooks_change_nothing_and_let_it_go_on()
    {
        var menu = new SceneObject("Dummy").Add<Menu>();
        var lines = new List<string>();
        using (Log.Capture((_, line) => lines.Add(line)))
            Assert.True(menu.Hooks());
        Assert.Empty(lines);
        Assert.Same(menu, Menu_DummyMenu.GetInst());
        // Its steps play the title music, which this screen has no player for.
        menu.Owner.Destroy();
    }

    [Fact]
    public void Giving_a_quest_up_is_not_announced_as_its_acceptance_is()
    {
        // The guide has to exist before the quest is ordered, since its IsMove is one of the two
        // signs that tell the calls apart.
        var guide = Prefab.Spawn<GuideManager>(Game_UI_Common.AlwaysFolder + nameof(GuideManager), Root);
        var quest = new MasterQuestInfo { NAME = "藥草" };
        var lines = new List<string>();
        using (Log.Capture((_, line) => lines.Add(line)))
        {
            quest.Discard();
            Frames(1);
            Assert.Empty(lines);
            Assert.False(guide.IsMove);

            quest.Order();
            Frames(1);
        }
        Assert.Contains("受注 : 藥草", lines);
        Assert.True(guide.IsMove);
    }

    [Fact]
    public void The_party_edit_main_menu_leaves_its_clip_alone_when_sent_away_or_brought_in()
    {
        var menu = Root.AddChild("MainMenu").Add<PartyEditMainMenu>();
        var clip = menu.Owner.Add<ClipPlayer>();
        // A clip is set so that a play would have something to start; without one, IsPlaying would
        // prove nothing.
        clip.DefaultClip = new Clip { Name = "out", Length = 1 };
        menu.m_sAnim = clip;

        menu.Dimiss();
        menu.Bringin();
        Frames(2);
        Assert.False(clip.IsPlaying);
        Assert.True(menu.Owner.IsActive);
    }

    [Fact]
    public void A_chain_banner_that_has_finished_goes_with_its_object()
    {
        var banner = Root.AddChild("Chain").Add<SkillChainGauge>();
        banner.OnFinished();
        Frames(1);
        Assert.True(banner.Owner.IsDestroyed);
    }

    [Fact]
    public void A_tutorial_button_told_to_ignore_clicks_reports_none_until_told_otherwise()
    {
        Show<Probe>((ui, _) => ui.Button("採集", Style.Neutral).Named("Target").Size(160, 64));
        // The reported line names the object, Target, and not the button's text, which Tap uses to
        // find it.
        var button = Root.FindBelow("Target")!.Add(new TutorialButton());
        var lines = new List<string>();
        using (Log.Capture((_, line) => lines.Add(line)))
        {
            button.SetIgnoreDecide(true);
            Tap("採集");
            Assert.DoesNotContain("Press Target", lines);

            button.SetIgnoreDecide(false);
            Tap("採集");
        }
        Assert.Contains("Press Target", lines);
    }

    [Fact]
    public void The_fairy_is_in_motion_until_stopped_and_shows_an_emotion_once_the_balloon_has_popped_up()
    {
        var fairy = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(TutorialFairy.FairyPath), Root).GetBelow<TutorialFairyObj>()!;
        Assert.False(fairy.IsAnim());

        fairy.PlayAnim(eFairyMotion.Glad, 1);
        Frames(1);
        Assert.True(fairy.IsAnim());
        // The motions sway to and fro until they are stopped.
        Seconds(2);
        Assert.True(fairy.IsAnim());
        // Stopping shows at once, with no frame between. The emotion below takes time: it is not
        // there after one frame, but is after five seconds more.
        fairy.StopAnim();
        Assert.False(fairy.IsAnim());

        fairy.SetEmote(EEmoticon.eEXCLAMATION);
        Frames(1);
        Assert.False(fairy.IsEmote());
        Seconds(5);
        Assert.True(fairy.IsEmote());
    }
}
