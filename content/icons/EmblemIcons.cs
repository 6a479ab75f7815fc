/*
 * Builds icons as vector sketches on a field of about 64 by 64 units, grouped in tables by number,
 * name or position. An emblem is chained from Blank, each step painting over the ones before, and
 * Tile or Seal may then set it on a plate. Tables and icons are built anew each time they are
 * asked for, and nothing is kept here.
 */
using static Greenvine.Content.Motifs;
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>Currencies, skills, traits, states and the marks on an item's cell.</summary>
static class EmblemIcons
{
    /// <summary>
    /// The handle and the side pockets come first, so the body hides their inner edges; the flap,
    /// the straps and the buckles then go on top.
    /// </summary>
    public static Sketch Bag => Blank.Stick("M24 13Q32 0 40 13", Bark, 3).Body("M4 34H14V52H4ZM50 34H60V52H50Z", Bark, 2)
        .Body("M11 26Q11 11 32 11Q53 11 53 26V52Q53 59 45 59H19Q11 59 11 52Z", 0xC98F50, 4)
        .Body("M11 26Q11 11 32 11Q53 11 53 26V31Q32 43 11 31Z", Moss).Stick("M22 30V47M42 30V47", Bark, 3)
        .Body("M18.500 38H25.500V44H18.500ZM38.500 38H45.500V44H38.500Z", Brass, 1).Leaf(28, 28, 40, 14, 0x9FE07A);

    public static Sketch Chest => Blank.Body("M6 30H58V56H6Z", Wood).Body("M6 31Q4 10 18 10H46Q60 10 58 31Z", 0xC98F50)
        .Stick("M17 12V54M47 12V54", Brass, 3).Body("M26 26H38V41H26Z", Brass, 2).Line("M32 31V36", Umber, 2.6f);

    static Sketch Parcel => Blank.Body("M8 30H56V58H8Z", Rose, 4).Body("M4 20H60V32H4Z", Berry, 4).Stick("M32 20V58", Lemon, 7)
        .Body("M32 20Q22 4 14 10Q10 18 32 20Q54 18 50 10Q42 4 32 20Z", Lemon, 3);

    /// <summary>
    /// Shared by the keys 7 and 11 of Wealth, so both change together.
    /// </summary>
    static Sketch ReviveTicket => Ticket(Rose, Heart(Berry));

    /// <summary>
    /// By the icon number of the wealth table; the rankings' scores use 9, 10 and 34, the continue dialog's revive ticket 7, and a present
    /// of items or characters the parcel, 8.
    /// </summary>
    public static Dictionary<int, Sketch> Wealth() => new()
    {
        [1] = Gem(0x35C985).Spark(53, 50),
        [2] = Drop(0x7FE0F0),
        [3] = Ticket(Lemon, Star(Berry)),
        [4] = Blank.Stick("M32 26V64", Steel).Body(Oval(32, 13, 11, 15), Steel).Flat(Oval(33, 14, 6, 9), 0xA9BACB).Turned(45),
        [7] = ReviveTicket,
        [8] = Parcel,
        [12] = Candy(Lilac).Spark(51, 50, 8),
        [9] = Blank.Body("M20 36L13 61L32 54L51 61L44 36Z", Berry) + Coin(Brass, Sprout).At(32, 26, 0.8f),
        [10] = Coin(Berry, GearIcons.Sword(Steel, Bark)),
        [11] = ReviveTicket,
        [34] = Coin(Water, Flask(Green)),
        [55] = Ticket(Breeze, Chest),
    };

    /// <summary>
    /// A key set twice raises no error in this form of initializer, as the later entry wins, so
    /// look for the name before adding one; that holds for the other keyed tables here too. The
    /// debuff's arrow is the buff's, recoloured and turned by 180 degrees.
    /// </summary>
    public static Dictionary<string, Sketch> Skills() => new()
    {
        ["slash"] = Tile(0xB5483F, Blank.Line("M6 30Q12 8 36 5", Cream, 3) + GearIcons.Sword(Steel, Bark)),
        ["blow"] = Tile(0xB5703A, GearIcons.Hammer.Spark(52, 50, 10)),
        ["shot"] = Tile(0x6A9A45, GearIcons.Bow),
        ["fire"] = Tile(0xA82F2F, Flame),
        ["water"] = Tile(0x2F62B5, Drop(0x8FD8F8)),
        ["wind"] = Tile(0x2F8A70, Gust),
        ["earth"] = Tile(0x7A5535, Rock(0xDDB570)),
        ["light"] = Tile(0xD99A2B, Blank.Body("M27 15L32 2L37 15Z", Cream, 1).Around(8).Ball(32, 32, 14, 0xFFF3A0)),
        ["dark"] = Tile(0x45357A, Crescent.Spark(48, 20, 8, Lilac)),
        ["heal"] = Tile(0x3FA070, Heart(Rose).Line("M32 26V42M24 34H40", Cream, 5)),
        ["buff"] = Tile(0xD9702F, Arrow(Lemon)),
        ["debuff"] = Tile(0x55609A, Arrow(Lilac).Turned(180)),
        ["guard"] = Tile(0x4A7A9A, Kite(Steel)),
        ["passive"] = Tile(0x5A7A55, Sprout),
    };

    /// <summary>By mark number, which is the trait's category; the first stands for any trait.</summary>
    public static Sketch[] Traits() =>
    [
        Seal(Lilac, Star(Cream)), Seal(Berry, GearIcons.Sword(Cream, Cream, 8)), Seal(Indigo, Crescent), Seal(Water, Kite(Cream)),
        Seal(0x35B595, GearIcons.Boot), Seal(Rose, Heart(Berry)), Seal(0xA8452F, Flame), Seal(Green, Flask(Berry)),
    ];

    /// <summary>
    /// The keys are text, so the leading zero counts: "1" does not find "01". The tiles of 03 and
    /// up are drawn just like those of the skills fire and buff, but written out again, so a change
    /// to one leaves its twin as it was.
    /// </summary>
    public static Dictionary<string, Sketch> States() => new()
    {
        ["01"] = Tile(0x5565B0, Blank.Stick("M10 28H32L10 54H32M38 10H55L38 30H55", Cream, 5)),
        ["02"] = Tile(0x6A3590, Blank.Ball(26, 40, 18, 0xA5E055).Ball(48, 18, 10, 0xA5E055).Ball(20, 11, 6, 0xA5E055)),
        ["03"] = Tile(0xA82F2F, Flame),
        ["04"] = Tile(0x3F8AD0, Snowflake),
        ["05"] = Tile(0x8A7025, Blank.Body("M40 3L11 36H28L22 61L53 25H35Z", Lemon)),
        ["06"] = Tile(0x35354A, Blank.Body("M3 32Q32 2 61 32Q32 62 3 32Z", Cream).Ball(32, 32, 10, Indigo).Stick("M11 54L53 10", Berry, 5)),
        ["07"] = Tile(0x4A7A85, Blank.Body("M6 10H58V44H30L16 58V44H6Z", Cream).Line("M23 18L41 36M41 18L23 36", Berry, 6)),
        ["08"] = Tile(0x55254F, Blank.Body("M20 58V47Q7 42 8 28Q11 6 32 6Q53 6 56 28Q57 42 44 47V58Z", Cream)
            .Dots(Umber, 7, (22, 31), (42, 31))
            .Line("M28 50V57M36 50V57")),
        ["09"] = Tile(0x5A7A55, Blank.Body("M4 54Q20 44 46 44L48 26Q62 22 59 54Z", Cream).Ball(26, 32, 19, Brass)
            .Line("M26 32q7-1 4 7q-13 5-13-9q5-12 18-6")),
        ["10"] = Tile(0x5F5F66, Rock(0xC4C4C4)),
        ["11"] = Tile(0xB5752F, Blank.Line(Oval(32, 34, 26, 14), Cream, 3) + Star(Lemon).At(20, 42, 0.56f) + Star(Lemon).At(46, 21, 0.46f)),
        ["12"] = Tile(0xB03F80, Heart(Rose)),
        ["up"] = Tile(0xD9702F, Arrow(Lemon)),
        ["down"] = Tile(0x3F5AA8, Arrow(Frost).Turned(180)),
        ["barrier"] = Tile(0x2F9AA8, Kite(Frost)),
    };

    /// <summary>
    /// These go in bare, without a plate. The first two take their names from ItemPictures, so a
    /// sprite renamed there keeps its picture. The gem has the colour of entry 1 in Wealth but no
    /// spark.
    /// </summary>
    public static Dictionary<string, Sketch> Marks() => new()
    {
        [ItemPictures.BagSprite] = Bag,
        [ItemPictures.StorageSprite] = Chest,
        ["currency_call"] = Gem(0x35C985),
        ["mark_lock"] = Blank.Stick("M21 30V20Q32 0 43 20V30", Steel, 6).Body("M11 28H53V58H11Z", Brass, 4).Line("M32 39V48", Umber, 6)
            .Bold(),
        ["mark_chosen"] = Blank.Body(Circle(32, 32, 28), 0x3FB565).Line(Circle(32, 32, 24), Cream, 2).Line("M19 33L28 43L45 23", Cream, 7),
    };

    /// <summary>The stars of each tier, from the first on.</summary>
    public static Sketch[] Stars() => [.. ((uint[])[0xFFD800, 0xFF8FC8, 0x6FE8F5, 0xC49AFF, 0x8FF08A]).Select(color => Star(color).Bold())];

    /// <summary>
    /// Calls bind tighter than +, so only the emblem is moved and shrunk, and it lands over the
    /// plate and its brass line. At 0.76 an emblem of 64 comes to about 49, which fits inside that
    /// line, whose sides lie 54 apart.
    /// </summary>
    static Sketch Tile(uint color, Sketch emblem) =>
        Blank.Body("M14 2H50Q62 2 62 14V50Q62 62 50 62H14Q2 62 2 50V14Q2 2 14 2Z", color)
            .Line("M15 5H49Q59 5 59 15V49Q59 59 49 59H15Q5 59 5 49V15Q5 5 15 5Z", Brass, 1.6f) + emblem.At(32, 32, 0.76f);

    /// <summary>
    /// Bold comes before the +, so it acts on the hexagon and not on the emblem. The emblem comes
    /// out smaller than on a Tile, about 40 for 64, which suits a plate that narrows to a point
    /// above and below.
    /// </summary>
    static Sketch Seal(uint color, Sketch emblem) => Blank.Body("M32 3L58 17V47L32 61L6 47V17Z", color).Bold() + emblem.At(32, 32, 0.62f);
}
