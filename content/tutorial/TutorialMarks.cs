using static Greenvine.Content.Motifs;
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>The marks that the tutorial's pictures add to the game's icons: a hand, and what a quest giver wears over the head.</summary>
static class TutorialMarks
{
    const uint Skin = 0xFFE4CC;

    /// <summary>A hand in the academy's green sleeve, its forefinger up with the tip at (22, 4).</summary>
    public static Sketch Hand =>
        Blank.Body("M20 52H50L52 64H18Z", Moss, 2)
            .Body("M17 34V10Q17 4 22 4Q27 4 27 10V26Q31 22 36 25Q41 22 45 26Q50 24 53 29V44Q53 56 40 57H30Q20 57 15 48L8 38Q6 33 11 31Q15 30 17 34Z",
                Skin, 2.5f)
            .Line("M36 25V33M45 26V34", Darker(Skin), 1.6f).Shine("M20 10V20");

    public static Sketch Exclamation =>
        Blank.Body("M26 6H38L36 40H28Z", 0xE8495F, 2).Ball(32, 52, 6, 0xE8495F);

    public static Sketch Question => Blank.Stick("M22 22Q22 8 33 8Q44 8 44 19Q44 27 33 31V38", 0x4A90D9, 7).Ball(33, 52, 5.5f, 0x4A90D9);

    public static Sketch Talk =>
        Blank.Body("M8 14Q8 6 16 6H48Q56 6 56 14V36Q56 44 48 44H28L16 56V44Q8 44 8 36Z", Cream, 2).Dots(Bark, 4, (20, 25), (32, 25), (44, 25));

    public static Sketch Plus => Blank.Stick("M32 10V54M10 32H54", Lemon, 12);

    public static Sketch Leaf => Blank.Leaf(32, 56, 0, 46, Green).Leaf(32, 50, -50, 26, Green);

    public static Sketch Hourglass =>
        Blank.Body("M18 8H46L46 14Q46 26 35 32Q46 38 46 50V56H18V50Q18 38 29 32Q18 26 18 14Z", Glass, 2)
            .Body("M24 16H40Q40 24 32 29Q24 24 24 16ZM22 54Q24 44 32 40Q40 44 42 54Z", Lemon, 1)
            .Stick("M14 6H50M14 58H50", Wood, 5);
}
