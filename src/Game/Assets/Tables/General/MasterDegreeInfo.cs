/*
 * Carries the data of one title step; DF and STP together identify it in MasterDegree's lookups.
 */
namespace Greenvine.Game;

/// <summary>One step of a title.</summary>
public class MasterDegreeInfo
{
    public int DF;
    public int STP;
    public int TYP;
    public int RTY;
    public string NAME = "";
    public string DESC = "";
    public int PRIO;
    public int KEY_SIDE_QUEST;

    public int GetRarity() => RTY;

    public int GetKind() => TYP;
}
