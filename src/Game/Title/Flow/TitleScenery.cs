/*
 * Builds the animated background of the title under a given parent. Add places the pictures, then
 * calls AddSteam for two rising columns and AddMotes for the scattered sparkles, while Repeat
 * gives the tweens their timing and looping. No state is kept here, as the tweens and node effects
 * carry the motion on.
 */
namespace Greenvine.Game;

/// <summary>The bookshop under the great tree, with drifting clouds, swaying vines and motes of light.</summary>
public static class TitleScenery
{
    const int Motes = 22;

    public static void Add(Node parent)
    {
        var scenery = parent.Group("Scenery").Cover().Overhangs();
        scenery.Add(new ScreenFiller { m_bKeepsFoot = true });
        scenery.Picture("Title/Sky");
        scenery.Picture("Title/Clouds").Size(1500, 340).At(Pivot.Top, x: -100).Bobbing(x: 200, y: 0, seconds: 45);
        scenery.Picture("Title/Valley");
        AddSteam(scenery, new Vector2(370, -215), Palette.Mint, rise: 90, size: 34);
        AddSteam(scenery, new Vector2(390, 140), Color.White, rise: 130, size: 70);
        AddMotes(scenery);

        var vines = scenery.Picture("Title/Vines").Size(360).At(Pivot.TopLeft, -16, -16).Pivoted(Pivot.TopLeft);
        // The pivot in the top left corner makes the vines swing from there, to 2.2 and back.
        Repeat(vines, new RotationTween { To = new Vector3(0, 0, 2.2f) }, 3.4f, 0, TweenRepeat.PingPong).Ease = Ease.InOut;
    }

    static void AddSteam(Node scenery, Vector2 source, Color color, float rise, float size)
    {
        const int Puffs = 4;
        const float Seconds = 4;
        for (var index = 0; index < Puffs; index++)
        {
            var puff = scenery.Sprite("glow").Size(size).At(Pivot.Center).Tinted(color.WithAlpha(0));
            // Delays of 0, 1, 2 and 3 seconds spread the four puffs evenly over one rise of four
            // seconds.
            var (start, delay) = (new Vector3(source, 0), index * Seconds / Puffs);
            Repeat(puff, new PositionTween { From = start, To = start + new Vector3(index * 9 - 30, rise, 0) }, Seconds, delay);
            // Two seconds up and two back match the four-second rise, so a puff is transparent
            // when its position jumps back to the start.
            Repeat(puff, new AlphaTween { From = 0, To = 0.8f }, Seconds / 2, delay, TweenRepeat.PingPong);
        }
    }

    static void AddMotes(Node scenery)
    {
        // Its own seed gives the same sky at every start, and leaves the game's dice alone.
#pragma warning disable RS0030
        var scatter = new Random(3);
        for (var index = 0; index < Motes; index++)
        {
            // The draws must keep their number and order, or the later motes change too. Upper
            // bounds are exclusive: sizes run from 10 to 21, and the blink value from 0.8 to 2.1.
            scenery.Sprite("sparkle").Size(scatter.Next(10, 22))
                .At(Pivot.Center, scatter.Next(-620, 620), scatter.Next(-330, 120))
                .Tinted(Palette.Cream)
                .Blinking(scatter.Next(8, 22) / 10f)
                .Bobbing(scatter.Next(-40, 40), scatter.Next(20, 60), scatter.Next(4, 9));
        }
#pragma warning restore RS0030
    }

    static T Repeat<T>(Node node, T tween, float seconds, float delay, TweenRepeat repeat = TweenRepeat.Loop) where T : Tween
    {
        (tween.Duration, tween.Delay, tween.Repeat) = (seconds, delay, repeat);
        return node.Add(tween);
    }
}
