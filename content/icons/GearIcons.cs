/*
 * Supplies the sketches of weapons and worn things, in two tables keyed by number. Most long
 * weapons are drawn along the vertical x = 32 and turned by Lean once their parts are on, so what
 * a table entry chains on afterwards is placed in the leaned picture. Sword, Mace, Armour, Dress
 * and Jacket are shared shapes that take colours, so a change to one shows in each entry built on
 * it, and EmblemIcons borrows some of the gear as well.
 */
using static Greenvine.Content.Motifs;
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>Weapons, which are drawn upright and then leant over, and what is worn.</summary>
static class GearIcons
{
    /// <summary>
    /// In degrees. The slant also gives room: a sword runs from -4 to past 67 in a field of 64,
    /// whose diagonal is about 90.
    /// </summary>
    const float Lean = 45;

    public static Sketch Hammer =>
        Blank.Stick("M32 14V66", Wood, 5).Body("M14 6H50V28H14Z", Slate, 4).Body("M10 4H18V30H10ZM46 4H54V30H46Z", Steel, 2)
        .Ball(32, 17, 4, Brass).Turned(Lean).At(30, 34, 0.92f);

    /// <summary>
    /// Drawn at a slant from the start, so it needs no turn by Lean: the string falls 43 over 43
    /// and the arrow rises 38 over 38, which sets them at right angles.
    /// </summary>
    public static Sketch Bow =>
        Blank.Line("M14 7L57 50", Umber, 1.4f).Stick("M13 7Q34 4 46 18Q60 30 57 51", Wood, 4).Stick("M12 52L50 14", Cream, 1.6f)
        .Body("M58 6L54 19L45 10Z", Steel, 1).Body("M5 51L14 43H21V50L13 59V51Z", Berry, 1);

    public static Sketch Staff =>
        Blank.Stick("M32 18V68", Bark).Stick("M32 24Q17 14 28 3", Bark, 3).Ball(35, 11, 8, Breeze).Leaf(32, 30, 60, 16).Turned(Lean);

    public static Sketch Boot =>
        Blank.Body("M24 10H44V36Q59 39 58 53H22Z", Wood).Body("M21 7H47V16H21Z", Cream, 2) + SupplyIcons.Wing.At(16, 28, 0.5f);

    /// <summary>
    /// What lies across the blade follows half. With 5 the blade spans 27 to 37 and the guard 21 to
    /// 43; with 9 they span 23 to 41 and 17 to 47, so the guard stands out by 6 on each side at any
    /// width.
    /// </summary>
    public static Sketch Sword(uint blade, uint grip, float half = 5) => Blank.Stick("M32 48V62", grip).Ball(32, 64, 3.6f, Brass)
        .Body($"M{32 - half} 47V6L32 -4L{32 + half} 6V47Z", blade, half * 0.8f).Stick($"M{26 - half} 47H{38 + half}", Brass, 3.4f)
        .Turned(Lean);

    /// <summary>
    /// Ornaments on a sword use leaned coordinates: the middle of the guard, (32, 47), turned 45
    /// degrees about (32, 32) comes to about (21, 43), where leaves, ball and blossom sit. Calls
    /// bind before +, so a Spark after a bracket is added to the sum, and one after a second sketch
    /// to that sketch alone.
    /// </summary>
    public static Dictionary<int, Sketch> Weapons() => new()
    {
        [20010001] = Sword(Steel, Bark),
        [20010002] = Sword(Mithril, Moss, 6.5f).Leaf(21, 43, -60, 18).Leaf(21, 43, 150, 18).Ball(21, 43, 4, Berry).Spark(52, 32),
        [20010003] = (Sword(Steel, Berry, 6) + Blossom(Rose).At(21, 43, 0.34f)).Spark(50, 14).Spark(12, 30, 4),
        [20020001] = Hammer,
        [20030001] = Blank.Stick("M32 18V70", 0xCDB560, 3).Leaf(32, 23, 140, 16).Body("M32 -6Q44 12 32 24Q20 12 32 -6Z", Steel, 3)
            .Stick("M29 25H35", Berry, 2.4f)
            .Turned(Lean),
        [20040001] = Bow,
        [20050001] = Staff,
        [20050002] = Blank.Stick("M7 57L38 26", Indigo).Ball(8, 56, 4, Brass) + Crescent.At(43, 22, 0.66f).Ball(48, 17, 6, Lilac)
            .Spark(17, 16),
        [20060001] = Sword(Steel, Berry).At(34, 33, 0.82f) + Sword(Steel, Indigo).Mirrored().At(30, 33, 0.82f),
        [20070001] = Sword(0xB8C8C0, Moss, 9).Line("M28 36L48 16", Moss, 3),
        [20080001] = (Blank.Body("M14 12H53V58H14Z", Cream, 2).Body("M11 6H51V52H15Q11 53 11 57Z", Moss).Line("M18 7V51", Brass, 2.4f)
            + Sprout.At(34, 28, 0.46f))
            .Turned(10),
        [20090001] = Mace(Wood, Green),
        [20090002] = Mace(Brass, 0x35D9A0).Spark(20, 13).Spark(53, 43) + Blossom(Rose).At(31, 33, 0.3f),
        [20100001] = Blank.Body("M19 44H45V59H19Z", Berry, 2).Body("M11 26Q11 12 32 12Q55 12 54 28Q54 47 32 47Q12 47 11 26Z", 0xC08F55, 4)
            .Ball(17, 17, 6, Brass).Ball(28, 12, 6, Brass).Ball(39, 12, 6, Brass).Ball(49, 18, 6, Brass).Line("M13 33Q28 28 30 40"),
        [20110001] = Blank.Stick("M22 36Q26 46 33 36", Brass, 1.6f).Body("M16 25H40V36H24L17 54L4 50Q7 32 16 25Z", Bark)
            .Body("M22 22H48L60 16V38L48 32H22Z", Brass).Body("M17 16L24 18V23H20Z", Steel, 1).Turned(-18),
        [20120001] = Blank.Body(Circle(32, 32, 27), Slate, 2).Body(Circle(32, 32, 22), Wood).Line("M22 13V51M32 11V53M42 13V51", Bark)
            .Ball(32, 32, 8, Steel),
        [20120002] = Kite(0xE04A35).Line("M19 25q6 9 13 0q7 9 13 0M25 36q7 9 14 0", Ember, 2.6f),
    };

    /// <summary>
    /// Details use the same upright coordinates as the shared garment and go over it. The last
    /// entry takes its creature from MaterialIcons.Creatures(), so 10240001 has to stay in that
    /// table.
    /// </summary>
    public static Dictionary<int, Sketch> Clothes() => new()
    {
        [30010001] = Blank.Stick("M33 17L35 11", Moss, 2.4f).Body("M14 38H48V48Q31 53 14 48Z", Bark, 2)
            .Body("M5 35Q10 15 35 16Q60 18 59 34Q52 45 30 42Q8 45 5 35Z", Moss, 4).Ball(45, 34, 5, Brass),
        [30010002] = Blank.Body(Oval(32, 48, 29, 9), Indigo).Body("M17 46Q24 12 38 5L53 16L41 16L47 46Q32 53 17 46Z", Indigo)
            .Stick("M20 42Q32 48 45 42", Brass, 3) + Star(Lemon).At(33, 29, 0.22f),
        [30010003] = Blank.Body("M30 15Q30 0 52 6Q44 9 40 17Z", Berry, 2).Body("M12 34Q12 12 32 12Q52 12 52 34V53L32 60L12 53Z", Steel, 4)
            .Flat("M17 31H47V37H35V50H29V37H17Z", Umber).Stick("M32 14V26", Brass, 2),
        [30010004] = Blank.Stick("M32 16L35 7", Moss, 5).Body("M32 16Q60 9 59 37Q57 60 32 56Q7 60 5 37Q4 9 32 16Z", Ember, 4)
            .Flat("M16 35L22 26L27 35ZM37 35L42 26L48 35ZM16 41L25 44L28 41L32 45L36 41L39 44L48 41Q32 60 16 41Z", Umber),
        [30010005] = Blank.Body("M34 5Q56 20 51 42L58 55Q32 63 6 55L13 42Q8 16 34 5Z", 0xA8855A, 4)
            .Body("M32 19Q48 30 41 43L32 49L23 43Q16 30 32 19Z", 0x5A4030)
            .Ball(32, 52, 4, Brass),
        [30010006] = Blank.Stick(Oval(32, 33, 23, 13), Moss).Leaf(20, 22, -40, 13).Leaf(44, 22, 40, 13)
            + Blossom(Cream).At(12, 38, 0.36f) + Blossom(Cream).At(52, 38, 0.36f) + Blossom(Rose).At(32, 44, 0.48f),
        [30020001] = Jacket(0xB8935A).Body("M20 42H28V50H20ZM36 42H44V50H36Z", Moss, 1),
        [30020002] = Armour(Slate).Leaf(32, 38, 0, 19),
        [30020003] = Dress(0x7A7AD9, Lilac) + Crescent.At(32, 45, 0.26f),
        [30029903] = Jacket(Cream).Body("M17 11L24 8L32 30L40 8L47 11V57H17Z", 0xC9353F).Line("M28 36L36 42L28 48", Cream),
        [30029904] = Blank.Body("M23 8H41Q55 24 59 54L44 58L32 52L20 58L5 54Q9 24 23 8Z", 0x6F8A45, 4).Line("M32 20V52")
            .Leaf(28, 24, 50, 14, Brass),
        [30029905] = Dress(0x45408F, Indigo) + Star(Lemon).At(32, 45, 0.26f),
        [30029906] = Jacket(Cream).Body("M21 9H25V24H39V9H43V34L48 38V59H34L32 50L30 59H16V38L21 34Z", 0xCF9535) + Sprout.At(32, 32, 0.26f),
        [30029907] = Jacket(0xF8F8F4).Body("M26 8H38L32 28Z", Breeze, 1).Line("M21 44H27M37 44H43", Slate),
        [30029908] = Jacket(0xE875A0).Stick("M18 44H46", Lemon, 3) + Blossom(Cream, 5).At(40, 31, 0.24f),
        [30029909] = Jacket(0x2FA0A0).Ball(24, 36, 4, Brass).Ball(40, 36, 4, Brass).Ball(40, 48, 4, Brass),
        [30029910] = Armour(0x4A8FE0) + Kite(Water).At(32, 29, 0.34f),
        [30029999] = Jacket(Moss).Body("M25 15L39 23V15L25 23Z", Berry, 1).Dots(Brass, 2, (37, 37), (37, 46)),
        [40010001] = Blank.Line("M5 33L11 17H16M59 33L53 17H48M28 34Q32 30 36 34", Umber, 2.6f)
            .Flat(Circle(17, 37, 11) + Circle(47, 37, 11), Frost)
            .Stick(Circle(17, 37, 11) + Circle(47, 37, 11), Brass, 2).Shine("M13 38L19 32M43 38L49 32"),
        [40020001] = Blank.Leaf(24, 26, -25, 22).Leaf(30, 26, 10, 22).Ball(42, 20, 8, Berry).Body("M10 25H54L48 58H16Z", 0xD9B068)
            .Line("M13 36H51M15 47H49M23 27L25 57M32 27V57M41 27L39 57", Bark, 1.5f).Stick("M9 25H55", Wood),
        [40020002] = FairyWing + FairyWing.Mirrored().Spark(32, 13),
        [40030001] = Blank.Stick("M32 34Q2 6 32 6Q62 6 32 34", Bark, 1.6f) + MaterialIcons.Creatures()[10240001].Turned(180)
            .At(32, 43, 0.64f),
    };

    /// <summary>
    /// One side only; the entry 40020002 adds the mirrored copy. The lower lobe comes first, so the
    /// upper one overlaps it at the root.
    /// </summary>
    static Sketch FairyWing =>
        Blank.Body("M31 38Q8 36 11 55Q28 59 31 38Z", Rose, 2).Body("M31 37Q26 8 4 10Q1 36 31 37Z", Frost).Line("M27 33L12 18", Water);

    /// <summary>
    /// The three winding bars follow each other 9 apart down the shaft. The turn comes last, so orb
    /// and leaves lean with the shaft, while the sparks and blossom that an entry adds do not.
    /// </summary>
    static Sketch Mace(uint shaft, uint orb) => Blank.Stick("M32 20V66", shaft).Line("M29 34L35 38M29 43L35 47M29 52L35 56", Moss, 2.4f)
        .Ball(32, 11, 11, orb).Leaf(32, 26, -50, 17, Moss).Leaf(32, 26, 50, 17, Moss).Turned(Lean);

    /// <summary>
    /// The shoulder plates are one path with two halves mirrored by hand about x = 32, 4 against 60
    /// and 21 against 43, so a change to one side has to be made on the other. Only they take the
    /// colour.
    /// </summary>
    static Sketch Armour(uint shoulders) => Blank.Body("M17 12L26 9Q32 16 38 9L47 12L44 42L49 57H15L20 42Z", Steel, 4)
        .Body("M4 27Q4 9 21 11L20 25ZM60 27Q60 9 43 11L44 25Z", shoulders, 2).Stick("M21 44H43", Bark, 3);

    /// <summary>
    /// The sleeves come first so that the bodice covers their inner edges. The sash runs from 25 to
    /// 39 at y = 29, the waist points of the outline, and has to move with them.
    /// </summary>
    static Sketch Dress(uint color, uint sleeves) => Blank.Ball(18, 16, 7, sleeves).Ball(46, 16, 7, sleeves)
        .Body("M22 8Q32 17 42 8L39 29L57 53Q32 64 7 53L25 29Z", color, 4).Stick("M25 29H39", Cream, 2.4f);

    /// <summary>
    /// The collar ends at (32, 30), where the front seam begins, so the two must be moved together.
    /// </summary>
    static Sketch Jacket(uint color) => Blank.Body("M24 8H40L52 14L61 40L51 43L47 31V57H17V31L13 43L3 40L12 14Z", color)
        .Body("M24 8H40L32 30Z", Cream, 1).Line("M32 30V56");
}
