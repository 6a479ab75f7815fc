namespace Greenvine.Game;

/// <summary>A cleared quest with its rewards.</summary>
[WireRecord]
public class QuestComplete
{
    public QuestInfo QST = new() { NAME = "樣例" };
    public ResponseBase[]? RWD;
}
