/*
 * Checks which lesson the hub would ask for, by taking the first of Academy_Manager's candidates
 * whose flag is not set. Each row clears the flags of some lessons and sets the alchemy level; the
 * order of the candidates then decides. A second test looks only at whether the training lesson is
 * a candidate.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Hub;

/// <summary>Which lesson the hub asks for next, of those that the player has not had yet.</summary>
public sealed class HubTutorialScheduleTests : ScreenTest
{
    [Theory]
    [InlineData(1, new[] { eTutorial.Main05_Academy002, eTutorial.Main06_Alter001, eTutorial.Main11_Quest }, eTutorial.Main05_Academy002)]
    [InlineData(1, new[] { eTutorial.Main05_Academy002, eTutorial.Main01_Academy001 }, eTutorial.Main01_Academy001)]
    // Nothing in the hall is taught before the first fight.
    [InlineData(1, new[] { eTutorial.Main05_Academy002, eTutorial.Main04_Battle011 }, eTutorial.None)]
    [InlineData(1, new[] { eTutorial.Main07_Gacha000, eTutorial.Main07_Gacha001 }, eTutorial.Main07_Gacha000)]
    // Once the second draw is done, the first is never asked for.
    [InlineData(1, new[] { eTutorial.Main07_Gacha000 }, eTutorial.None)]
    [InlineData(7, new[] { eTutorial.First_Unlock_CompositeForge, eTutorial.First_Unlock_ChangeSPSkill }, eTutorial.First_Unlock_CompositeForge)]
    [InlineData(7, new[] { eTutorial.First_Unlock_ChangeSPSkill, eTutorial.First_Unlock_CompositeItem }, eTutorial.First_Unlock_ChangeSPSkill)]
    [InlineData(5, new[] { eTutorial.First_Unlock_CompositeForge }, eTutorial.None)]
    [InlineData(10, new[] { eTutorial.First_Unlock_CompositeItem }, eTutorial.First_Unlock_CompositeItem)]
    public void The_next_lesson_is_the_first_one_due_and_not_yet_had(int alchemyLevel, eTutorial[] notHad, eTutorial next)
    {
        State.sAlchemyInfo = new() { LV = alchemyLevel };
        State.sParty = new() { MMB = [new() { DF = 1, LV = 1 }] };
        State.sQuestStatusList = [];
        // Only the listed lessons are cleared, so the rows count on all others being set already.
        foreach (var lesson in notHad)
            TutorialManager.Instance.SetFlag(lesson, false);

        // The candidates depend on the flags too: with only Main07_Gacha000 cleared the result is
        // None, though that lesson is not had.
        var due = Academy_Manager.TutorialCandidates().Where(lesson => !TutorialManager.Instance.GetFlag(lesson));

        // None stands for an empty list, as at alchemy level 5 with only the forge lesson missing.
        Assert.Equal(next, due.DefaultIfEmpty(eTutorial.None).First());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_training_lesson_waits_for_the_players_own_character_to_level_up(int level, bool due)
    {
        State.sAlchemyInfo = new();
        // The other member is at level 9 and listed first, so taking the first or the highest
        // member would give the wrong answer for level 1.
        State.sParty = new() { MMB = [new() { DF = 2, LV = 9 }, new() { DF = 1, LV = level }] };
        State.sQuestStatusList = [];

        Assert.Equal(due, Academy_Manager.TutorialCandidates().Contains(eTutorial.First_Unlock_Training));
    }
}
