namespace Greenvine.Game;

/// <summary>The quest that was accepted.</summary>
[WireRecord]
public class QuestStart
{
    public QuestInfo QST;
}

[WireRecord]
public sealed class QuestStartResponse : ResponseData<QuestStart>;
