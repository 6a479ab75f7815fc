namespace Greenvine.Journeys;

/// <summary>Walking into a field enemy as a finger does: a drag towards where it is seen, lifted as soon as the two bodies touch.</summary>
static class Bumping
{
    // A short pull walks slowly, so that the moment of the touch is seen to within a few hundredths of a unit.
    const float Pull = 0.1f;
    const float Patience = 20;
    const int FramesPerSecond = 30;

    /// <summary>
    /// Holds the pad towards the enemy, turning with it as it moves, and lifts the finger once the hero's body touches the enemy's body
    /// or a battle begins. Fails if neither happens.
    /// </summary>
    /// <param name="enemy">The enemy's master id; the nearest of that kind.</param>
    public static Player WalkInto(this Player player, int enemy)
    {
        var (width, height) = (player.InGame(() => Display.Width), player.InGame(() => Display.Height));
        player.Down(width / 2, height / 2).Frames(1);
        for (var frame = 0; !player.InGame(() => IsBattle() || Touches(Record(enemy))); frame++)
        {
            if (frame > Patience * FramesPerSecond)
                throw new Xunit.Sdk.XunitException("The hero never reached the enemy.");

            var yaw = player.InGame(() => (Record(enemy).EnemyMA!.Owner.Position - Game_Chara_MA_Player.GetInst()!.Owner.Position).WithY(0).Yaw());
            var pull = Vectors.FromYaw(yaw) * Pull;
            player.Move((int)(width * (0.5f + pull.X)), (int)(height * (0.5f - pull.Z))).Frames(1);
        }
        return player.Up();
    }

    /// <summary>
    /// Drags once towards an enemy as a player does: the finger goes down on the middle of the hero as drawn, moves over half a second
    /// towards the middle of the enemy as drawn, and then stays where it is, without turning after the enemy, until a battle begins or
    /// the hero has gone past; then it is lifted.
    /// </summary>
    /// <param name="enemy">The enemy's master id; the nearest of that kind.</param>
    /// <returns>Whether a battle began.</returns>
    public static bool DragOnceAt(this Player player, int enemy) =>
        player.DragOnceAt(() => player.InGame(() => Record(enemy).EnemyMA!.Owner.Position), seen: () => Bodies.Drawn(Record(enemy).EnemyMA!.EnemyObj!));

    /// <summary>
    /// Drags once towards a place on the field, as <see cref="DragOnceAt(Player, int)"/> does towards an enemy, and lets go when a battle
    /// begins, the hero has gone past the place, or what the player drags for has come about. While the hero is held up by something in
    /// the way, such as a bush or a fence, the finger slides aside towards the way round it, as a player sidesteps, and turns back towards
    /// the place once the hero is past. The finger is lifted in every case, as a player's is, so that the next tap is a press of its own
    /// and not the end of this drag.
    /// </summary>
    /// <param name="target">Where the place is now.</param>
    /// <param name="arrived">What the player drags for, such as a talk that begins or a button that shows; by default, a battle.</param>
    /// <param name="seen">Where on the screen the player sees what they drag towards, from where they see the hero; by default, the
    /// hero's feet and the place on the ground. Read in the game.</param>
    /// <returns>Whether a battle began, or what the player dragged for came about.</returns>
    public static bool DragOnceAt(this Player player, Func<Vector3> target, Func<bool>? arrived = null, Func<Vector2>? seen = null)
    {
        const int Reach = 15;
        const float Finger = 0.3f;
        const float GoneBy = 0.3f;
        // How often the player looks whether the hero still gets on, and how little a stride is held up.
        const int LookEvery = 6;
        const float HeldUp = 0.05f;
        // A bend of the way this far short of the place is a way round; nearer, the way is straight.
        const float Bend = 0.1f;

        var (width, height) = (player.InGame(() => Display.Width), player.InGame(() => Display.Height));
        var place = target();
        var (hero, aim) = seen == null ? player.InGame(() => OnScreen(place)) : (player.InGame(() => Bodies.Drawn(Game_Chara_MA_Player.GetInst()!.Owner)), player.InGame(seen));
        var way = Vector2.Normalize(aim - hero);
        var press = hero;
        player.Down((int)press.X, height - (int)press.Y).Frames(1);
        for (var frame = 1; frame <= Reach; frame++)
        {
            var at = press + way * (Finger * height * frame / Reach);
            player.Move((int)at.X, height - (int)at.Y).Frames(1);
        }

        // The finger is moved to point the hero the other way, from where it went down.
        void Points(Vector2 towards)
        {
            var at = press + towards * (Finger * height);
            player.Move((int)at.X, height - (int)at.Y);
        }

        var nearest = float.PositiveInfinity;
        var stepping = false;
        var side = 1;
        var (last, lastGap) = (player.InGame(HeroAt), float.PositiveInfinity);
        bool Done() => player.InGame(IsMet) || (arrived != null && arrived());
        for (var frame = 0; frame < Patience * FramesPerSecond && !Done() && player.InGame(IsHeld); frame++)
        {
            var there = target();
            var gap = player.InGame(() => Vector2.Distance(there.XZ(), HeroAt().XZ()));
            if (!stepping && gap > nearest + GoneBy)
                break;
            nearest = MathF.Min(nearest, gap);
            if (frame % LookEvery == LookEvery - 1)
            {
                // Going straight, held up is getting no nearer, as when sliding along a hedge; going round, not moving at all.
                var now = player.InGame(HeroAt);
                var heldUp = stepping ? Vector2.Distance(now.XZ(), last.XZ()) < HeldUp : lastGap - gap < HeldUp;
                (last, lastGap) = (now, gap);
                // Held up, the player slides the finger towards the way round; once round, straight at the place again.
                var bend = heldUp || stepping ? player.InGame(() => WayRound(there)) : null;
                if (bend is { } corner && Vector2.Distance(corner.XZ(), there.XZ()) > Bend)
                {
                    Points(player.InGame(() => Toward(corner)));
                    stepping = true;
                }
                else if (heldUp)
                {
                    // Nothing on the ground's mesh bends the way: a step to one side, and to the other if that is held up too.
                    if (stepping)
                        side = -side;
                    var straight = player.InGame(() => Toward(there));
                    Points(Vector2.Normalize(straight + new Vector2(-straight.Y, straight.X) * side));
                    stepping = true;
                }
                else if (stepping)
                {
                    Points(player.InGame(() => Toward(there)));
                    stepping = false;
                    nearest = float.PositiveInfinity;
                }
            }
            player.Frames(1);
        }

        var met = Done();
        player.Up();
        return met;
    }

    static Vector3 HeroAt() => Game_Chara_MA_Player.GetInst() is var hero && hero != null ? hero.Owner.Position : Vector3.Zero;

    // The first bend of the hero's way to the place round what stands between, as the player sees the way; none off the ground's mesh.
    static Vector3? WayRound(Vector3 place)
    {
        var hero = Game_Chara_MA_Player.GetInst();
        if (hero == null)
            return null;
        var here = hero.Owner.Position;
        return hero.CalcNevmeshPath(place)?.Corners is { Count: > 0 } corners
            ? corners.FirstOrDefault(corner => Vector2.Distance(corner.XZ(), here.XZ()) > 0.3f, corners[^1])
            : null;
    }

    // Which way on the screen a place lies from the hero.
    static Vector2 Toward(Vector3 place)
    {
        var (hero, at) = OnScreen(place);
        return at == hero ? Vector2.UnitY : Vector2.Normalize(at - hero);
    }

    /// <summary>
    /// Drags once towards a place as a player who goes a short drag at a time: the finger goes down on the hero, moves over half a second
    /// towards where the place is seen, and is lifted at once; the hero runs on a little and comes to a stop.
    /// </summary>
    /// <param name="seen">Where on the screen the player sees the place, from where they see the hero; by default, the hero's feet and
    /// the place on the ground. Read in the game.</param>
    public static Player DragAndLetGo(this Player player, Vector3 place, Func<Vector2>? seen = null)
    {
        const int Move = 15;
        const float Finger = 0.3f;

        var height = player.InGame(() => Display.Height);
        var (hero, aim) = seen == null ? player.InGame(() => OnScreen(place)) : (player.InGame(() => Bodies.Drawn(Game_Chara_MA_Player.GetInst()!.Owner)), player.InGame(seen));
        var way = Vector2.Normalize(aim - hero);
        player.Down((int)hero.X, height - (int)hero.Y).Frames(1);
        for (var frame = 1; frame <= Move; frame++)
        {
            var at = hero + way * (Finger * height * frame / Move);
            player.Move((int)at.X, height - (int)at.Y).Frames(1);
        }
        player.Up();

        // A battle that begins on the way takes the hero off the field.
        var last = player.InGame(() => IsMet() ? Vector3.Zero : Game_Chara_MA_Player.GetInst()!.Owner.Position);
        for (var frame = 0; frame < FramesPerSecond && !player.InGame(IsMet); frame++)
        {
            var now = player.Frames(1).InGame(() => IsMet() ? last : Game_Chara_MA_Player.GetInst()!.Owner.Position);
            if (Vector3.Distance(now, last) < 0.001f)
                break;
            last = now;
        }
        return player;
    }

    // A lesson that begins on the way lets go of the finger.
    static bool IsHeld() => Game_InputManager.GetInst() is var input && input != null && input.IsPress(Game_InputManager.eControlKind.CharaMove);

    // Once the battle is under way the field and its hero are gone.
    static bool IsMet() => IsBattle() || Game_Chara_MA_Player.GetInst() == null;

    // The hero and a place, in pixels from the bottom left.
    static (Vector2 Hero, Vector2 Place) OnScreen(Vector3 place)
    {
        var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
        return (camera.WorldToScreen(Game_Chara_MA_Player.GetInst()!.Owner.Position).XY(), camera.WorldToScreen(place).XY());
    }

    /// <summary>The nearest enemy of a kind whose body is on the field.</summary>
    public static MultiPlay_EnemyData Record(int enemy) => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values)
        .Where(record => record.DF == enemy && record.EnemyMA != null && record.EnemyMA.EnemyObj != null)
        .MinBy(record => Vector3.Distance(record.EnemyMA!.Owner.Position, Game_Chara_MA_Player.GetInst()!.Owner.Position))!;

    public static bool IsBattle() =>
        RealtimeView_MultiPlay.CurrentCharaData is { IsBattle: true } || (Game_Manager.GetInst() is var field && field != null && field.IsBattleNowOrWill());

    /// <summary>Whether the hero's body and the ground that the enemy's body covers, as it stands in this frame, meet.</summary>
    public static bool Touches(MultiPlay_EnemyData enemy)
    {
        var hero = Game_Chara_MA_Player.GetInst()!;
        var at = hero.Owner.Position.XZ();
        var outline = Outline(Footprint(enemy.EnemyMA!.EnemyObj!));
        var reach = hero.Owner.Get<CapsuleCollider>()!.Radius;
        var inside = true;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            if (Distance(at, a, b) <= reach)
                return true;
            inside &= Cross(b - a, at - a) >= 0;
        }
        return outline.Count > 2 && inside;
    }

    // Every vertex of the body where its bones hold it now, seen from above.
    static List<Vector2> Footprint(SceneObject body) => Bodies.Vertices(body).ConvertAll(vertex => vertex.XZ());

    // The convex outline around the points, counter-clockwise.
    static List<Vector2> Outline(List<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (sorted.Count < 3)
            return sorted;
        var hull = new List<Vector2>();
        foreach (var pass in new[] { sorted, Enumerable.Reverse(sorted).ToList() })
        {
            var start = hull.Count;
            foreach (var p in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^1] - hull[^2], p - hull[^2]) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + along * t);
    }
}
