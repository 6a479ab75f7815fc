namespace Greenvine.Game;

/// <summary>A quest after the talk with its character.</summary>
[WireRecord]
public class QuestTalk
{
    public QuestDetail QST;
    public PresentList? PNT;
}

[WireRecord]
public sealed class QuestTalkResponse : ResponseData<QuestTalk>;
