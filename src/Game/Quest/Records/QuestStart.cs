namespace Greenvine.Game;

/// <summary>The quest that was accepted.</summary>
[WireRecord]
public class QuestStart
{
    public QuestInfo QST;

    /// <summary>The gathering lesson's quest, accepted.</summary>
    public void MakeTutorialData(int df)
    {
        QST = new QuestInfo { DF = df, NAME = "採收實習", DESC = "木藤蔓×1、果凍球×1" };
        QuestShow.AddTutorialMaster(df);
    }
}

[WireRecord]
public sealed class QuestStartResponse : ResponseData<QuestStart>;
