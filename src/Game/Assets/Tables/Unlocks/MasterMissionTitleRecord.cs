/*
 * Carries one mission as plain data without logic: single values sit on the record, while the
 * steps and the two kinds of reward are in separate collections whose rows each carry an STP
 * number. The collections start empty and CLR starts as a blank object, not as null.
 */
namespace Greenvine.Game;

/// <summary>A mission that awards a title, with its steps and their rewards.</summary>
public class MasterMissionTitleRecord : MasterRecordDFBase
{
    public int CATEG;
    public int TYP;
    public string KEY = "";
    public int P1;
    public int P2;
    public int OPEN_CHAPTER;
    public int DISP_ORDER;
    public Clr CLR = new();
    public List<Msn> MSN = [];
    public Rwd_itm[] RWD_ITM = [];
    public Rwd_wth[] RWD_WTH = [];

    public class Clr
    {
        public int DF;
        public int STP;
    }

    public class Msn
    {
        public int STP;
        public int RTY;
        public int BDR;
        public int FON;
        public string NAME = "";
        public string DESC = "";
    }

    public class Rwd_itm
    {
        public int STP;
        public int DF;
        public int CNT;
        public int QTY;
        public int TRT;
    }

    public class Rwd_wth
    {
        public int STP;
        public int DF;
        public int CNT;
    }
}
