namespace Greenvine.Game;

/// <summary>Names the script that a quest's giver plays for the quest's state.</summary>
public static class QuestTalkFiles
{
    public static string For(QuestDetail? quest) => (EQuestSTT?)quest?.STT switch
    {
        EQuestSTT.Orderable => Name(quest!.DF, quest.CLR < 1 ? 1 : 6),
        EQuestSTT.Ordering => Name(quest!.DF, quest.IsComplete() ? 3 : 2),
        _ => "quest0002_01",
    };

    /// <summary>The script that plays at a quest's target, if it has one.</summary>
    public static string? AtTarget(MasterQuestInfo? quest) => quest?.NPC_FD?.FirstOrDefault(step => step.STEP == 2)?.ADV;

    static string Name(int quest, int step) => $"quest{quest:0000}_{step:00}";
}
