namespace Greenvine.Game;

/// <summary>A title mission: a chain of steps, each of which grants a title.</summary>
[WireRecord]
public class DegreeMissionInfo
{
    public int DF;
    public int NOW; // The step reached.
    public int NXT; // The step pursued.
    public int BAS;
    public int BDR; // The count required, below 1 when progress is the percentage in CMP.
    public int CMP;
    public int CNT;
    public int TYP;
    public int RTY;
    public string NAME;
    public string DESC;
    public Mission.RewardItem[]? RWD_ITM;
    public Mission.RewardWorth[]? RWD_WTH;
    public Step[]? STPS;

    public bool IsAchieve() => NOW == NXT;

    public bool IsType(int type) => TYP == type;

    public int GetDispPrio() => MasterData.Degree.Find(DF, NXT)?.PRIO ?? 0;

    /// <summary>By display priority, then by id.</summary>
    public static int Compare(DegreeMissionInfo a, DegreeMissionInfo b) =>
        a.GetDispPrio() - b.GetDispPrio() is not 0 and var order ? order : a.DF - b.DF;

    [WireRecord]
    public class Step
    {
        public int STP;
        public int RTY;
        public int BDR;
        public string NAME;
        public string DESC;
        public int CLR;
        public int GVN;
        public Mission.RewardItem[]? RWD_ITM;
        public Mission.RewardWorth[]? RWD_WTH;
    }
}

[WireRecord]
public sealed class MissionTitleResponse : ResponseData<DegreeMissionInfo[]>;
