/*
 * Draws gathered and refined goods as three dictionaries from item id to Sketch, which
 * IconRecipes.Items merges with the other families. An entry either calls a shape from Motifs with
 * its own colours or chains paths on Blank, and many add a small emblem with + and At. Drawing
 * order is layering: whatever comes later in a chain or to the right of a + covers what came
 * before. The shapes at the end serve several entries, and Bell and Fish are also drawn by
 * SupplyIcons.
 */
using static Greenvine.Content.Motifs;
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>What is gathered, and what is made from it to be used again.</summary>
static class MaterialIcons
{
    /// <summary>
    /// Keys must match the item's DF. The index syntax lets a repeated id silently replace the
    /// earlier entry in the same dictionary, whereas a repeat across families throws in
    /// IconRecipes.Items. Member calls bind before +, so in 10010003 only the flame is scaled:
    /// At(47, 15, 0.42f) shrinks its 64 units to about 26.9, spanning x 33.6 to 60.4 and y 1.6 to
    /// 28.4. A Spark chained after At, as in 10330001, is placed in the coordinates of the whole
    /// icon.
    /// </summary>
    public static Dictionary<int, Sketch> Minerals() => new()
    {
        [10010001] = Blank.Body(Oval(28, 33, 22, 17), 0xAEB6BF, 4).Shine("M14 29Q18 22 27 21").Body(Oval(47, 48, 12, 9), 0xCBBFA8),
        [10010002] = Rock(0x9C6A5C).Dots(0xD9503C, 3.6f, (20, 38), (43, 42), (45, 27)).Dots(Steel, 2, (27, 47), (14, 44)),
        [10010003] = Rock(0x5A4548).Line("M13 40L24 36L31 45L41 36L52 42M24 36L31 28", Ember, 3) + Flame.At(47, 15, 0.42f),
        [10020001] = Crystals(Lilac) + Crescent.At(52, 13, 0.3f),
        [10020002] = Crystals(0x8FD8F8) + Snowflake.At(51, 13, 0.36f),
        [10030001] = Heap(0x64452F).Dots(0x96704C, 2, (22, 44), (34, 36), (42, 48), (30, 51)) + Sprout.At(32, 14, 0.36f),
        [10040001] = Heap(0xF3D89A).Spark(32, 40, 8, Cream).Spark(13, 24).Spark(50, 17, 8).Dots(Brass, 1.5f, (20, 48), (44, 49)),
        [10050001] = Drop(Water).At(29, 32, 0.95f) + Drop(Frost).At(52, 47, 0.36f),
        [10050002] = Jar(0xF5A630, Cream).Body("M25 33L32 29L39 33V42L32 46L25 42Z", Lemon, 2),
        [10070001] = Blank.Ball(27, 38, 20, 0xB5DB86).Ball(49, 18, 10, 0xD0EAA5).Ball(20, 10, 5, 0xD0EAA5),
        [10280001] = Blank.Body("M21 6H43L58 21V43L43 58H21L6 43V21Z", Slate).Line("M32 7V57M7 32H57", 0x5FF0DC, 3)
            .Ball(32, 32, 14, 0x3FDCC8),
        [10320001] = Drop(0xE6C4FF).Spark(33, 42, 9, Cream).Spark(52, 14, 7).Spark(11, 18, 5),
        [10330001] = Rock(0x7F93A8) + Gem(Mithril).At(24, 39, 0.42f) + Gem(Mithril).At(44, 31, 0.3f).Spark(52, 12),
        [10380001] = Ingot(0xA5ADB8),
        [10380002] = Ingot(0x7FD8CC).Spark(52, 13, 8),
        [10390001] = Vial(Breeze).Dots(Cream, 2, (33, 46), (39, 52), (30, 53)),
    };

    /// <summary>
    /// Leaves and stems mostly come first so that the body hides where they join. In 10090003 one
    /// leaf at 60 degrees becomes three, at 60, 180 and 300, before the blossom covers their bases.
    /// A Turned at the end of a chain turns all that precedes it: the body of 10230001 ends at (32,
    /// 66), below the square, and Turned(40) brings that tip to about (10, 58). Removing the turn
    /// would cut it off.
    /// </summary>
    public static Dictionary<int, Sketch> Plants() => new()
    {
        [10090001] = Blank.Leaf(30, 44, -130, 24).Leaf(36, 44, 135, 24) + Blossom(Rose).At(31, 29, 0.9f) + Drop(Frost).At(53, 13, 0.3f),
        [10090002] = Blank.Stick("M14 59Q8 10 32 8Q42 8 43 18M15 36Q24 24 28 36", Moss, 2.4f).Leaf(14, 56, -18, 22)
            + Bell(0x8FA8F5).At(44, 30, 0.55f) + Bell(0xB8C6FF).At(29, 46, 0.42f),
        [10090003] = Blank.Leaf(32, 32, 60, 30, Breeze).Around(3) + Blossom(0xFFF8F0, 5).Line("M32 22V14", Rose, 2.4f).Spark(54, 10)
            .Spark(9, 54, 5),
        [10100001] = Blank.Stick("M26 38L22 20M38 27L54 31", Bark, 3.5f).Stick("M9 56L46 16", Bark, 7).Leaf(46, 17, 40, 17)
            .Leaf(22, 21, -15, 17)
            .Ball(52, 41, 6, Wood),
        [10110001] = Blank.Leaf(32, 20, -45).Leaf(32, 20, 45).Leaf(32, 20, 0)
            .Stick("M21 36L10 42M43 36L54 40M27 48L22 59M37 48L43 59", 0xE5C08A)
            .Body(Oval(32, 35, 13, 16), 0xE5C08A).Dots(Umber, 1.8f, (27, 31), (37, 31)).Flat(Oval(32, 39, 2.4f, 3.4f), Umber),
        [10140001] = Mushroom(0xC9743F, Cream),
        [10140002] = Mushroom(0x3FC8D8, 0xE8FFB0).Spark(55, 51, 5).Spark(9, 50, 4),
        [10210001] = Blank.Body("M32 7Q56 12 55 35Q53 57 32 58Q11 57 9 35Q8 12 32 7Z", 0xC08F55, 4)
            .Line("M32 8V57M22 19q-7 6 0 11t-2 13M42 19q7 6 0 11t2 13", Bark, 2.4f),
        [10220001] = Blank.Leaf(33, 24, -50, 22).Leaf(33, 24, 35, 22).Ball(32, 30, 12, Berry).Ball(20, 45, 13, Berry)
            .Ball(44, 45, 13, Berry),
        [10220002] = Blank.Stick("M32 22L29 7", Bark, 2.6f).Leaf(32, 15, 70, 20)
            .Body("M32 20Q55 9 56 34Q52 62 32 57Q12 62 8 34Q9 9 32 20Z", 0xFFCC33, 4).Shine("M15 33Q15 24 22 23"),
        [10230001] = Blank.Leaf(32, 19, -35).Leaf(32, 19, 35).Leaf(32, 19, 0, 21).Body("M20 22Q32 11 44 22Q42 48 32 66Q22 48 20 22Z", Ember)
            .Line("M22 29H30M35 37H41M27 46H33").Turned(40),
        [10340001] = Blank.Body("M12 35Q22 27 26 16Q32 8 38 16Q42 27 52 35Z", 0xF3E0BC).Body("M6 34H58Q55 57 32 57Q9 57 6 34Z", Wood)
            .Line("M13 43H51", Cream),
        [10710001] = Blank.Stick("M32 60V30", Moss, 3).Leaf(32, 46, -68, 30).Leaf(32, 46, 68, 30).Leaf(32, 36, 0, 33, 0x8FDB6A),
        [10730001] = Blank.Stick("M10 57Q50 60 53 34Q53 11 31 11Q12 13 14 31Q17 45 31 43Q42 39 37 28", 0x9A8548, 5)
            .Leaf(47, 17, 45, 16).Leaf(17, 19, -50, 16).Leaf(42, 52, 120, 15),
    };

    /// <summary>
    /// Order hides the joints here too. In 10160001 the feelers start at (29, 12) and (35, 12),
    /// inside the ball of radius 8 at (32, 17) that is drawn after them, so only their outer ends
    /// show. In 10180001 the two smaller scales go first and the larger one overlaps both.
    /// </summary>
    public static Dictionary<int, Sketch> Creatures() => new()
    {
        [10060001] = Blank.Body("M6 44Q6 14 32 12Q58 14 58 44Q56 55 32 55Q8 55 6 44Z", 0x7FDC8A, 5).Shine("M15 34Q17 22 28 19")
            .Dots(0xD5FFD0, 3, (40, 38), (31, 44), (44, 28)),
        [10130001] = Blank.Body("M32 6Q50 10 52 38Q51 58 32 58Q13 58 12 38Q14 10 32 6Z", Cream, 4)
            .Dots(0x6FB5A8, 3.2f, (25, 24), (39, 32), (24, 43), (37, 48)).Dots(Wood, 1.8f, (36, 18), (31, 36), (44, 42)),
        [10150001] = Blank.Body("M15 49Q8 16 57 6Q58 22 47 30H41L44 35Q34 51 15 49Z", Breeze).Stick("M7 58Q24 34 44 18", Cream, 1.6f),
        [10160001] = Blank.Line("M29 12L23 4M35 12L41 4", Umber, 2).Ball(32, 45, 14, Lemon).Ball(32, 17, 8, 0xD9603C)
            .Body("M32 22Q10 20 9 45Q28 42 32 22Q36 42 55 45Q54 20 32 22Z", 0x55604A).Spark(54, 55, 5),
        [10170001] = Fish(0xB5CCE0),
        [10180001] = Scale.At(20, 27, 0.6f) + Scale.At(45, 26, 0.6f) + Scale.At(32, 37, 0.82f),
        [10190001] = Blank.Stick("M10 54L54 10", Cream, 5).Ball(8, 51, 4.5f, Cream).Ball(13, 56, 4.5f, Cream).Ball(54, 10, 5, Cream)
            .Body("M17 44Q10 28 26 16Q40 8 50 18Q57 29 47 41Q33 54 17 44Z", 0xD9665A, 4).Shine("M22 30Q26 22 34 19"),
        [10240001] = Blank.Body("M22 46H42L44 57H20Z", Lilac).Body("M32 54L5 31Q5 19 15 17Q20 8 32 9Q44 8 49 17Q59 19 59 31Z", 0xFFD5E5)
            .Line("M29 46L15 22", Water, 3).Line("M32 45V14", Breeze, 3).Line("M35 46L49 22", Lilac, 3),
        [10250001] = Blank.Body("M26 6H38L42 14L56 11L53 23L46 27V38L57 48L50 54L39 48L32 61L25 48L14 54L7 48L18 38V27L11 23L8 11L22 14Z",
            Slate)
            .Flat("M32 13L38 28L35 44H29L26 28Z", Steel),
        [10250005] = Blank.Body("M16 24Q15 10 29 12Q39 3 46 16Q61 17 55 32Q62 46 47 48Q41 61 29 53Q14 59 13 44Q1 34 16 24Z", 0xFFF5F2, 4)
            .Line("M22 33q3 6 9 3M36 25q6 0 6 6", 0xE5B8C0, 2),
        [10260001] = Blank.Body("M28 12L52 20Q50 48 10 58Q30 38 28 12Z", Cream, 4).Body("M27 6L55 14L52 24L27 16Z", Wood, 2),
        [10270001] = Blank.Body("M13 7H47V14H13ZM13 50H47V57H13Z", Wood, 2).Line("M43 40Q58 38 56 56", Slate, 2)
            .Body("M17 14H43V50H17Z", 0xEDF0FA)
            .Line("M18 23L42 19M18 31L42 27M18 39L42 35M18 47L42 43", Slate, 1.4f),
        [10370001] = Cloth(0xF2C9A8),
        [10370002] = Cloth(0xB8C8F0).Spark(47, 40, 7, Cream),
    };

    /// <summary>
    /// Drawn to fill the square and shrunk where it is used. At scales strokes as well, so the 2.3
    /// outline becomes about 1.4 at 0.6 and 1.9 at 0.82. Shapes meant for At should therefore avoid
    /// very thin lines.
    /// </summary>
    static Sketch Scale =>
        Blank.Body("M10 13Q32 2 54 13Q58 42 32 60Q6 42 10 13Z", 0xE04A35, 5).Line("M32 13V50", Ember, 3).Shine("M17 18Q16 30 21 38");

    /// <summary>
    /// The clapper is drawn first and reaches from y 47 to 59. The bell's lower edge at y 50 then
    /// covers its top, leaving the rest to hang out below. The clapper stays brass whatever colour
    /// is passed.
    /// </summary>
    public static Sketch Bell(uint color) =>
        Blank.Ball(32, 53, 6, Brass).Body("M8 50Q17 42 16 27Q18 10 32 10Q46 10 48 27Q47 42 56 50Z", color, 4).Shine("M23 34Q22 21 29 17");

    /// <summary>
    /// Tail and fin go first, in the darker tone, and run under the body: the tail starts at x 46
    /// while the body reaches x 51, so no gap shows. The closing turn tips the head, on the left,
    /// downwards. A caller's own turn adds to it, so Turned(12) leaves 13 degrees of tilt.
    /// </summary>
    public static Sketch Fish(uint color) => Blank.Body("M46 32L61 19Q57 32 61 45ZM22 21L36 11L39 25Z", Darker(color), 2)
        .Body("M3 32Q24 7 51 32Q24 56 3 32Z", color, 4).Line("M18 25Q23 32 18 39").Line("M26 32H42", Rose, 2.4f).Dots(Umber, 2, (12, 30))
        .Turned(-25);
}
