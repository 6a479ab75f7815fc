namespace Greenvine.Journeys;

/// <summary>
/// Whether each quest's mark over a person on the field says what the player's quests hold: a giver carries it while her quest may be
/// taken, and the aim of a quest while a running quest awaits them there.
/// </summary>
public static class QuestMarksTrue
{
    /// <summary>Keeps the check on every frame of the playtest, for each of its players, and fails the frame that shows a false mark.</summary>
    public static void Watch(Playtest playtest)
    {
        playtest.FrameChecks.Add(() =>
        {
            foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
            {
                var wrong = player.InGame(Wrong);
                if (wrong.Length > 0)
                    throw new DriveException($"A quest's mark says what the quests do not: {string.Join("; ", wrong)}.");
            }
        });
    }

    /// <summary>The shown quest's marks that no quest of the player's stands behind, each with the person it stands over.</summary>
    public static string[] Wrong()
    {
        // While the quests change, in a talk, under its cards and behind the black-out, the field sets its people anew, and the marks
        // with them: a mark is held to the quests once the player is free to walk again.
        var hero = Game_Chara_MA_Player.GetInst();
        if (Game_Manager.GetInst() is var field && field == null || hero == null || !Game_Manager.AllowsMoving() || !hero.IsEnableAction_Move()
            || !QuestAcheiveManager.IsEnd() || LoadingManager.IsBlackOut)
            return [];

        var quests = GameStateManager.Instance.sQuestStatusList;
        bool Running(int df) => quests.Exists(quest => quest.DF == df && quest.IsOrder());
        var wrong = new List<string>();
        foreach (var mark in Scenes.FindAll<Game_UI_Talk>())
        {
            var person = mark.Target;
            if (!mark.IsShown || !mark.m_goMainQuestMark.IsActiveInHierarchy || person == null)
                continue;
            var giver = person.Get<Game_Gimmick_NPCQuestion>();
            var aim = person.Get<Game_Gimmick_NPCQuestTarget>();
            var held = giver != null ? QuestMarks.Offers(giver.GetQuestID())
                : aim != null ? aim.GetQuestDFList()?.Exists(Running) == true
                : true;
            if (!held)
                wrong.Add($"{person.Name} at {person.Position}, quest {(giver != null ? giver.GetQuestID() : aim!.GetQuestID())}");
        }
        return [.. wrong];
    }
}
