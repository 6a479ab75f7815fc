/*
 * Builds one row per party entry of a battle's result and passes the panel's values on to them.
 * Init must come first, since the other methods only touch rows already in use; the animation then
 * calls Lerp with a time, or SetSkip puts the final values in at once.
 */
namespace Greenvine.Game;

/// <summary>The rows of the party's experience on the result panel.</summary>
public class BattleResultExpList : UIListViewBase<BattleResultCharaExpInfo>
{
    public void Init(BattleFinish result)
    {
        Clear();
        foreach (var (index, entry) in result.PT.Index())
        {
            var row = GetObject();
            row.Owner.Name = $"Chara_EXP_{index:D2}";
            row.Init(entry, CharaOf(entry, index));
        }
        var grid = Owner.GetBelow<Arranger>(includeInactive: true);
        if (grid != null)
        {
            grid.SkipInactive = true;
            grid.Reposition();
        }
    }

    /// <summary>The character of a slot: the party's own once the story's battles are over, else the story's fixed cast.</summary>
    static int CharaOf(BattleResultCharaInfo entry, int index)
    {
        if (BattleTutorialSteps.IsOver)
        {
            var party = GameStateManager.GetPartyCharaDataList();
            // A slot beyond the party's end gives 0 instead of failing.
            return index < party.Count ? party[index].DF : 0;
        }
        // The story's cast goes by the entry's number, not its index: 1 is the leader, giving 1
        // for race kind 1 and otherwise 2, even with no current data.
        return entry.NO switch
        {
            1 => RealtimeView_MultiPlay.CurrentCharaData?.GetLeaderCharaMemberData()?.RaceKind == 1 ? 1 : 2,
            2 => 3,
            3 => 4,
            _ => 0,
        };
    }

    public void SetSkip(BattleFinish result)
    {
        foreach (var (index, entry) in result.PT.Index())
        {
            // The result may hold more entries than there are rows in use.
            if (index >= UseCount)
                break;
            var row = Get(index);
            row.SetSkip(entry, CharaOf(entry, index));
            Widget.On(row.Owner).Color = Color.White;
        }
    }

    public void SetLV(int[] nowLV, int[] lvcap)
    {
        // The arrays run parallel to the rows, so each needs at least as many elements as rows in
        // use.
        foreach (var (index, row) in UsedItems.Index())
            row.SetStartLV(nowLV[index], lvcap[index]);
    }

    public void SetExp(int[] exp, int[] nowEXPcap_H, int[] nowEXPcap_L)
    {
        foreach (var (index, row) in UsedItems.Index())
            row.SetStartExp(exp[index], nowEXPcap_H[index], nowEXPcap_L[index]);
    }

    public void Lerp(int[] beforeEXP, int[] nowEXP, int[] nowLV, int[] beforeLV, int[] nowEXPcap_H, int[] nowEXPcap_L, int[] beforeEXPcap_H,
        int[] beforeEXPcap_L, float time)
    {
        foreach (var (i, row) in UsedItems.Index())
            row.Lerp(beforeEXP[i], nowEXP[i], time, nowLV[i], beforeLV[i], nowEXPcap_H[i], nowEXPcap_L[i], beforeEXPcap_H[i], beforeEXPcap_L[i]);
    }
}
