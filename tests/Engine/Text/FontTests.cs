using SkiaSharp;

namespace Greenvine.Engine.Tests;

// Alone, so that no other test reads font files while this one measures what of them the process holds.
[CollectionDefinition(nameof(FontTests), DisableParallelization = true)]
[Collection(nameof(FontTests))]
public class FontTests
{
    // Six hundred of the commonest characters, as a few screens of text hold.
    const string Common = "的一是不了人我在有他這中大來上國個到說們為子和你地出道也時年得就那要下以生會自著去之過家學對可她裡後小麼心多天而能好都然沒日於起還發成事只作當想看文無開手十用主行方又如前所本見經頭面公同三已老從動兩長知民樣現分將外但身些與高意進把法此實回二理美點月明其種聲全工己話兒者向情部正名定女問力機給等幾很業最間新什打便位因重被走電四第門相次東政海口使教西再平真聽世氣信北少關並內加化由卻代軍產入先山五太水萬市眼體別處總才場師書比住員九笑性通目華報立馬命張活難神數件安表原車白應路期叫死常提感金何更反合放做系計或司利受光王果親界及今京務制解各任至清物台象記邊共風戰干接它許八特覺望直服毛林題建南度統色字請交愛讓認算論百吃義科怎元社術結六功指思非流每青管夫連遠資隊跟帶花快條院變聯言權往展該領傳近留紅治決周保達辦運武半候七必城父強步完革深區即求品士轉量空甚眾技輕程告江語英基派滿式李息寫呢識極令黃德收臉錢黨倒未持取設始版雙歷越史商千片容研像找友孩站廣改議形委早房音火際則首單據導影失拿網香似斯專石若兵弟誰校讀志飛觀爭究包組造落視濟喜離雖壞破掉採收調合師藥草莓森林湖畔";

    [Fact]
    public void Measuring_many_characters_keeps_little_of_the_font_files_in_memory()
    {
        if (!OperatingSystem.IsLinux() || !Fonts.HasChinese) Assert.Skip("Only a system that maps its fonts into the process can show this.");

        // What the font manager reads of each face that it matches (its tables, about 200 KB a file) stays, as does what other tests
        // of this process have read of any font; the outlines that measuring reads must not.
        var faces = new[] { Fonts.Regular, Fonts.Bold };
        var before = ResidentFontMegabytes();
        foreach (var face in faces)
            foreach (var character in Common)
                Assert.True(face.Advance(character) > 0);

        Assert.InRange(ResidentFontMegabytes() - before, 0, 1.5);
    }

    [Fact]
    public void A_bold_face_read_through_its_regular_file_draws_the_outlines_of_the_font_managers_bold()
    {
        using var matched = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["zh-Hant"], '體');
        using var regular = matched is null ? null : SKFontManager.Default.MatchFamily(matched.FamilyName, SKFontStyle.Normal);
        if (matched is not { IsBold: true } || regular is null || regular.IsBold || regular.FamilyName != matched.FamilyName
                || !SameFile(matched, regular))
            Assert.Skip("Only a system whose Chinese font has no bold file can show this.");

        using var managers = new SKFont(matched, 256) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        using var thickened = new SKFont(regular, 256) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Embolden = true };
        foreach (var character in "體草莓森林湖畔等級")
        {
            using var expected = managers.GetGlyphPath(managers.GetGlyph(character));
            using var actual = thickened.GetGlyphPath(thickened.GetGlyph(character));
            Assert.Equal(expected.ToSvgPathData(), actual.ToSvgPathData());
            Assert.Equal(managers.MeasureText([managers.GetGlyph(character)]), thickened.MeasureText([thickened.GetGlyph(character)]));
        }
    }

    // Whether the font manager's two faces are read from one face of one file, as a bold that it thickens itself is; a family with a
    // bold file of its own draws other outlines, which no thickening of the regular ones makes.
    static bool SameFile(SKTypeface first, SKTypeface second)
    {
        using var one = first.OpenStream(out var firstIndex);
        using var other = second.OpenStream(out var secondIndex);
        return firstIndex == secondIndex && one is not null && other is not null && one.Length == other.Length
            && first.GetTableData(TableTag("head")).AsSpan().SequenceEqual(second.GetTableData(TableTag("head")));
    }

    static uint TableTag(string tag) => (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);

    // What of the font files lies in the process's memory, from the system's map of it.
    static double ResidentFontMegabytes()
    {
        var (inFont, kilobytes) = (false, 0.0);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                inFont = line.EndsWith(".ttc", StringComparison.Ordinal) || line.EndsWith(".otf", StringComparison.Ordinal) || line.EndsWith(".ttf", StringComparison.Ordinal);
            else if (inFont && line.StartsWith("Rss:", StringComparison.Ordinal))
                kilobytes += double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
        }

        return kilobytes / 1024;
    }
}
