using System.Globalization;

namespace Greenvine.Game;

/// <summary>The gate bars of one area: the hub's front gate in the first area, a hard area's start, then the open gates.</summary>
public class Game_UI_GateMap_GateListGateBarList : UIListViewBase<Game_UI_GateMap_GateListGateBar>
{
    const int FirstArea = 1;

    public void MakeObject(int iArea, List<MasterQuestInfo> clsOrderList, Action<int>? acCallBack)
    {
        Clear();
        var count = 0;

        if (iArea == FirstArea && Game_MA_GateManager.GetAcademyFrontGateData() is { } front)
            Add(front, "皇家學園正門前", -1);

        var start = MasterData.AreaInfo.GetIsHardMode(iArea) ? Game_MA_GateManager.GetGateData(MasterData.AreaInfo.GetStartPortalID(iArea)) : null;
        if (start != null)
            Add(start, start.strName, -1);

        // A hard area's start gate is listed already, also when the player has opened it.
        var entries = Game_MA_GateManager.GetUnlockGateList()?.LIST ?? [];
        for (var i = 0; i < entries.Length; i++)
        {
            if (Game_MA_GateManager.GetGateData(entries[i].DF) is { } gate && gate.iArea == iArea && gate != start)
                Add(gate, entries[i].NA ?? "", i);
        }

        Reposition();
        acCallBack?.Invoke(count);

        void Add(GateInfo gate, string name, int index)
        {
            var bar = GetObject();
            bar.SetInfo(gate.iArea, gate.iStage, gate.iSpawnNo, name);
            bar.SetActiveQuestMark(false);
            foreach (var quest in clsOrderList)
            {
                if (quest.DESTINATION == gate.iUnlockGateId)
                    bar.SetQuestInfo(quest);
            }

            bar.Owner.Name = index.ToString("D3", CultureInfo.InvariantCulture);
            count++;
        }
    }
}
