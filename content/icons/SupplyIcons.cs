/*
 * Draws consumables, bombs, tools and growth items as dictionaries from item id to Sketch, which
 * IconRecipes.Items merges with the other families. Most entries place a coloured container from
 * Motifs and add an emblem that tells the variants apart. Bombs differs in that it fills part of
 * its dictionary in a loop, deriving three ranks of each field bomb from one drawing. Plate, Wing
 * and Bomb are shared pieces whose coordinates the entries rely on.
 */
using static Greenvine.Content.Motifs;
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>Medicine, dishes, bombs, tools and what makes things grow.</summary>
static class SupplyIcons
{
    /// <summary>
    /// The handle comes first so that the roof hides its ends. Roof and base are one path with two
    /// closed parts, so they share colour and shading.
    /// </summary>
    public static Sketch Lantern => Blank.Stick("M24 13Q32 -1 40 13", Brass, 2).Body("M19 20H45L49 50H15Z", 0xFFF0A8)
        .Body("M14 21L26 11H38L50 21ZM13 50H51L47 58H17Z", Moss, 2).Spark(32, 36, 10, Rose);

    /// <summary>
    /// Begins a chain so that food lies on top of it. It covers x 3 to 61 and y 35 to 57, so dishes
    /// should overlap that band to look as if they rest on it.
    /// </summary>
    static Sketch Plate => Blank.Body(Oval(32, 46, 29, 11), Glass, 2);

    /// <summary>
    /// In 10970001 the wings sit at x 13 and 51, both 19 from the middle, and the vial drawn after
    /// them hides their roots. Where a line starts with .At after a +, as in 10360002, it scales
    /// only the mushroom and not the bowl.
    /// </summary>
    public static Dictionary<int, Sketch> Remedies() => new()
    {
        [10490001] = Flask(Berry),
        [10490002] = Blank.Stick("M34 13H48", Brass, 2).Ball(52, 15, 7, Rose).Body("M26 9H36V24H26Z", Brass, 2)
            .Body("M20 23H42L53 38L43 58H19L9 38Z", 0x9FE5EA, 4) + Blossom(Rose).At(31, 41, 0.38f),
        [10930001] = Plate.Stick("M48 28Q62 28 55 39L46 43", Cream, 2.6f).Body("M11 25H51Q51 51 31 51Q11 51 11 25Z", Cream)
            .Body(Oval(31, 25, 20, 6), 0x9FCB5A, 1).Line("M25 15q-4-5 1-10M36 15q-4-5 1-10", Slate, 2.4f).Leaf(25, 45, 50, 15),
        [10970001] = Wing.At(13, 27, 0.42f) + Wing.Mirrored().At(51, 27, 0.42f) + Vial(Lemon) + Heart(Berry).At(33, 48, 0.26f),
        [10500001] = Candy(0xF0553C),
        [10500002] = Jar(Slate, Bark) + Kite(Steel).At(33, 39, 0.46f),
        [10500003] = Blank.Stick(Circle(30, 9, 4), Berry, 2) + MaterialIcons.Bell(Brass).At(30, 33, 0.92f) + Drop(Water).At(53, 17, 0.36f),
        [10500004] = Blank.Stick("M36 30L13 58", Cream, 3).Ball(37, 26, 19, Rose)
            .Line("M37 26q5-3 5 3q-3 8-11 1q-4-13 9-15q12 2 11 14", Cream, 3)
            .Spark(11, 16),
        [10360001] = Blank.Body("M6 34H58L51 54H13Z", 0xE5AE62).Line("M18 40L21 53M32 41V53M46 40L43 53", Bark)
            .Body(Oval(32, 33, 26, 8), Cream, 2)
            .Leaf(34, 20, 50, 15).Ball(32, 22, 7, Berry).Ball(21, 29, 7, Berry).Ball(43, 29, 7, Berry).Ball(32, 33, 6, Berry),
        [10360002] = Blank.Stick("M5 36H59", Bark).Body("M9 30H55Q57 57 32 57Q7 57 9 30Z", 0xC9603C).Body(Oval(32, 30, 23, 8), 0xB87A3A, 1)
            .Ball(43, 28, 5, Ember).Ball(34, 31, 4, Green).Line("M40 16q-4-5 1-10", Slate, 2.4f) + Mushroom(0xC9743F, Cream)
            .At(23, 23, 0.4f),
        [10360003] = Plate + MaterialIcons.Fish(0xE0A55A).Turned(12).At(32, 35, 0.9f).Leaf(22, 52, -70, 15).Ball(46, 49, 6, Lemon),
        [10360004] = Plate.Body("M19 22H45L52 47Q32 56 12 47Z", 0xFFE08A, 4)
            .Body("M19 21Q32 15 45 21L47 30Q42 35 38 29Q31 38 26 29Q21 34 17 30Z", Wood, 2)
            .Leaf(33, 10, 60, 11).Ball(32, 14, 6, 0xFFCC33),
    };

    public static Dictionary<int, Sketch> Bombs()
    {
        var bombs = new Dictionary<int, Sketch>
        {
            [10200001] = Blank.Body("M27 18L32 3L37 18Z", 0xC9D86A, 1).Around(12).Ball(32, 32, 18, 0x9AB845)
                .Dots(Moss, 1.8f, (36, 28), (28, 38), (39, 39)),
            [10350001] = Bomb(0xE04A35).Line("M13 42Q30 54 48 42", Lemon, 4).Leaf(27, 20, -60, 16),
            [10350002] = Flask(0x7FCDF5) + Snowflake.At(48, 45, 0.46f),
            [10350003] = Blank.Stick("M32 7V58", Wood).Body("M8 27Q32 12 56 27Q52 42 32 53Q12 42 8 27Z", Breeze, 4)
                .Line("M11 30Q32 41 53 30", Moss, 3.5f)
                .Line("M6 44Q10 52 19 55M58 44Q55 50 48 53", Moss, 2.2f).Turned(14),
        };
        (int Family, uint Color, Sketch Emblem)[] fieldBombs =
            [(1079, 0x60606E, Rock(Brass)), (1042, 0xC79A55, Sprout), (1043, 0x4A8FE0, Snowflake), (1048, 0x2F9A85, Gust)];
        // Ids are the family times 10000 plus the rank, so family 1079 yields 10790001, 10790002
        // and 10790003. A new tuple adds three bombs, and its ids must not appear in another
        // family of icons.
        foreach (var (family, color, emblem) in fieldBombs)
        {
            // The emblem sits close to the centre of the ball and is baked into the bomb here, so
            // it scales along with it in the ranks below.
            var bomb = Bomb(color) + emblem.At(31, 40, 0.42f);
            // The first rank is shrunk to 0.78 and has no ring, so that the higher ranks look
            // larger.
            bombs[family * 10000 + 1] = bomb.At(32, 35, 0.78f);
            // The steel disc shares the ball's centre at (30, 39) and is 3 units wider than its
            // radius of 20, so it shows as a ring. The brackets let At scale disc and bomb
            // together.
            bombs[family * 10000 + 2] = (Blank.Body(Circle(30, 39, 23), Steel, 2) + bomb).At(32, 32, 0.92f);
            // One spike is copied every 36 degrees. Scaled by 0.84, the tips stand 26.9 from their
            // centre, so they reach about 5 units past the brass disc of radius 22, which hides
            // their bases. The bomb on top stays full size.
            bombs[family * 10000 + 3] =
                Blank.Body("M25 13L32 0L39 13Z", Brass, 1).Around(10).At(30, 38, 0.84f).Body(Circle(30, 39, 22), Brass, 2) + bomb;
        }

        return bombs;
    }

    public static Dictionary<int, Sketch> Tools() => new()
    {
        [10440002] = Blank.Stick("M32 10V64", Wood, 5).Body("M3 24Q32 -6 61 24Q32 11 3 24Z", Steel, 2).Body("M27 6H37V20H27Z", Slate, 2)
            .Turned(38),
        [10450001] = Blank.Stick("M7 58L31 31", Wood).Body("M28 28Q40 56 57 47Q62 35 54 16Z", Glass)
            .Line("M36 38L57 31M43 46L58 40M44 31L52 48", Slate, 1.2f)
            .Flat(Circle(40, 21, 14), Frost).Stick(Circle(40, 21, 14), Green, 3),
        [10460001] = Blank.Line("M53 7V47q0 9-7 7l-1-5", Umber, 1.6f).Stick("M8 58Q22 20 53 7", 0xCDB560, 3).Stick("M8 58L13 45", Bark, 5)
            .Ball(21, 46, 6, Steel).Ball(53, 32, 6, Berry),
        [10470001] = Blank.Body("M21 48L8 32Q10 24 19 32V15Q23 8 27 15Q28 4 35 9L36 13Q42 6 44 16Q52 13 51 23L47 48Z", 0xD9A566)
            .Line("M27 15V28M36 13V28M44 17V29").Body("M19 47H49V58H19Z", Moss, 2),
        [10510001] = Pouch(Rose).Spark(32, 41, 10).Spark(54, 15).Spark(9, 20, 5),
    };

    /// <summary>
    /// The arrows tell strengths apart: one on 50500001, two on 50500002. In 50510001 the ingot is
    /// moved down 5 units to make room for the sword laid over it.
    /// </summary>
    public static Dictionary<int, Sketch> Growth() => new()
    {
        [50500001] = Flask(Green) + Arrow(Lemon).At(50, 46, 0.42f),
        [50500002] = Vial(Lilac) + Arrow(Lemon).At(51, 31, 0.36f) + Arrow(Lemon).At(51, 48, 0.42f),
        [50510001] = Ingot(0x7E9A90).Moved(0, 5) + GearIcons.Sword(Steel, Bark).At(38, 23, 0.62f),
        [50520001] = Blank.Body("M19 9H45L59 32L45 55H19L5 32Z", 0xF7C548, 4) + Kite(Water).At(32, 33, 0.52f),
        [50530001] = Heap(0xF5B8E8).Stick(Circle(32, 27, 10), Brass, 3).Ball(32, 14, 6, Water).Spark(52, 22).Spark(12, 28, 5),
        [50540001] = Blank.Body("M32 3L53 20L48 50L32 61L16 50L11 20Z", Indigo, 4).Flat("M32 7L15 21L19 34Z", Lilac) + Star(Lemon)
            .At(32, 33, 0.46f),
        [50550001] = Drop(Brass).Spark(33, 42, 10, Cream),
        [50560001] = Flame.Ball(32, 46, 9, 0xC93A6A).Spark(53, 13),
        [60010001] = Blank.Body("M27 5L50 17L45 31L53 40L27 60L12 33Z", 0x35C985, 5).Flat("M27 9L31 31L16 32Z", Breeze).Spark(52, 53),
        [60030001] = Lantern,
    };

    /// <summary>
    /// A left wing, with its root at the lower right and its tip at the upper left. Callers get the
    /// right one with Mirrored.
    /// </summary>
    public static Sketch Wing => Blank.Body("M58 50Q52 12 6 8Q4 24 18 30Q12 42 30 42Q30 56 58 50Z", Cream);

    /// <summary>
    /// Drawn from the fuse forward: the neck hides the fuse's lower end and the ball hides the
    /// neck's. Bombs draws its rings round the ball's centre at (30, 39), so moving or resizing the
    /// ball means adjusting them too.
    /// </summary>
    static Sketch Bomb(uint color) =>
        Blank.Stick("M36 17Q40 5 50 10", Cream, 2).Body("M29 13L42 17L39 25L26 21Z", Brass, 2).Ball(30, 39, 20, color)
            .Spark(53, 10, 8, Ember);
}
