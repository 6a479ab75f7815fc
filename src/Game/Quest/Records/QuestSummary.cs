namespace Greenvine.Game;

/// <summary>A list of the player's quests.</summary>
[WireRecord]
public class QuestSummary
{
    public QuestDetail[]? LIST;
}

[WireRecord]
public sealed class QuestSummaryResponse : ResponseData<QuestSummary>;
