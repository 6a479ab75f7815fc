namespace Greenvine.Game;

/// <summary>One quest with its progress.</summary>
[WireRecord]
public class QuestShow
{
    public QuestDetail QST;
}

[WireRecord]
public sealed class QuestShowResponse : ResponseData<QuestShow>;
