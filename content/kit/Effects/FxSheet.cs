/*
 * Draws the particle pictures into one square texture and supplies it in two ways. For the game,
 * Materials registers the sheet and both materials by path, and Link refers to those paths;
 * FxLayer sets that link on its emitter along with the cell from RectOf. For a photograph, Preview
 * draws the sheet afresh and swaps the links for real materials. RectOf and CentreOf describe the
 * same grid, one in texture space and one in SVG pixels, so they must change together.
 */
namespace Greenvine.Content;

/// <summary>The one texture and the two materials that all effects share.</summary>
public static class FxSheet
{
    const string Folder = "Effect/Materials/";
    /// <summary>
    /// The 16 cells are just enough for the values of FxSprite; a value of 16 would fall in row 4,
    /// outside the texture, so Side has to grow first.
    /// </summary>
    const int Side = 4, Cell = 128;

    /// <summary>Added light washes out on bright ground, so most layers are painted over the picture instead.</summary>
    public static Material Link(bool additive) => BuiltIn.Link<Material>(Folder + (additive ? "Light" : "Paint"));

    /// <summary>
    /// SVG rows count down from the top but texture coordinates count up from the bottom, hence the
    /// subtraction from 1. Slash is 10, so column 2 and row 2: x = 2/4 = 0.5, y = 1 - 3/4 = 0.25.
    /// </summary>
    public static Rect RectOf(FxSprite sprite) =>
        new((int)sprite % Side / (float)Side, 1 - ((int)sprite / Side + 1f) / Side, 1f / Side, 1f / Side);

    /// <summary>Gives a dormant effect real materials in place of its links and plays it up to a moment, to be photographed.</summary>
    public static SceneObject Preview(SceneObject effect, float time)
    {
        var texture = Draw();
        foreach (var emitter in effect.GetAllBelow<ParticleEmitter>(includeInactive: true))
        {
            // The additive choice is read back from the node name that FxLayer.AddTo made, so
            // renaming a node can change its look here.
            emitter.SharedMaterial = MaterialOf(emitter.Owner.Name.EndsWith(Fx.LightSuffix), texture);
            // The outer loop already reaches nested emitters; including children here would
            // advance them more than once a step.
            emitter.Play(withChildren: false);
            // A part of a step counts as a whole one: 0.51 seconds gives 15.3, so 16 steps.
            for (var frame = 0; frame < time * 30; frame++)
                emitter.Advance(1f / 30, withChildren: false);
        }

        return effect;
    }

    /// <summary>
    /// These names must stay equal to the ones that Link and the texture links ask for.
    /// </summary>
    [Recipe]
    static void Materials(Outputs o)
    {
        o.BuiltIn(Folder + "Sheet", Draw);
        o.BuiltIn(Folder + "Light", () => MaterialOf(additive: true, BuiltIn.Link<Texture>(Folder + "Sheet")));
        o.BuiltIn(Folder + "Paint", () => MaterialOf(additive: false, BuiltIn.Link<Texture>(Folder + "Sheet")));
    }

    static Material MaterialOf(bool additive, Texture sheet) =>
        new(additive ? ShaderNames.Additive : ShaderNames.Particle) { MainTexture = sheet };

    /// <summary>
    /// Each picture is drawn around its own origin and then moved to its cell, so it must stay
    /// within 64 units of that origin or it spills into a neighbour.
    /// </summary>
    static Texture Draw() => Rasters.DrawNow($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{Side * Cell}" height="{Side * Cell}"><defs>
        <radialGradient id="glow"><stop offset=".1" stop-color="#FFF"/><stop offset=".45" stop-color="#FFF" stop-opacity=".45"/>
        <stop offset="1" stop-color="#FFF" stop-opacity="0"/></radialGradient>
        <radialGradient id="ring"><stop offset=".6" stop-color="#FFF" stop-opacity="0"/>
        <stop offset=".9" stop-color="#FFF" stop-opacity=".55"/>
        <stop offset=".92" stop-color="#FFF"/></radialGradient></defs>
        {string.Concat(Enum.GetValues<FxSprite>().Select(sprite =>
            $"<g fill='#FFF' transform='translate({CentreOf(sprite)})'>{Drawing(sprite)}</g>"))}
        </svg>
        """);

    static string CentreOf(FxSprite sprite) => $"{(int)sprite % Side * Cell + Cell / 2} {(int)sprite / Side * Cell + Cell / 2}";

    /// <summary>
    /// In SVG y grows downwards, so negative y is the top. The last arm draws Plus, and would also
    /// catch a new value that has no arm yet.
    /// </summary>
    static string Drawing(FxSprite sprite) => sprite switch
    {
        FxSprite.Glow => "<circle r='60' fill='url(#glow)'/>",
        FxSprite.Sparkle => "<circle r='36' fill='url(#glow)'/><path d='M0 -60Q6 -6 52 0Q6 6 0 60Q-6 6 -52 0Q-6 -6 0 -60Z'/>",
        FxSprite.Ring => "<circle r='60' fill='url(#ring)'/>",
        FxSprite.Puff => "<g fill='#DDD'><circle cx='-26' cy='14' r='30'/><circle cx='26' cy='16' r='30'/><circle cy='26' r='28'/></g>"
            + "<circle cx='-24' cy='4' r='28'/><circle cx='24' cy='2' r='27'/><circle cy='-18' r='35'/>",
        FxSprite.Streak => "<path d='M0 -60Q30 -30 0 60Q-30 -30 0 -60Z'/>",
        FxSprite.Leaf => "<path d='M0 -58Q56 0 0 56Q-56 0 0 -58Z'/><path d='M0 -58Q56 0 0 56Z' fill='#CCC'/>",
        FxSprite.Shard => "<path d='M-6 -56L38 -14L26 42L-22 54L-40 -6Z'/><path d='M-6 -56L38 -14L26 42L-22 54L4 2Z' fill='#C4C4CC'/>",
        FxSprite.Drop => "<path d='M0 58Q-34 0 -34 -22A34 34 0 0 1 34 -22Q34 0 0 58Z'/>",
        FxSprite.Star =>
            "<path d='M0 -52L15 -19L51 -15L24 9L32 45L0 27L-32 45L-24 9L-51 -15L-15 -19Z'"
            + " stroke='#FFF' stroke-width='10' stroke-linejoin='round'/>",
        FxSprite.Flame => "<path d='M4 -60Q8 -28 30 -6Q36 -14 36 -24Q60 44 0 58Q-54 48 -36 -8Q-30 2 -24 4Q-26 -34 4 -60Z'/>",
        FxSprite.Slash => "<path d='M-60 26Q0 -76 60 26Q0 -26 -60 26Z'/>",
        FxSprite.Bubble => "<circle r='52' fill-opacity='.25' stroke='#FFF' stroke-width='9'/><circle cx='-18' cy='-20' r='12'/>",
        FxSprite.Snow =>
            Turned(6, "<path d='M0 0V-54M-15 -44L0 -30L15 -44' fill='none' stroke='#FFF' stroke-width='9' stroke-linecap='round'/>"),
        FxSprite.Circle =>
            "<g fill='none' stroke='#FFF'><circle r='59' stroke-width='3'/><circle r='50' stroke-width='1.5'/>"
            + "<circle r='17' stroke-width='2'/>"
            + Turned(8, "<path d='M0 -18Q17 -34 0 -49Q-17 -34 0 -18Z' stroke-width='2'/><circle cx='21' cy='-50' r='2.5' fill='#FFF'/>")
            + "</g>",
        FxSprite.Chevron => "<path d='M0 -48L50 8V46L0 -4L-50 46V8Z'/>",
        _ => "<path d='M0 -42V42M-42 0H42' stroke='#FFF' stroke-width='28' stroke-linecap='round'/>",
    };

    /// <summary>
    /// Turns copies about the origin. The angle is a whole-number division, so count should divide
    /// 360: 8 gives steps of 45, but 7 would give 51 and leave a wider last gap.
    /// </summary>
    static string Turned(int count, string part) =>
        string.Concat(Enumerable.Range(0, count).Select(i => $"<g transform='rotate({360 / count * i})'>{part}</g>"));
}
