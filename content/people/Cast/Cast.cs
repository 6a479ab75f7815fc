/*
 * Decides what each character looks like and which outfit a clothing model stands for. A look
 * comes from the hand-written table when the id is in it, and is otherwise drawn from dice seeded
 * with the id, so it can be worked out again at any time without being saved. The results are only
 * descriptions: Look and Bodies turn them into models. Outfit flags and colours come in through
 * the static usings, which is why the entries can name them bare.
 */
using static Greenvine.Content.Outfit;
using static Greenvine.Content.Outfit.Extra;
using static Greenvine.Content.Palette;
using static Greenvine.Game.Game_Chara_Base.eAnimator;

namespace Greenvine.Content;

/// <summary>The look of every character, by id.</summary>
public static class Cast
{
    /// <summary>
    /// Colours are written as 0xRRGGBB. Academy ties together both uniforms, the shirt of 7 and the
    /// accent of 2003, so a change to it recolours them all.
    /// </summary>
    const uint Academy = 0x3C9A68, Tan = 0xF5C9A0;

    /// <summary>The colour of the eyes that the first character choice gives a new player.</summary>
    public static uint StudentIris => Salon.Colors[CharaSelectManager.DefaultEyeColor - 1];

    /// <summary>
    /// Made once and shared by character 1 and clothing model 100. The latter copies it using
    /// "with", which leaves this one as it is, and replaces the whole set of extras, so the scarf
    /// is not carried over.
    /// </summary>
    public static Outfit BoysUniform { get; } = new(Academy, Brass, 0x5C4A48, Cuts.Trousers, Coat | Scarf | Satchel) { Accent = 0xF09A3E };

    /// <summary>
    /// Sets no accent, so the bow takes whatever accent Outfit has by default.
    /// </summary>
    public static Outfit GirlsUniform { get; } = new(Academy, Brass, 0xFFF1D6, Cuts.Skirt, Coat | Capelet | Bow | Satchel | WideSleeves);

    /// <summary>
    /// Each read builds a new table, so take it once if it is needed repeatedly. Entries are set by
    /// index, which means that a second entry with the same id would silently replace the first
    /// instead of throwing.
    /// </summary>
    public static IReadOnlyDictionary<int, Look> Named => new Dictionary<int, Look>
    {
        // The student has the eyes that a new player's look starts with, so that the portraits show the face that the models wear.
        [1] = new(Male, HairStyle.Tousled, 0xA8643A, EyeShape.Round, StudentIris, BoysUniform),
        [2] = new(Female, HairStyle.Bob, 0xC47E48, EyeShape.Round, StudentIris, GirlsUniform),
        [3] = new(Female, HairStyle.Ponytail, 0xE2553D, EyeShape.Keen, 0xE09A2A,
            new(0xB82F43, Cream, 0x5A4048, Cuts.Shorts, PuffSleeves | Gloves | Scarf | Coat) { Accent = 0xFFE2A0 }),
        [4] = new(Male, HairStyle.Swept, 0x9C8674, EyeShape.Calm, 0x5E9A48,
            new(0x6C8F45, Parchment, 0x6B523E, Cuts.Shorts, Capelet | Cloak | Gloves | Satchel) { Accent = 0x55763A }),
        [5] = new(Female, HairStyle.Long, 0xC3A6EE, EyeShape.Calm, 0x7A5BD8,
            new(0x4A459C, 0xFFDF80, 0x5C55B5, Cuts.Robe, WideSleeves | Capelet | Bow) { Accent = 0xFFDF80, Boots = 0x3A3560 }),
        [6] = new(Macho, HairStyle.Spiky, 0x403C4C, EyeShape.Gentle, 0x8A5A32,
            new(0xD39A35, DarkWood, 0xC28A2C, Cuts.Trousers, PuffSleeves | Gloves | Scarf) { Girth = 1.3f, Accent = Vine })
                { SkinTone = 0xD9A070 },
        [7] = new(Scholar, HairStyle.Bob, 0xB4D6C0, EyeShape.Keen, 0x2E9A96,
            new(0xF6F4EE, 0x4FA58A, 0x3F5560, Cuts.Trousers, Coat | Satchel | WideSleeves) { Shirt = Academy })
                { OnFace = Headwear.Glasses() },
        [8] = new(Female, HairStyle.TwinBuns, 0x443A52, EyeShape.Round, 0xD8587E,
            new(0xEE7FA2, Brass, Cream, Cuts.Trousers, WideSleeves | Coat) { Boots = 0x5A3A54, Shirt = 0xFFDCE6 }),
        [9] = new(Male, HairStyle.Spiky, 0xF79236, EyeShape.Keen, 0x3A9AD8,
            new(0x2A9BA3, Brass, 0x6A4E3C, Cuts.Shorts, Gloves | Satchel | Coat)) { OnHair = Headwear.Goggles() },
        [10] = new(Female, HairStyle.Braids, 0xF7D570, EyeShape.Keen, 0x3A78E0,
            new(0xF4F6FA, Brass, 0x4573CC, Cuts.Skirt, Armour | Cloak) { Accent = 0x3A62B8, Boots = Iron }),
        [2001] = new(Female, HairStyle.Bun, 0xEDEAF2, EyeShape.Gentle, 0x3F9468,
            new(0x276548, Brass, 0x2F7856, Cuts.Robe, WideSleeves | Capelet | Cloak) { Accent = 0x1F523C }) { OnFace = Headwear.Glasses() },
        [2002] = new(Scholar, HairStyle.Tousled, 0x6E4A38, EyeShape.Gentle, 0x9A6A3A,
            new(0x7D6FA8, Parchment, 0x544A58, Cuts.Trousers, Apron | Gloves | Satchel) { Shirt = 0xE6D8B8, Accent = 0x8FB560 })
                { OnHair = Headwear.Goggles() },
        [2003] = new(Female, HairStyle.TwinTails, 0xA85F3C, EyeShape.Round, 0xD88A2A,
            new(0xF8CC48, Cream, 0xF0B436, Cuts.Skirt, PuffSleeves | Bow | Apron) { Accent = Academy }),
        [2004] = new(Oldman, HairStyle.Balding, 0xCFCDD4, EyeShape.Calm, 0x6A5A4A,
            new(0x8C6240, Parchment, 0x54483F, Cuts.Trousers, Coat | Capelet) { Girth = 1.15f })
                { OnFace = Hair.Beard(0xE2E0E6, 0.16f), SkinTone = Tan },
        [2005] = new(Female, HairStyle.Braids, 0x7C4E36, EyeShape.Gentle, 0x8A5A32,
            new(0xB98F62, Cream, 0x8C6A50, Cuts.Robe, PuffSleeves | Apron) { Girth = 1.2f, Shirt = 0xD8504C, Accent = Cream })
                { OnHair = Headwear.Kerchief(0xD8504C) },
        [2009] = new(Oldman, HairStyle.Balding, 0xB8B8C0, EyeShape.Calm, 0x4A7A9A,
            new(0xD8C080, Wood, 0x56708A, Cuts.Shorts, Scarf) { Accent = 0x4A8AB0 })
        {
            // The beard belongs to the head and the hat to the hair, so a helm that takes the hat
            // off leaves the beard, unless it is one that covers the whole head.
            OnFace = Hair.Beard(0xCACAD2, 0.03f), OnHair = Headwear.StrawHat(), SkinTone = 0xE5B184,
        },
    };

    /// <summary>Someone without a look of their own is a villager, whose clothes and hair follow from the id.</summary>
    public static Look Of(int id, bool female)
    {
        // A named look wins over the female argument, which only matters for villagers.
        if (Named.TryGetValue(id, out var look))
            return look;

        // The seed makes an id give the same villager in portraits and models alike. Seven draws
        // follow in a fixed order: main cloth, lower cloth, extras, hair style, hair colour, eye
        // shape and iris. Adding, removing or moving a draw changes the look of existing villagers
        // from that point on.
        var dice = new Random(id);
        // Both halves of the outfit draw from this list, and may draw the same colour.
        uint[] cloths = [0x5A8FC8, 0xC8705A, 0x7FA858, 0xA87CC0, 0xE0B050, 0x58AAA8];
        // Lists of different length still cost one draw each, so the later picks keep their place
        // in the order.
        HairStyle[] styles = female ? [HairStyle.Bob, HairStyle.Ponytail, HairStyle.Braids, HairStyle.Bun] : [HairStyle.Tousled,
            HairStyle.Swept, HairStyle.Spiky];
        // Darkening the lower colour keeps the halves apart even when both draws agree. The extras
        // are one choice out of three, with the apron and puffed sleeves counting as a single
        // choice.
        var outfit = new Outfit(Pick(cloths), Cream, Darker(Pick(cloths)), female ? Cuts.Skirt : Cuts.Trousers,
            Pick([Apron | PuffSleeves, Scarf, Coat]));
        // Hair takes only the first three of the salon's colours, while the iris may take any of
        // them.
        return new Look(female ? Female : Male, Pick(styles), Pick(Salon.Colors[..3]), Pick(Enum.GetValues<EyeShape>()), Pick(Salon.Colors),
            outfit);

        // Moves the shared dice on by one at every call. The list must not be empty, or the index
        // would fall outside it.
        T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];
    }

    /// <summary>The body of a piece of clothing, by its model id; ids without their own get the travelling coat.</summary>
    public static Outfit Clothing(int model) => model switch
    {
        100 => BoysUniform with { Cut = Cuts.Shorts, Extras = Coat | Capelet | Bow | Satchel, Accent = Berry },
        102 => new(0x4F8A68, Brass, 0x4A5060, Cuts.Trousers, Armour | Coat | Cloak) { Accent = 0x3A7052, Boots = Iron },
        103 => new(0x8FB8F0, 0xFFF0B0, 0xC4DCFA, Cuts.Robe, PuffSleeves | Bow | Coat) { Accent = 0x5A6AC8, Boots = 0xDDE4F5 },
        _ => new(0xC8965A, Cream, 0x5F7050, Cuts.Trousers, Coat | Scarf | Satchel | Gloves) { Accent = Vine },
    };
}
