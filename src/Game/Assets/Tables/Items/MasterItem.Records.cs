namespace Greenvine.Game;

public partial class MasterItem
{
    /// <summary>The skills that the item has from a quality threshold on.</summary>
    public class ItemSkillSet
    {
        public int THR;
        public List<SkillParam> SKILL = [];
    }

    public class SkillParam
    {
        public int DF;
        public int VAL;
    }

    /// <summary>What selling the item pays and what breaking it down yields.</summary>
    public class ResoInfo
    {
        public int MN;
        public ResoItem[] ITEM = [];
    }

    public class ResoItem
    {
        public int DF;
        public int CNT;
    }

    /// <summary>One ingredient slot: its number, the ingredient and the count needed.</summary>
    public class RecipeInfo
    {
        public int NO;
        public int DF;
        public int NC;
    }

    /// <summary>The cost, level and experience of crafting the item.</summary>
    public class AlterInfo
    {
        public int CST;
        public int LV;
        public int EXP;
    }

    /// <summary>Whether one body kind may wear the item.</summary>
    public class Equ_gnd
    {
        public int GEN;
        public int ENB;
    }

    public class Ceil_Item
    {
        public int DF;
        public int CNT;
        public int QTY;
    }

    public class LegendRecipe_Chara
    {
        public int DF;
    }

    /// <summary>The stat curves of a piece of equipment; <see cref="EB"/> doubles as its experience curve.</summary>
    public class CalcParam
    {
        public Formula? EB;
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
        public Formula? RST_SLP;
        public Formula? RST_PSN;
        public Formula? RST_BRN;
        public Formula? RST_FRZ;
        public Formula? RST_PRZ;
        public Formula? RST_DRK;
        public Formula? RST_SLN;
        public Formula? RST_CUS;
        public Formula? RST_SLW;
        public Formula? RST_STN;

        internal EquipParam Evaluate(Func<Formula?, int> value, ElementPower elements) => new()
        {
            EB = value(EB),
            SATK = value(SATK),
            SDEF = value(SDEF),
            MATK = value(MATK),
            MDEF = value(MDEF),
            SPD = value(SPD),
            SDA = value(SDA),
            LDA = value(LDA),
            QTH = value(QTH),
            DDG = value(DDG),
            SADD = value(SADD),
            RST_SLP = value(RST_SLP),
            RST_PSN = value(RST_PSN),
            RST_BRN = value(RST_BRN),
            RST_FRZ = value(RST_FRZ),
            RST_PRZ = value(RST_PRZ),
            RST_DRK = value(RST_DRK),
            RST_SLN = value(RST_SLN),
            RST_CUS = value(RST_CUS),
            RST_SLW = value(RST_SLW),
            RST_STN = value(RST_STN),
            ELM = elements,
        };
    }
}
