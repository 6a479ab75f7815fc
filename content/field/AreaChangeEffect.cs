/*
 * Draws a square SVG picture of leaves spiralling out from a glowing centre; the view box puts the
 * origin in the middle, so that each leaf can simply be turned about it.
 */
namespace Greenvine.Content;

/// <summary>The whirl of leaves that covers the screen between the map and a battle.</summary>
static class AreaChangeEffect
{
    const int Arms = 9;
    const int LeavesPerArm = 9;

    static readonly string[] Greens = ["#3F7A3A", "#6FAE4C", "#A9D46B"];

    [Recipe]
    static void Build(Outputs o) => o.BuiltInPicture("Game/Field/AreaChangeEffect", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="1024" height="1024" viewBox="-512 -512 1024 1024">
          <radialGradient id="glow"><stop offset="0" stop-color="#FFF8DC"/><stop offset="0.22" stop-color="#B9DC84"/>
            <stop offset="0.6" stop-color="#2F5D34"/><stop offset="1" stop-color="#16301E"/></radialGradient>
          <rect x="-512" y="-512" width="1024" height="1024" fill="url(#glow)"/>
          {string.Concat(Enumerable.Range(0, Arms * LeavesPerArm).Select(index => Leaf(index % Arms, index / Arms)))}
        </svg>
        """);

    /// <summary>
    /// Leaf 20 has arm 2 and step 2: turned 2 * 40 + 34 = 114 degrees, 96 out, at scale 0.62. Arms
    /// should divide 360, as the division drops remainders, and be a multiple of three, or greens
    /// repeat where the ring closes.
    /// </summary>
    static string Leaf(int arm, int step) => $"""
        <g transform="rotate({arm * 360 / Arms + step * 17}) translate({44 + step * (20 + step * 3)} 0)
            rotate(62) scale({0.3 + step * 0.16})">
          <path d="M-40 0Q-6-30 44 0Q-6 30-40 0Z" fill="{Greens[(arm + step) % Greens.Length]}"/>
          <path d="M-46 0H30" stroke="#24502B" stroke-width="2" stroke-linecap="round"/>
        </g>
        """;
}
