namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The scripts whose letters a writer mixes into another's words by their look: a letter of one drawn as a letter of another (Latin x
    /// as Cyrillic х, Latin a as Greek α, Han 力 as katakana カ).
    /// </summary>
    [Flags]
    enum Script
    {
        None = 0,
        Latin = 1,
        Greek = 2,
        Cyrillic = 4,
        Armenian = 8,
        Han = 16,
        Kana = 32,
    }

    static Script ScriptOf(int c) => c switch
    {
        >= 'a' and <= 'z' or >= 'A' and <= 'Z' => Script.Latin,
        >= 0x0370 and <= 0x03FF or >= 0x1F00 and <= 0x1FFF => Script.Greek,
        >= 0x0400 and <= 0x052F or >= 0x1C80 and <= 0x1C8F or >= 0x2DE0 and <= 0x2DFF or >= 0xA640 and <= 0xA69F => Script.Cyrillic,
        >= 0x0530 and <= 0x058F => Script.Armenian,
        >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x323AF => Script.Han,
        _ => IsKana(c) ? Script.Kana : Script.None,
    };

    /// <summary>
    /// Each letter with the letters of other scripts that it is drawn as: the small letters of the Greek, Cyrillic and Armenian alphabets
    /// that <see cref="LookAlikes"/> folds as a Latin letter, each beside that Latin letter (x beside х, ҳ and χ), so that a word of one
    /// of those alphabets is read with a Latin look-alike in it (xуй, μaλακα); and the Han characters drawn as a katakana, each beside the
    /// other, as a name's key reads them (<see cref="DrawnAsKana"/>: 力 and カ, 夕 and タ, 八 and ハ), so that a kana word is read with
    /// a character in it (バ力) and a Chinese one with a kana (王ハ蛋).
    /// </summary>
    static Dictionary<char, string> DrawnAcross => drawnAcross ??= Across();

    static Dictionary<char, string>? drawnAcross;

    static Dictionary<char, string> Across()
    {
        var across = new Dictionary<char, string>();
        foreach (var (c, folded) in LookAlikes.OrderBy(pair => pair.Key))
        {
            if (c > 0xFFFF || (ScriptOf(c) & (Script.Greek | Script.Cyrillic | Script.Armenian)) == 0 || char.ToLowerInvariant((char)c) != c
                || folded is not [>= 'a' and <= 'z' and var latin])
                continue;
            across[latin] = across.GetValueOrDefault(latin, "") + (char)c;
        }

        foreach (var (han, kana) in DrawnAsKana)
        {
            across[han] = across.GetValueOrDefault(han, "") + kana;
            across[kana] = across.GetValueOrDefault(kana, "") + han;
        }

        return across;
    }

    /// <summary>
    /// Where the text is written in more than one script, reads each of its letters also as the letters of the text's other scripts that
    /// it is drawn as (<see cref="DrawnAcross"/>), in both readings of the text.
    /// </summary>
    /// <returns>Whether any letter is read so: then a word of another script may begin where none of its own letters is drawn.</returns>
    static bool ReadAcross(List<Position> plain, List<Position> read, List<int> written)
    {
        var scripts = Script.None;
        for (var i = 0; i < written.Count; i++)
        {
            if (plain[i].Letter) scripts |= plain[i].Latin ? Script.Latin : ScriptOf(written[i]);
        }

        if ((scripts & (scripts - 1)) == 0)
            return false;
        var any = false;
        for (var i = 0; i < plain.Count; i++)
        {
            if (!plain[i].Letter) continue;
            var own = plain[i].Latin ? Script.Latin : ScriptOf(written[i]);
            if (Alike(plain[i].Readings, scripts & ~own) is { Length: > 0 } alike)
            {
                // drawn as the prolonged sound mark (ゲ一ム), it may be read as the mark that it is drawn as, which no word spells
                var mark = alike.Contains('ー');
                plain[i] = plain[i] with { Readings = plain[i].Readings + alike, Skip = plain[i].Skip || mark };
                read[i] = read[i] with { Readings = read[i].Readings + alike, Skip = read[i].Skip || mark };
                any = true;
            }
        }

        return any;
    }

    /// <summary>Whether the readings of a Latin letter hold a letter of the Greek, Cyrillic or Armenian alphabet that it is drawn as.</summary>
    static bool IsReadAcross(string readings)
    {
        foreach (var reading in readings)
        {
            if ((ScriptOf(reading) & (Script.Greek | Script.Cyrillic | Script.Armenian)) != 0) return true;
        }

        return false;
    }

    /// <summary>The letters of the scripts given that the readings are drawn as, each once, and none that they hold already.</summary>
    static string Alike(string readings, Script scripts)
    {
        var alike = "";
        foreach (var reading in readings)
        {
            if (!DrawnAcross.TryGetValue(reading, out var letters)) continue;
            foreach (var letter in letters)
            {
                if ((ScriptOf(letter) & scripts) != 0 && !readings.Contains(letter) && !alike.Contains(letter)) alike += letter;
            }
        }

        return alike;
    }
}
