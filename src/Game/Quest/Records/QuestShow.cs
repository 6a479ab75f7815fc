namespace Greenvine.Game;

/// <summary>One quest with its progress.</summary>
[WireRecord]
public class QuestShow
{
    public QuestDetail QST;

    /// <summary>The gathering lesson's quest with its one target already reached; running only for the lesson's own quest.</summary>
    public void MakeTutorialData(int df)
    {
        AddTutorialMaster(df);
        QST = new QuestDetail
        {
            DF = df,
            NAME = "採收實習",
            DESC = "蘑菇×1",
            STT = (int)(df == QuestSummary.TutorialQuestID ? EQuestSTT.Ordering : EQuestSTT.Orderable),
            DLV = [new() { DF = 10140001, BDR = 1, NOW = 1 }],
        };
    }

    /// <summary>Gives the master table the lesson's quest under that id when it has none.</summary>
    internal static void AddTutorialMaster(int df)
    {
        if (MasterData.Quest.Find(df) != null)
            return;

        var master = new MasterQuestInfo();
        master.MakeTutorialData(df);
        MasterData.Quest.List.Add(master);
        MasterData.Quest.MakeMap();
    }
}

[WireRecord]
public sealed class QuestShowResponse : ResponseData<QuestShow>;
