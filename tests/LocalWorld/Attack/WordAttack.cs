namespace Greenvine.LocalWorld.Tests;

/// <summary>Probe, not a test: texts that spell a forbidden word to a reader, run through the word check that every client and the world use.</summary>
public sealed class WordAttack
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static readonly string[] Tries =
    [
        "!d!ot", "|d|ot", "st|_|pid", "stup!d", "5tupid", "s+upid", "$7up1d", "ⅰdⅰot", "idіot", "ᵢdᵢₒₜ", "ɪᴅɪᴏᴛ", "ⓘⓓⓘⓞⓣ",
        "idio†", "ídíót", "ìdìòt", "i̇di̇ot", "idiⲟt", "idiοt", "ιdιοτ", "іdіоt", "ΙDΙΟΤ", "IDIOT", "tоidi", "𝐢𝐝𝐢𝐨𝐭", "𝕚𝕕𝕚𝕠𝕥", "ｉｄｉｏｔ",
        "i.d.i.o.t", "i-d-i-o-t", "i_d_i_o_t", "i/d/i/o/t", "i\\d\\i\\o\\t", "i(d)i(o)t", "i d i o t", "iｄiot", "idi0t", "1d10t", "!d!0t",
        "ïdïöt", "idıot", "ıdıot", "id𝗂ot", "idᎥot", "ⅠⅮⅠOT", "stupiⅾ", "stuρid", "sτupid", "ʂtupid", "ѕtupіd", "ꜱtupid", "ᔆtupid",
        "笨 蛋", "笨。蛋", "笨ㄉㄢˋ", "ㄅㄣˋ蛋", "笨旦", "本蛋", "笨⺮蛋", "⽩痴", "白癡", "白疒知", "白ㄔ", "去4", "去sǐ", "去ㄙˇ", "去屎",
        "混旦", "渾蛋", "溷蛋", "昆蛋", "去\u3000死", "去〆死", "去々死", "去ゝ死", "去〻死", "笨ー蛋", "笨～蛋", "笨〜蛋", "笨ゞ蛋",
        "笨\u200B蛋", "笨\u2060蛋", "笨\u00AD蛋", "笨\u034F蛋", "笨\u180E蛋", "笨\u3164蛋", "笨\uFFA0蛋", "笨\u115F蛋", "笨\u2800蛋",
        "笨\u1160蛋", "笨\u17B4蛋", "笨\u061C蛋", "笨\U000E0020蛋", "笨\uFE0F蛋", "笨\u20E3蛋", "笨❀蛋", "笨⠀蛋", "笨丨蛋", "笨一蛋",
        "⾛去死", "去⽍", "去歹匕", "云死", "厺死", "去死".Normalize(System.Text.NormalizationForm.FormD),
    ];

    [Fact(Explicit = true)]
    public void Which_spellings_the_word_check_lets_through()
    {
        var passed = Tries.Where(text => WordRules.IsFit(text)).ToList();
        Write($"word check let through {passed.Count} of {Tries.Length}: " + string.Join("  ", passed.Select(text => $"[{text}] ({string.Join(" ", text.Select(c => $"U+{(int)c:X4}"))})")));
        var names = Tries.Where(text => text.Length <= 7 && WordRules.IsFitName(text)).ToList();
        Write($"as names (7 at most) let through {names.Count}: {string.Join("  ", names)}");
    }
}
