namespace Greenvine.Game;

/// <summary>The result of handing items over for a quest.</summary>
[WireRecord]
public class QuestDeliver
{
    public QuestInfo QST;
    public Present? PNT;

    public void MakeTutorialData() => QST = new QuestInfo { NAME = "採收實習" };

    [WireRecord]
    public class Present
    {
        public int CNT; // Presents now waiting in the present box.
    }
}

[WireRecord]
public class QuestDeliverResponse : ResponseData<QuestDeliver>;

[WireRecord]
public sealed class ExploreFieldQuestDeliverResponse : QuestDeliverResponse;
