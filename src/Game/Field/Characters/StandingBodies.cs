namespace Greenvine.Game;

/// <summary>
/// The people of the field who stand where they are drawn, and the enemies that cannot be met where they stand: the hero walks up to
/// them and round them, never into them, so that it is never drawn as one with the person it has come to talk to, nor passes through
/// a monster as if it were not there.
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
            if (person != null && person.IsActiveAndEnabled)
                to = KeepOff(from, to, person.Owner.Position, 2 * Radius);
        }

        // Where the field's enemies are passed by and never met, each one is a body in the way, as wide as the reach at which it would be.
        if (MultiPlay_CharaData.IsUnfightableHill())
        {
            foreach (var enemy in SyncData_MultiPlay.m_enemyList.Values.Concat(SyncData_MultiPlay.m_enemyLocalList.Values))
            {
                var body = enemy.EnemyMA;
                if (!enemy.IsDead && enemy.IsDraw && enemy.EnemyInfo != null && body != null && body.IsActiveAndEnabled)
                    to = KeepOff(from, to, body.Owner.Position, MathF.Max(2 * Radius, enemy.EnemyInfo.fHitRadius));
            }
        }
        return to;
    }

    static Vector3 KeepOff(Vector3 from, Vector3 to, Vector3 body, float reach)
    {
        if (MathF.Abs(body.Y - to.Y) > SameFloor)
            return to;

        var middle = body.XZ();
        var (start, end) = (from.XZ(), to.XZ());
        var was = Vector2.Distance(start, middle);
        var now = Vector2.Distance(end, middle);
        if (now >= reach || now >= was)
            return to;

        var keep = MathF.Min(reach, was);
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
