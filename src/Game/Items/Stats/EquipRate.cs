/*
 * Holds bonus fractions for stats, resistances and elements, and adds or subtracts two such sets
 * field by field into a new object, leaving both operands unchanged. EquipmentParamBase.CalcSpec
 * sums the rates of equipment and character skills this way, then adds the product of the stats
 * and that sum to the stats themselves.
 */
namespace Greenvine.Game;

/// <summary>The rate bonuses of skills, each the fraction added on top of a stat: 0.1 adds a tenth.</summary>
public class EquipRate
{
    public float HP;
    public float SATK;
    public float SDEF;
    public float MATK;
    public float MDEF;
    public float SPD;
    public float SDA;
    public float LDA;
    public float QTH;
    public float DDG;
    public float SADD;
    public float RST_SLP;
    public float RST_PSN;
    public float RST_BRN;
    public float RST_FRZ;
    public float RST_CUS;
    public float RST_DRK;
    public float RST_PRZ;
    public float RST_SLN;
    public float RST_SLW;
    public float RST_STN;
    /// <summary>
    /// Starts as an object rather than null, because Sum applies the element operators to it even
    /// for a rate with nothing set.
    /// </summary>
    public ElementPowerRate ELM = new();

    public static EquipRate operator +(EquipRate z, EquipRate w) => Sum(z, w, 1);

    public static EquipRate operator -(EquipRate z, EquipRate w) => Sum(z, w, -1);

    /// <summary>
    /// The sign, 1 or -1, multiplies the second operand: 0.3 and 0.1 give 0.4 or 0.2. ELM has
    /// operators of its own, so the sign picks one instead. A field left out here would come out as
    /// 0 in the result.
    /// </summary>
    private static EquipRate Sum(EquipRate z, EquipRate w, int sign) => new()
    {
        HP = z.HP + sign * w.HP,
        SATK = z.SATK + sign * w.SATK,
        SDEF = z.SDEF + sign * w.SDEF,
        MATK = z.MATK + sign * w.MATK,
        MDEF = z.MDEF + sign * w.MDEF,
        SPD = z.SPD + sign * w.SPD,
        SDA = z.SDA + sign * w.SDA,
        LDA = z.LDA + sign * w.LDA,
        QTH = z.QTH + sign * w.QTH,
        DDG = z.DDG + sign * w.DDG,
        SADD = z.SADD + sign * w.SADD,
        RST_SLP = z.RST_SLP + sign * w.RST_SLP,
        RST_PSN = z.RST_PSN + sign * w.RST_PSN,
        RST_BRN = z.RST_BRN + sign * w.RST_BRN,
        RST_FRZ = z.RST_FRZ + sign * w.RST_FRZ,
        RST_CUS = z.RST_CUS + sign * w.RST_CUS,
        RST_DRK = z.RST_DRK + sign * w.RST_DRK,
        RST_PRZ = z.RST_PRZ + sign * w.RST_PRZ,
        RST_SLN = z.RST_SLN + sign * w.RST_SLN,
        RST_SLW = z.RST_SLW + sign * w.RST_SLW,
        RST_STN = z.RST_STN + sign * w.RST_STN,
        ELM = sign > 0 ? z.ELM + w.ELM : z.ELM - w.ELM,
    };
}
