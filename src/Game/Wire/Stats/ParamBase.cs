namespace Greenvine.Game;

/// <summary>The battle stats that characters, enemies and items share, with the arithmetic their operators are made of.</summary>
[WireRecord]
public class ParamBase
{
    public int SATK; // Physical attack.
    public int SDEF; // Physical defence.
    public int MATK; // Magic attack.
    public int MDEF; // Magic defence.
    public int SPD;
    public int SDA; // Dexterity.
    public int LDA;
    public int QTH; // Critical.
    public int DDG; // Evasion.
    public int SADD; // Skill addition.
    public int RST_SLP; // Resistances: sleep, poison, burn, frozen, curse, darkness, paralysis, silence, slow and stun.
    public int RST_PSN;
    public int RST_BRN;
    public int RST_FRZ;
    public int RST_CUS;
    public int RST_DRK;
    public int RST_PRZ;
    public int RST_SLN;
    public int RST_SLW;
    public int RST_STN;
    public ElementPower ELM = new();

    /// <summary>A copy with the other's ten stats and element values added (sign 1) or taken away (sign -1).</summary>
    protected static T WithStats<T>(T source, ParamBase other, int sign) where T : ParamBase
    {
        var sum = (T)source.MemberwiseClone();
        sum.SATK += sign * other.SATK;
        sum.SDEF += sign * other.SDEF;
        sum.MATK += sign * other.MATK;
        sum.MDEF += sign * other.MDEF;
        sum.SPD += sign * other.SPD;
        sum.SDA += sign * other.SDA;
        sum.LDA += sign * other.LDA;
        sum.QTH += sign * other.QTH;
        sum.DDG += sign * other.DDG;
        sum.SADD += sign * other.SADD;
        sum.ELM = sign > 0 ? source.ELM + other.ELM : source.ELM - other.ELM;
        return sum;
    }

    /// <summary>As <see cref="WithStats"/>, for the ten resistances too.</summary>
    protected static T WithStatsAndResistances<T>(T source, ParamBase other, int sign) where T : ParamBase
    {
        var sum = WithStats(source, other, sign);
        sum.RST_SLP += sign * other.RST_SLP;
        sum.RST_PSN += sign * other.RST_PSN;
        sum.RST_BRN += sign * other.RST_BRN;
        sum.RST_FRZ += sign * other.RST_FRZ;
        sum.RST_CUS += sign * other.RST_CUS;
        sum.RST_DRK += sign * other.RST_DRK;
        sum.RST_PRZ += sign * other.RST_PRZ;
        sum.RST_SLN += sign * other.RST_SLN;
        sum.RST_SLW += sign * other.RST_SLW;
        sum.RST_STN += sign * other.RST_STN;
        return sum;
    }

    /// <summary>A copy with every value multiplied by its rate; element values round up whatever <paramref name="round"/> does.</summary>
    protected static T Scaled<T>(T source, EquipRate rate, Func<float, float> round) where T : ParamBase
    {
        var product = (T)source.MemberwiseClone();
        product.SATK = (int)round(source.SATK * rate.SATK);
        product.SDEF = (int)round(source.SDEF * rate.SDEF);
        product.MATK = (int)round(source.MATK * rate.MATK);
        product.MDEF = (int)round(source.MDEF * rate.MDEF);
        product.SPD = (int)round(source.SPD * rate.SPD);
        product.SDA = (int)round(source.SDA * rate.SDA);
        product.LDA = (int)round(source.LDA * rate.LDA);
        product.QTH = (int)round(source.QTH * rate.QTH);
        product.DDG = (int)round(source.DDG * rate.DDG);
        product.SADD = (int)round(source.SADD * rate.SADD);
        product.RST_SLP = (int)round(source.RST_SLP * rate.RST_SLP);
        product.RST_PSN = (int)round(source.RST_PSN * rate.RST_PSN);
        product.RST_BRN = (int)round(source.RST_BRN * rate.RST_BRN);
        product.RST_FRZ = (int)round(source.RST_FRZ * rate.RST_FRZ);
        product.RST_CUS = (int)round(source.RST_CUS * rate.RST_CUS);
        product.RST_DRK = (int)round(source.RST_DRK * rate.RST_DRK);
        product.RST_PRZ = (int)round(source.RST_PRZ * rate.RST_PRZ);
        product.RST_SLN = (int)round(source.RST_SLN * rate.RST_SLN);
        product.RST_SLW = (int)round(source.RST_SLW * rate.RST_SLW);
        product.RST_STN = (int)round(source.RST_STN * rate.RST_STN);
        product.ELM = source.ELM * rate.ELM;
        return product;
    }
}
