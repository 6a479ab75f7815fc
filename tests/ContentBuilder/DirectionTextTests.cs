/*
 * Compiles short directions from text and checks both the resulting MasterCinema and the messages
 * for mistakes. The tests go through the Compile helper, whose error callback throws, so the first
 * mistake reported ends the compilation and its line and wording can be read from the exception.
 */
using Greenvine.Content;

namespace Greenvine.ContentBuilder.Tests;

public class DirectionTextTests
{
    [Fact]
    public void Headers_begin_methods_and_effects_and_sounds_become_indices_into_what_the_direction_carries()
    {
        var cinema = Compile("""
            # a comment
            ■Include Battle_Common
            ●Main @X
            ■EffectPlay @Fx   Hit_001
            ■SEPlay	slash
            ■EffectPlay @Fy Attack_002
            ●Call Hit
            ■SEPlay blow
            ■BattleDamageProcess @i
            """);

        Assert.Equal([eMethodType.Include, eMethodType.Main, eMethodType.Call], cinema.methodList.Select(method => method.type));
        Assert.Equal(["Test/Include/Battle_Common", "Test/Main/@X", "Test/Call/Hit"], cinema.methodList.Select(method => method.name));
        var main = cinema.methodList[1].commandList;
        // The header's own argument becomes command 0, so the first line written under Main is
        // command 1.
        Assert.Equal(ECinemaCommand.eMAIN_CIRCLE, main[0].Command);
        Assert.Equal(["@X"], main[0].ArgList);
        Assert.Equal(["@Fx", "0"], main[1].ArgList);
        Assert.Equal(["0"], main[2].ArgList);
        Assert.Equal(["@Fy", "1"], main[3].ArgList);
        // Sounds are numbered across the whole direction, not afresh in each method: slash in Main
        // took 0, so blow in Call is 1.
        Assert.Equal(["1"], cinema.methodList[2].commandList[1].ArgList);
        Assert.Equal(["slash", "blow"], cinema.SEList.Select(sound => sound.Name));
        Assert.Equal(2, cinema.effectList.Count);
        Assert.Equal(ECinemaCommand.eBATTLEDAMAGEPROCESS, cinema.methodList[2].commandList[2].Command);
    }

    [Theory]
    [InlineData("■WaitTime 1", 1, "header")]
    [InlineData("●Main\n■NoSuchThing", 2, "no command")]
    [InlineData("●Main\n\n■EffectPlay @Fx Nothing", 3, "no effect")]
    [InlineData("●Main\n■SEPlay nothing", 2, "no sound")]
    [InlineData("●Main\n■SEPlay", 2, "names what it plays")]
    public void A_mistake_names_its_line(string text, long line, string what)
    {
        var mistake = Assert.Throws<InvalidDataException>(() => Compile(text));
        Assert.StartsWith($"{line}:", mistake.Message);
        Assert.Contains(what, mistake.Message);
    }

    static MasterCinema Compile(string text) =>
        DirectionText.Compile("Test", text.Split('\n'), (line, what) => throw new InvalidDataException($"{line}: {what}"));
}
