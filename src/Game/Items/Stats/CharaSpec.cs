/*
 * Adds HP and experience to the common stats of ParamBase and gives the arithmetic on them. The
 * sums and differences all run through Sum with a sign of 1 or -1, while multiplying by an
 * EquipRate gives only the bonus, to be added to the base afterwards.
 */
namespace Greenvine.Game;

/// <summary>The stats of a character or an enemy.</summary>
[WireRecord]
public class CharaSpec : ParamBase
{
    /// <summary>
    /// Listed by neither GetDispParamArray nor Dump.
    /// </summary>
    public int EXP;
    public int HP;

    /// <summary>The displayed stats in <see cref="EParamKind"/> order.</summary>
    public int[] GetDispParamArray() => [HP, SATK, MATK, SDEF, MDEF, SPD];

    public static CharaSpec operator +(CharaSpec z, CharaSpec w) => Sum(z, w, w.HP, w.EXP, 1);

    public static CharaSpec operator -(CharaSpec z, CharaSpec w) => Sum(z, w, w.HP, w.EXP, -1);

    /// <summary>
    /// Equipment brings no experience, so 0 is passed and EXP gains nothing.
    /// </summary>
    public static CharaSpec operator +(CharaSpec z, EquipParam w) => Sum(z, w, w.HP, exp: 0, 1);

    public static CharaSpec operator -(CharaSpec z, EquipParam w) => Sum(z, w, w.HP, exp: 0, -1);

    /// <summary>The bonus that the rates give: stats round down but element values up, and it holds no experience.</summary>
    public static CharaSpec operator *(CharaSpec z, EquipRate w)
    {
        // Floor applies to HP below as well: 25 at a rate of 0.5 gives 12. With EXP at 0, adding
        // the bonus to a spec adds no experience.
        var product = Scaled(z, w, MathF.Floor);
        product.HP = (int)MathF.Floor(z.HP * w.HP);
        product.EXP = 0;
        return product;
    }

    public void Dump()
    {
        (string Name, int Value)[] rows =
        [
            ("HP", HP), ("SATK", SATK), ("SDEF", SDEF), ("MATK", MATK), ("MDEF", MDEF), ("SPD", SPD),
            ("SDA", SDA), ("LDA", LDA), ("QTH", QTH), ("DDG", DDG), ("SADD", SADD),
            ("RST_SLP", RST_SLP), ("RST_PSN", RST_PSN), ("RST_BRN", RST_BRN), ("RST_FRZ", RST_FRZ), ("RST_CUS", RST_CUS),
            ("RST_DRK", RST_DRK), ("RST_PRZ", RST_PRZ), ("RST_SLN", RST_SLN), ("RST_SLW", RST_SLW), ("RST_STN", RST_STN),
            ("ELM.FIRE", ELM.FIRE), ("ELM.WATER", ELM.WATER), ("ELM.WIND", ELM.WIND), ("ELM.EARTH", ELM.EARTH),
            ("ELM.DARK", ELM.DARK), ("ELM.LIGHT", ELM.LIGHT),
        ];
        // Writes all rows as one log entry. Names are padded to 8 characters but not cut, so
        // "ELM.WATER" with 9 pushes its colon one place on.
        Log.Info(string.Concat(rows.Select(row => $"{row.Name,-8} : {row.Value}\r\n")));
    }

    /// <summary>
    /// HP and experience come as separate arguments because w is only known as a ParamBase here.
    /// The sign turns the same steps into a subtraction: an hp of 30 with -1 adds -30.
    /// </summary>
    private static CharaSpec Sum(CharaSpec z, ParamBase w, int hp, int exp, int sign)
    {
        var sum = WithStatsAndResistances(z, w, sign);
        sum.HP += sign * hp;
        sum.EXP += sign * exp;
        return sum;
    }
}
