namespace Greenvine.Game;

public partial class MasterChara
{
    /// <summary>A skill and the level from which it is known.</summary>
    public class Skill
    {
        public int DF;
        public int LV;
    }

    /// <summary>The stat curves of a character.</summary>
    public class Spec
    {
        public Formula? HP;
        public Formula? SATK;
        public Formula? SDEF;
        public Formula? MATK;
        public Formula? MDEF;
        public Formula? SPD;
        public Formula? SDA;
        public Formula? LDA;
        public Formula? QTH;
        public Formula? DDG;
        public Formula? SADD;
    }

    /// <summary>One stage of food training: the dishes asked for and the bonuses held at that stage.</summary>
    public class Fdm
    {
        public int NO;
        public int GRD;
        public List<RequestInfo> FD = [];
        public int HP;
        public int SATK;
        public int SDEF;
        public int MATK;
        public int MDEF;
        public int SPD;
        public int SDA;
        public int LDA;
        public int QTH;
        public int DDG;
        public int SADD;

        internal void AddTo(CharaSpec spec)
        {
            spec.HP += HP;
            spec.SATK += SATK;
            spec.SDEF += SDEF;
            spec.MATK += MATK;
            spec.MDEF += MDEF;
            spec.SPD += SPD;
            spec.SDA += SDA;
            spec.LDA += LDA;
            spec.QTH += QTH;
            spec.DDG += DDG;
            spec.SADD += SADD;
        }
    }

    /// <summary>A dish and the quality it must have.</summary>
    public class RequestInfo
    {
        public int DF;
        public int QTY;
    }

    public class Qst
    {
        public int NO;
        public int QUEST_DF;
        public int FLAG_DF;
        public int LV;
    }

    /// <summary>An equipment genre that the character may use; 0 stands for every genre.</summary>
    public class Wpn
    {
        public int GEN;
    }

    /// <summary>A limit-break grade and the number of limit-break items it takes.</summary>
    public class GrowInfo
    {
        public int STAR;
        public int STONE;
    }

    public class BlazeArts
    {
        public int LV;
        public int DF;
    }
}
