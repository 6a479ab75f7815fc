namespace Greenvine.Game;

public partial class MasterQuestInfo
{
    /// <summary>One objective: what is aimed at, the number and quality required, and its area.</summary>
    public class Target
    {
        public int DF;
        public int CATEG;
        public int BDR;
        public int QTY;
        public int AREA;
    }

    /// <summary>Where an NPC stands and what it says at one stage of the quest.</summary>
    public class Npc_fd
    {
        public int DF;
        public int STEP;
        public string MESSAGE = "";
        public int FD;
        public int POS;
        public string ADV = "";
        public int PLC;
        public int PLC_ID;
        public int CHA_ID;

        public bool IsArea(int areaId) => IsMatch((int)ENPCPlace.eFIELD, areaId);

        public bool IsTown(int townId) => IsMatch((int)ENPCPlace.eTOWN, townId);

        public bool IsMatch(int place, int placeId) => PLC == place && PLC_ID == placeId;
    }

    /// <summary>An item reward with up to five extra sets.</summary>
    public class Rwd_item
    {
        public int DF;
        public int QTY;
        public int TRT;
        public int CNT;
        public int EX_DF0;
        public int EX_QTY0;
        public int EX_TRT0;
        public int EX_CNT0;
        public int EX_DF1;
        public int EX_QTY1;
        public int EX_TRT1;
        public int EX_CNT1;
        public int EX_DF2;
        public int EX_QTY2;
        public int EX_TRT2;
        public int EX_CNT2;
        public int EX_DF3;
        public int EX_QTY3;
        public int EX_TRT3;
        public int EX_CNT3;
        public int EX_DF4;
        public int EX_QTY4;
        public int EX_TRT4;
        public int EX_CNT4;
    }

    public class Rwd_wth
    {
        public int DF;
        public int CNT;
    }

    public class Flg_on
    {
        public int DF;
    }

    /// <summary>A title and the step of it that the quest requires.</summary>
    public class UnlockTitle
    {
        public int DF;
        public int STP;
    }
}
