namespace Greenvine.Game;

/// <summary>
/// Marks that follow points of the world and would lie on each other on the screen, such as an NPC's talk mark on an enemy's name: the
/// nearer one shows and the farther gives way, as the nearer thing hides the farther. Nor does any mark but the hero's own lie on the
/// hero, whom the player watches and would read it as hers. Each mark says where it stands every frame, and the marks are sorted out
/// once all of them have moved.
/// </summary>
public sealed class WorldMarkSpacing
{
    readonly List<(Area Shown, SceneObject Measured, float Depth, bool Heros)> marks = [];
    readonly List<Box> kept = [];
    int frame = -1;

    /// <summary>Where the hero is drawn this frame, in the marks' space; empty when there is no hero to keep clear.</summary>
    public Box Hero { get; set; } = Box.Empty;

    /// <summary>A mark shown this frame at a depth in front of the camera; <paramref name="shown"/> is what hides it.</summary>
    /// <param name="heros">Whether it follows the hero herself, and may lie on her.</param>
    /// <remarks>
    /// Marks of an earlier frame that were never sorted out, as while the HUD that sorts them is switched off for a battle, are
    /// forgotten: they stand elsewhere by now, and kept they would pile up for as long as the HUD stays off.
    /// </remarks>
    public void Add(Area shown, SceneObject measured, float depth, bool heros = false)
    {
        if (frame != Clock.Frame)
        {
            marks.Clear();
            frame = Clock.Frame;
        }
        marks.Add((shown, measured, depth, heros));
    }

    /// <summary>Hides each mark that lies on a nearer one, and forgets the frame's marks.</summary>
    public void Resolve()
    {
        marks.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        kept.Clear();
        foreach (var (shown, measured, _, heros) in marks)
        {
            if (shown == null || measured == null || !measured.IsActiveInHierarchy || shown.Alpha <= 0)
                continue;
            var box = Spaces.DrawnBounds(measured);
            if (!box.HasArea)
                continue;
            if (!heros && Hero.HasArea && box.Overlaps(Hero) || LiesOnKept(box))
                shown.Alpha = 0;
            else
                kept.Add(box);
        }

        marks.Clear();
    }

    // A loop rather than a search with a condition, which would make a closure for every mark in every frame.
    bool LiesOnKept(Box box)
    {
        foreach (var nearer in kept)
        {
            if (nearer.Overlaps(box))
                return true;
        }
        return false;
    }
}
