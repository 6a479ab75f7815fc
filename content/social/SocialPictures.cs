using static Greenvine.Content.Motifs;
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>The chat's stamps, the titles' pictures and the rankings' medals and reward stamps.</summary>
static class SocialPictures
{
    const string Atlas = Pictures.CommonAtlas;
    const uint Face = 0xFFE2B8;

    static Sketch Round(uint color) => Blank.Body(Circle(32, 32, 28), color).Line(Circle(32, 32, 24), Lighter(color), 1.6f);

    static Sketch Smiling(uint cheeks) => Round(Face).Dots(Umber, 3.2f, (23, 28), (41, 28)).Line("M21 38Q32 49 43 38", Umber, 3)
        .Dots(cheeks, 4, (16, 38), (48, 38));

    /// <summary>By stamp number: a smile, thanks, cheers, a wave, tears, a huff, a question and the cauldron.</summary>
    static Sketch[] Stamps() =>
    [
        Smiling(Rose),
        Round(Rose) + Heart(Berry).At(32, 33, 0.72f),
        Round(Lemon) + Star(Ember).At(32, 32, 0.78f).Spark(50, 14, 8),
        Smiling(Rose) + Blank.Body("M46 44Q52 30 58 36Q62 42 54 52Z", Face, 1.5f),
        Round(Face).Line("M19 28L27 30M45 28L37 30", Umber, 3).Line("M23 44Q32 37 41 44", Umber, 3) + Drop(Water).At(22, 40, 0.3f)
            + Drop(Water).At(42, 40, 0.3f),
        Round(0xFFB08A).Line("M18 24L28 29M46 24L36 29", Umber, 3.4f).Line("M24 45H40", Umber, 3.4f).Stick("M50 10L56 4M54 16L62 12", Berry, 3),
        Round(Frost).Stick("M26 24Q26 14 33 14Q41 14 40 22Q39 28 32 31V38", Indigo, 5).Dots(Indigo, 3.4f, (32, 48)),
        Round(Breeze) + Flask(Green).At(32, 34, 0.7f).Spark(48, 16, 7),
    ];

    [Recipe]
    static void StampSprites(Outputs o)
    {
        foreach (var (index, sketch) in Stamps().Index())
            o.Sprite(Atlas, $"{Game_UI_Chat_Manager.c_strChatStampPath}{index + 1:D3}", sketch.ToSvg(124));
    }

    /// <summary>Gold, silver and bronze medals on ribbons; the rank is written over them.</summary>
    [Recipe]
    static void Medals(Outputs o)
    {
        uint[] metals = [0xF5C542, 0xC9D3DD, 0xD08A4E];
        foreach (var (index, metal) in metals.Index())
        {
            var medal = Blank.Body("M20 4H30L34 26H24ZM34 4H44L40 26H30Z", index == 0 ? Berry : Water, 2)
                + Coin(metal, Blank).At(32, 40, 0.72f);
            o.Sprite(Atlas, $"icon_rank_{index + 1:D2}", medal.ToSvg(64));
        }
    }

    /// <summary>The rankings' score icons, which the ranking screen takes from the built-in pictures.</summary>
    [Recipe]
    static void ScoreIcons(Outputs o)
    {
        var wealth = EmblemIcons.Wealth();
        foreach (var icon in new[] { 9, 10, 34 })
            o.BuiltInPicture(UIDefine.GetWealthIconPath(icon), wealth[icon].ToSvg(96));
    }

    /// <summary>A stamp for a reward still open, and one for a reward reached.</summary>
    [Recipe]
    static void ClearStamps(Outputs o)
    {
        var open = Blank.Line(Circle(32, 32, 26), Slate, 3).Line(Circle(32, 32, 20), Slate, 1.6f);
        var reached = Blank.Line(Circle(32, 32, 26), Berry, 4).Line(Circle(32, 32, 20), Berry, 2).Stick("M19 33L28 42L46 22", Berry, 6);
        o.Sprite(Atlas, "clear_stamp_00", open.ToSvg(96));
        o.Sprite(Atlas, "clear_stamp_01", reached.ToSvg(96));
    }

    /// <summary>A title's picture shows its kind by emblem and its rarity by the ring's metal and the number of sparks.</summary>
    [Recipe]
    static void TitlePictures(Outputs o)
    {
        uint[] rings = [0xB07A45, 0xC9D3DD, 0xF0BE4E, 0x5FD3C0, 0xE879D8];
        foreach (var kind in new[] { 1, 2, 3, 4, 5 })
        {
            foreach (var rarity in Enumerable.Range(1, 5))
            {
                var emblem = kind switch
                {
                    1 => GearIcons.Sword(Steel, Bark),
                    2 => Flask(Green),
                    3 => Sprout,
                    4 => GearIcons.Boot,
                    _ => Star(Lemon),
                };
                var picture = Round(rings[rarity - 1]) + emblem.At(32, 32, 0.66f);
                for (var spark = 1; spark < rarity; spark++)
                    picture = picture.Spark(10 + spark * 11, 8, 5);
                o.BuiltInPicture(UIDefine.GetDegreeIconPath(new MasterDegreeInfo { TYP = kind, RTY = rarity }), picture.ToSvg(192));
            }
        }
    }
}
