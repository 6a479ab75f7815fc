namespace Greenvine.Game;

/// <summary>The result of giving a quest up.</summary>
[WireRecord]
public class QuestGiveup
{
    public int GV;
}

[WireRecord]
public sealed class QuestGiveupResponse : ResponseData<QuestGiveup>;
