/*
 * Pins the arithmetic of character, equipment and element values: rounding, operand order, ties,
 * level curves and the logged dump. Inputs are chosen to land on halves or ties, where a change of
 * rounding or order shows. Elements and the two Values overloads shorten the records to tuples and
 * lists that can be compared at once.
 */
namespace Greenvine.Game.Tests.Wire;

public class StatTests
{
    /// <summary>
    /// Zero never wins: the strongest must be above zero and the weakest below it, or the answer is
    /// eNONE. In the second row WATER and WIND tie at 5, and LIGHT and DARK at -7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, EElement.eNONE, EElement.eNONE)]
    [InlineData(new[] { 3, 5, 5, -2, -7, -7 }, EElement.eWATER, EElement.eLIGHT)]
    [InlineData(new[] { -1, 0, 0, 0, 0, 0 }, EElement.eNONE, EElement.eFIRE)]
    public void The_strongest_and_weakest_element_are_the_earlier_on_a_tie(int[] values, EElement most, EElement weak) =>
        Assert.Equal((most, weak), (Elements(values).GetMostElement(), Elements(values).GetWeakElement()));

    [Fact]
    public void Element_products_round_up_and_quotients_away_from_zero()
    {
        var quarter = new ElementPowerRate { FIRE = .25f, WATER = .25f, WIND = .25f, EARTH = .25f, LIGHT = .25f, DARK = .25f };

        // Products go towards positive infinity: 2.5 gives 3, but -2.5 gives -2 and -0.75 gives 0.
        Assert.Equal([3, -2, 0, 1, 1, 0], (Elements(10, -10, 0, 1, 3, -3) * quarter).GetArray());
        // Quotients grow in size whatever their sign: -2.5 gives -3 and 0.5 gives 1.
        Assert.Equal([-3, 3, 0, 1, -1, 4], (Elements(-5, 5, 0, 1, -1, 7) / 2).GetArray());
    }

    /// <summary>
    /// The curve runs from B at level 0 to M at level R, bent by G. The third row is 20 + (10 - 20)
    /// * (2/4)^2 = 17.5, cut to 17; level 12 of 10 goes past M to 120.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 10, 0, 3, 30)]
    [InlineData(1, 100, 10, 0, 12, 120)]
    [InlineData(2, 10, 4, 20, 2, 17)]
    [InlineData(2, 10, 4, 20, 0, 20)]
    public void A_curve_rounds_down_and_extrapolates(double g, int m, int r, int b, int level, int value) =>
        Assert.Equal(value, new Formula { G = g, M = m, R = r, B = b }.GetValue(level));

    [Fact]
    public void Rates_round_a_character_down_but_equipment_and_elements_up()
    {
        // The two HP rates add up to .5, so each 7 below becomes 3.5 and shows its rounding.
        var half = new EquipRate { HP = .25f, SATK = .5f, ELM = { FIRE = .5f } } + new EquipRate { HP = .25f, RST_STN = .5f };
        var chara = new CharaSpec { HP = 7, SATK = 7, RST_STN = -7, ELM = { FIRE = 7 }, EXP = 9 } * half;
        var equipment = new EquipParam { HP = 7, SATK = 7, RST_STN = -7, ELM = { FIRE = 7 }, EB = 9 } * half;

        // Rounding down takes -3.5 to -4. EXP is not carried into the product, whereas equipment
        // keeps its EB.
        Assert.Equal((3, 3, -4, 4, 0), (chara.HP, chara.SATK, chara.RST_STN, chara.ELM.FIRE, chara.EXP));
        Assert.Equal((4, 4, -3, 4, 9), (equipment.HP, equipment.SATK, equipment.RST_STN, equipment.ELM.FIRE, equipment.EB));
    }

    [Fact]
    public void What_a_sum_takes_in_depends_on_the_order_of_its_operands()
    {
        var chara = new CharaSpec { HP = 10, SADD = 20, RST_SLP = 30, ELM = { DARK = 40 }, EXP = 50 };
        var equipment = new EquipParam { HP = 1, SADD = 2, RST_SLP = 3, ELM = { DARK = 4 }, EB = 5 };

        Assert.Equal((11, 22, 33, 44, 50), Values(chara + equipment));
        Assert.Equal((9, 18, 27, 36, 50), Values(chara - equipment));
        Assert.Equal((20, 40, 60, 80, 100), Values(chara + chara));
        // With equipment on the left, the character's RST_SLP is left out, so 3 stays 3, and EB is
        // untouched.
        Assert.Equal((-9, -18, 3, -36, 5), Values(equipment - chara));
        Assert.Equal((2, 4, 6, 8, 10), Values(equipment + equipment));
        // The operators must return new records; the operand still has its first values.
        Assert.Equal((10, 20, 30, 40, 50), Values(chara));
    }

    static (int, int, int, int, int) Values(CharaSpec spec) => (spec.HP, spec.SADD, spec.RST_SLP, spec.ELM.DARK, spec.EXP);

    /// <summary>
    /// The fifth place holds EB here and EXP for a character, so sums of either kind compare as the
    /// same tuple.
    /// </summary>
    static (int, int, int, int, int) Values(EquipParam param) => (param.HP, param.SADD, param.RST_SLP, param.ELM.DARK, param.EB);

    /// <summary>
    /// Takes exactly six values in this order, with LIGHT before DARK, unlike the dump's rows.
    /// </summary>
    static ElementPower Elements(params int[] v) =>
        new() { FIRE = v[0], WATER = v[1], WIND = v[2], EARTH = v[3], LIGHT = v[4], DARK = v[5] };

    [Fact]
    public void A_dump_writes_one_text_with_a_line_for_each_value_named_and_padded_in_order()
    {
        var spec = new CharaSpec { HP = 120, SATK = 31, SPD = 7, RST_STN = 5, ELM = Elements(1, 2, 3, 4, 5, 6) };
        List<string> lines = [];
        using (Log.Capture((_, line) => lines.Add(line)))
            spec.Dump();

        string[] names =
        [
            "HP", "SATK", "SDEF", "MATK", "MDEF", "SPD", "SDA", "LDA", "QTH", "DDG", "SADD", "RST_SLP", "RST_PSN", "RST_BRN", "RST_FRZ",
            "RST_CUS", "RST_DRK", "RST_PRZ", "RST_SLN", "RST_SLW", "RST_STN", "ELM.FIRE", "ELM.WATER", "ELM.WIND", "ELM.EARTH", "ELM.DARK", "ELM.LIGHT",
        ];
        var text = Assert.Single(lines);
        // The text ends with a line break, so the split leaves an empty last piece to drop.
        var rows = text.Split("\r\n")[..^1];
        Assert.Equal(names, rows.Select(row => row.Split(" : ")[0].TrimEnd()));
        Assert.Equal("HP       : 120", rows[0]);
        Assert.Equal("RST_STN  : 5", rows[20]);
        Assert.Equal(spec.ELM.DARK.ToString(), rows[^2].Split(" : ")[1]);
        Assert.Equal(spec.ELM.LIGHT.ToString(), rows[^1].Split(" : ")[1]);
        // Keeps the two checks above meaningful: with equal values, swapped DARK and LIGHT rows
        // would go unnoticed.
        Assert.NotEqual(spec.ELM.DARK, spec.ELM.LIGHT);
        Assert.EndsWith("\r\n", text);
    }
}
