/*
 * Holds the palette and the reusable shapes from which the icon families are put together. Each
 * shape is a property or method that builds a new Sketch when read, filling most of the 64 unit
 * square so that callers can shrink it into a corner with At. Most take one colour and derive
 * highlights and facets from it with Lighter and Darker, so a new colour needs no further tuning.
 * Editing a path here changes every icon that uses the shape.
 */
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>The colours and shapes that families of icons share.</summary>
static class Motifs
{
    /// <summary>
    /// Colours are written as 0xRRGGBB without alpha, since Sketch prints them as six hex digits.
    /// </summary>
    public const uint Wood = 0xB07A45;
    public const uint Bark = 0x8A5A35;
    public const uint Brass = 0xF0BE4E;
    public const uint Steel = 0xD5DEE8;
    public const uint Mithril = 0xA9EBE0;
    /// <summary>
    /// The default colour of Sketch.Leaf repeats this value as a literal, so change both together
    /// to keep leaves and green items alike.
    /// </summary>
    public const uint Green = 0x6DBE55;
    public const uint Moss = 0x3F8F55;
    public const uint Berry = 0xE8495F;
    public const uint Ember = 0xFF8A35;
    public const uint Lemon = 0xFFDD55;
    public const uint Water = 0x5FBCEE;
    public const uint Frost = 0xC4EEFF;
    public const uint Breeze = 0x8FE3B0;
    public const uint Lilac = 0xB591F0;
    public const uint Indigo = 0x5B55B5;
    public const uint Rose = 0xFFA3C8;
    public const uint Cream = 0xFFF3DA;
    public const uint Slate = 0x9AA0AA;
    public const uint Glass = 0xE9F7FC;

    public static Sketch Flame =>
        Blank.Body("M33 4Q36 18 46 25Q56 36 50 48Q44 60 31 59Q13 57 12 41Q12 31 20 23Q21 31 26 31Q23 16 33 4Z", Ember)
        .Flat("M32 30Q44 42 40 50Q32 59 24 50Q21 43 32 30Z", Lemon);

    /// <summary>
    /// Each turned arm lays its dark outline over the arms before it near the middle. The second
    /// round of plain lines, as wide as the arms, paints over those crossings so that the centre
    /// looks like one piece.
    /// </summary>
    public static Sketch Snowflake =>
        Blank.Stick("M32 32V7M24 12L32 19L40 12", Frost).Around(6) + Blank.Line("M32 32V7", Frost, 4).Around(6);

    public static Sketch Gust =>
        Blank.Stick("M7 24H36Q47 24 46 15Q44 7 36 11M6 36H48Q59 37 57 46Q54 54 46 49M13 48H28Q36 50 32 57", Breeze, 5);

    public static Sketch Sprout => Blank.Stick("M32 58Q30 44 33 32", Moss).Leaf(32, 38, -55, 30).Leaf(33, 33, 40, 33);

    public static Sketch Crescent => Blank.Body("M38 6A26 26 0 1 0 58 41A21 21 0 0 1 38 6Z", Lemon);

    public static Sketch Star(uint color) =>
        Blank.Body("M32 4L40 22L60 24L45 38L49 58L32 48L15 58L19 38L4 24L24 22Z", color, 2.5f).Flat("M32 13L36 26L22 27Z", Lighter(color));

    public static Sketch Heart(uint color) =>
        Blank.Body("M32 57Q2 37 7 20Q16 2 32 19Q48 2 57 20Q62 37 32 57Z", color).Shine("M14 24Q15 17 21 17");

    public static Sketch Arrow(uint color) => Blank.Body("M32 6L55 32H41V57H23V32H9Z", color).Shine("M30 16L21 27");

    public static Sketch Drop(uint color) =>
        Blank.Body("M32 5Q53 30 51 41A19 18 0 0 1 13 41Q11 30 32 5Z", color, 4).Shine("M20 39Q20 31 27 22");

    /// <summary>
    /// The facet lines use Darker twice, to stand out from the shaded side, which is already Darker
    /// once.
    /// </summary>
    public static Sketch Gem(uint color) => Blank.Body("M18 11H46L59 26L32 57L5 26Z", color).Flat("M19 13H31L22 25H9Z", Lighter(color))
        .Line("M6 26H58M22 26L32 55L42 26L32 12Z", Darker(Darker(color)), 1.4f);

    public static Sketch Rock(uint color) => Blank.Body("M6 43L12 22L29 11L48 16L58 36L51 53L20 55Z", color, 4)
        .Flat("M14 23L29 14L44 18L31 29Z", Lighter(color)).Line("M31 29L36 52M31 29L55 35", Darker(color), 1.4f);

    /// <summary>
    /// The side crystals come first so that the tall middle one overlaps them, with a deeper shade
    /// of 5 to set it in front.
    /// </summary>
    public static Sketch Crystals(uint color) =>
        Blank.Body("M22 57L7 38L8 24L20 28L31 52Z", color).Body("M40 57L57 41L57 27L44 30L33 52Z", color)
        .Body("M25 58L21 20L32 4L44 20L39 58Z", color, 5).Flat("M24 21L31 10L31 55H27Z", Lighter(color));

    public static Sketch Heap(uint color) => Blank.Body("M5 48Q17 41 23 26Q32 13 41 26Q47 41 59 48Q56 57 32 57Q8 57 5 48Z", color, 4);

    /// <summary>
    /// Layers run from glass to liquid to stopper. Glass and liquid use the same 18 by 17 arc, so
    /// the liquid follows the bulb, with its wavy surface at y 39. The stopper ends at y 15, where
    /// the neck begins, and comes last to cover the rim.
    /// </summary>
    public static Sketch Flask(uint color) => Blank.Body("M26 15H38V26A18 17 0 1 1 26 26Z", Glass, 1.5f)
        .Body("M14.500 39Q23 34 32 39T49.500 39A18 17 0 1 1 14.500 39Z", color).Body("M24 6H40V15H24Z", Wood, 2)
        .Shine("M20 43Q20 50 25 53");

    public static Sketch Vial(uint color) => Blank.Body("M27 14H37V23L52 52Q54 59 46 59H18Q10 59 12 52L27 23Z", Glass, 1.5f)
        .Body("M20 36H44L52 52Q54 59 46 59H18Q10 59 12 52Z", color).Body("M25 5H39V14H25Z", Wood, 2).Shine("M23 42L19 52");

    public static Sketch Jar(uint color, uint lid) =>
        Blank.Body("M18 18H46Q54 25 53 38V51Q53 58 45 58H19Q11 58 11 51V38Q10 25 18 18Z", color, 4)
        .Body("M15 9H49V20H15Z", lid, 2).Shine("M17 31V46");

    /// <summary>
    /// Also the picture of last resort in IconRecipes, for a genre with no sketch at all.
    /// </summary>
    public static Sketch Pouch(uint color) =>
        Blank.Body("M25 21L18 8Q32 12 46 8L39 21Q58 34 54 50Q52 58 32 58Q12 58 10 50Q6 34 25 21Z", color, 4)
        .Stick("M24 21H40", Brass, 3);

    public static Sketch Mushroom(uint cap, uint spots) => Blank.Body("M25 34H39L42 53Q32 62 22 53Z", Cream)
        .Body("M5 35Q8 8 32 8Q56 8 59 35Q32 44 5 35Z", cap, 4).Dots(spots, 4, (19, 27), (33, 17), (45, 28)).Dots(spots, 2.4f, (32, 31));

    /// <summary>
    /// The petal grows from the middle to y 4 and is copied at equal angles, every 72 degrees for 5
    /// petals. The yellow ball must come after Around: it is then drawn once and hides where the
    /// petals meet.
    /// </summary>
    public static Sketch Blossom(uint petal, int petals = 6) =>
        Blank.Body("M32 32Q17 16 32 4Q47 16 32 32Z", petal, 2).Around(petals).Ball(32, 32, 7, Lemon);

    /// <summary>
    /// The top face is painted over the block with shade 0, which leaves it evenly lit instead of
    /// giving it a shaded side of its own.
    /// </summary>
    public static Sketch Ingot(uint color) => Blank.Body("M4 41L11 26L40 15L54 22L60 37L26 54Z", color, 2)
        .Body("M11 26L40 15L54 22L25 35Z", Lighter(color), 0).Line("M25 35L26 53").Shine("M22 26L38 20");

    public static Sketch Cloth(uint color) => Blank.Body("M16 30L50 16L59 43L26 58Z", Lighter(color))
        .Body("M10 24L42 8Q54 8 52 21L19 40Z", color).Ball(14, 32, 9, color).Line("M14 32q4-1 2 4q-6 2-6-5");

    public static Sketch Candy(uint color) => Blank.Body("M20 32L4 21Q8 32 4 43ZM44 32L60 21Q56 32 60 43Z", Lighter(color), 2)
        .Ball(32, 32, 15, color).Line("M31 19Q41 30 29 45M40 21Q47 32 38 44", Cream, 2.6f).Turned(-30);

    /// <summary>
    /// At 0.42 the emblem spans x 14.6 to 41.4, clear of the perforation at x 47. The brackets make
    /// the final turn tilt ticket and emblem together; without them only the emblem would turn.
    /// </summary>
    public static Sketch Ticket(uint color, Sketch emblem) =>
        (Blank.Body("M5 17H59V27A5 5 0 0 0 59 37V47H5V37A5 5 0 0 0 5 27Z", color).Line("M47 21V25M47 30V34M47 39V43")
            + emblem.At(28, 32, 0.42f))
        .Turned(-18);

    /// <summary>
    /// The emblem shrinks to about 39.7 units across, inside the ring, which measures 46.
    /// </summary>
    public static Sketch Coin(uint color, Sketch emblem) =>
        Blank.Body(Circle(32, 32, 28), color).Line(Circle(32, 32, 23), Lighter(color)) + emblem.At(32, 32, 0.62f);

    /// <summary>
    /// The inner shape repeats the outer one a little smaller, so the brass left uncovered forms
    /// the rim.
    /// </summary>
    public static Sketch Kite(uint color) => Blank.Body("M32 5Q43 12 55 11Q57 45 32 60Q7 45 9 11Q21 12 32 5Z", Brass, 2)
        .Body("M32 12Q41 17 49 17Q49 42 32 53Q15 42 15 17Q23 17 32 12Z", color);
}
