/*
 * Plays lessons of the guided start while the world turns down one request that the lesson depends
 * on. Each journey starts from an early save, edits the stored profile so that the lesson is still
 * to be done, and arms the refusal, all before the player enters. It then talks on until the
 * lesson needs that request, dismisses the refusal's message and follows the lesson once more.
 * Success is judged by what the world has stored, not only by what the screen shows.
 */
using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

/// <summary>Lessons whose request the world refuses: the lesson is offered again, and never holds the screen with nothing to tap.</summary>
public sealed class LessonRefusalJourneys : Journey
{
    /// <summary>
    /// Both journeys recognise the refusal on the screen by this text's first four characters, so a
    /// change to its opening must be made in their checks too.
    /// </summary>
    const string Full = "磁碟已滿，世界的資料無法寫入。這次的操作沒有完成，也沒有保存。請清出這個磁碟的空間後再試一次。";

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_battle_items_lesson_whose_party_was_refused_is_offered_again_and_finishes(int width, int height)
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(eTutorial.Main13_ManualItem)));
        // The disk was full for a moment: the party's members are refused once, and answered after.
        player.World.Switches.Refuse(ActionPath.Of(nameof(APIExploreFieldPartyMemberInfo)), message: Full);
        player.Resize(width, height).Enter().SetOut(1);

        HillJourneys.Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(Game_UI_FieldLauncher.MenuLessonButton)));
        player.Tap("launch_menu").Until(() => player.CanTap("隊伍"), "the menu to open").Tap("隊伍");
        player.Sees("磁碟已滿").Tap("確認");

        // Offered again, the lesson leads the student to the party once more, which opens this time, and points at its first slot.
        HillJourneys.ToTheBattleItems(player);
        // The lesson asking for the button is not enough: the button must also be on the screen to
        // tap, or the tap below could come too early.
        HillJourneys.Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(PartyItemListItem.ManualTutorialButton))
            && player.CanTap("變更"));
        player.Until(() => player.InGame(() => Scenes.FindAll<TutorialArrow>().Any(arrow => arrow.Owner.IsActiveInHierarchy)), "the arrow on the first slot");
        player.Tap("變更");
        player.Until(() => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Jellyball_Btn")) && player.CanTap("爆裂果"), "the bomb to be asked for");
        player.Tap("爆裂果");
        player.Until(() => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Decide")) && player.CanTap("Decide"), "the choice to be asked for");
        player.Tap("Decide");
        // The last tap only starts the ending, so the journey waits for the stored record of the
        // lesson.
        player.Until(() => player.Stored.HasFinished(eTutorial.Main13_ManualItem), "the battle item lesson to be recorded");
    }

    [Fact]
    public void The_errands_board_that_was_refused_is_asked_for_again_so_that_the_errand_is_handed_in_and_its_bomb_paid()
    {
        const int FirstErrand = 300001003, Bomb = 10350001;
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            // Both lessons are reopened because the journey runs from the errand straight on into
            // the battle items.
            foreach (var lesson in (eTutorial[])[eTutorial.Main12_QuestClear, eTutorial.Main13_ManualItem])
                user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(lesson));
            QuestRules.Accept(user, FirstErrand);
            // With every bomb taken away first, the one found at the end can only have been gained
            // during the journey.
            user.Inventory.Items.RemoveAll(item => item.DF == Bomb);
        });
        player.World.Switches.Refuse(ActionPath.Of(nameof(APIExploreFieldQuest2Show)), message: Full);
        player.Enter().Until(() => player.InGame(() => Game_Manager.GetInst() != null && Game_Manager.AreaID == 1), "the meadow", 120);

        HillJourneys.Talk(player, () => player.CanSee("磁碟已滿"));
        player.Tap("確認");
        // Asked for again, the board opens on the errand, and the lesson does not pass over it.
        player.Until(() => player.CanTap("提交"), "the errand's board to open again");
        // Checked before the hand-in, since finishing the errand may rightly record the lesson and
        // the check would then prove nothing.
        Assert.False(player.Stored.HasFinished(eTutorial.Main12_QuestClear), "The errand's lesson passed over the board that was refused.");
        player.Tap("提交").Until(() => player.CanTap("HandOver"), "the salve to be chosen").Tap("HandOver");
        player.Until(() => player.CanTap("Confirm"), "the hand-over to be confirmed").Tap("Confirm");
        player.Until(() => player.CanTap("ClearOK"), "the errand to be done").Tap("ClearOK");
        player.Until(() => player.CanTap("Close"), "the board to be left").Tap("Close");
        HillJourneys.Talk(player, () => player.CanSee("完成委託")).Tap("確認");
        HillJourneys.ToTheBattleItems(player);
        Assert.Contains(player.Stored.Inventory.Items, item => item.DF == Bomb);
    }
}
