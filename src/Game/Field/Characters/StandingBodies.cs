namespace Greenvine.Game;

/// <summary>
/// The people of the field who stand where they are drawn: the hero walks up to them and round them, never into them, so that it is
/// never drawn as one with the person it has come to talk to.
/// </summary>
public static class StandingBodies
{
    /// <summary>How wide a person's body is from its middle, the hero's as everyone else's.</summary>
    public const float Radius = 0.3f;

    // People who stand higher or lower than this stand on another floor, a bridge or a roof.
    const float SameFloor = 1.5f;

    // Of a step straight at a person, the part that still goes round them, so that a hand that keeps pushing passes by.
    const float LeastSlide = 0.35f;

    static readonly List<Game_Chara_MA_Base> s_people = [];

    public static void Stand(Game_Chara_MA_Base person)
    {
        if (!s_people.Contains(person))
            s_people.Add(person);
    }

    public static void Leave(Game_Chara_MA_Base person) => s_people.Remove(person);

    /// <summary>
    /// Where a step from one place towards another ends once the people in its way have stopped it: a step into a body slides round
    /// it along its edge; a step from a place already nearer than a body allows (where a scene put the hero) may go away or round,
    /// never nearer.
    /// </summary>
    public static Vector3 KeepOff(Vector3 from, Vector3 to)
    {
        foreach (var person in s_people)
        {
            if (person == null || !person.IsActiveAndEnabled || MathF.Abs(person.Owner.Position.Y - to.Y) > SameFloor)
                continue;
            to = KeepOff(from, to, person.Owner.Position.XZ());
        }
        return to;
    }

    static Vector3 KeepOff(Vector3 from, Vector3 to, Vector2 middle)
    {
        const float Reach = 2 * Radius;
        var (start, end) = (from.XZ(), to.XZ());
        var was = Vector2.Distance(start, middle);
        var now = Vector2.Distance(end, middle);
        if (now >= Reach || now >= was)
            return to;

        var keep = MathF.Min(Reach, was);
        var outwards = was > 1e-4f ? (start - middle) / was : Vector2.UnitX;
        var along = new Vector2(-outwards.Y, outwards.X);
        var step = end - start;
        var slide = Vector2.Dot(step, along);
        var least = LeastSlide * step.Length();
        if (MathF.Abs(slide) < least)
            slide = slide < 0 ? -least : least;

        var round = start + along * slide - middle;
        var at = middle + (round.LengthSquared() > 1e-8f ? Vector2.Normalize(round) : outwards) * keep;
        return new Vector3(at.X, to.Y, at.Y);
    }
}
