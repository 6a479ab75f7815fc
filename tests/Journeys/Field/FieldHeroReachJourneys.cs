using Greenvine.Game.Tests.Field;

namespace Greenvine.Journeys;

/// <summary>How far the hero's body is drawn over the ground towards what it runs up to, which the meeting with a field enemy takes in.</summary>
public sealed class FieldHeroReachJourneys : Journey
{
    const float Sampled = 2;

    // A drag that is not quite towards the enemy carries the hero at a slant to the line between them.
    static readonly float[] Slants = [-15, -7.5f, 0, 7.5f, 15];

    [Fact]
    public void The_field_heros_drawn_body_reaches_no_further_towards_where_it_runs_than_the_meeting_allows_for()
    {
        var player = Enter(Save.Late).Travel(1);
        var reaches = new List<string>();
        var farthest = 0f;
        foreach (var race in new[] { eRaceKind.Human_Male, eRaceKind.Human_Female })
        {
            player.InGame(() =>
            {
                var look = Hero().GetMakeCharaData().Clone();
                (look.raceKind, look.charaId) = (race, race == eRaceKind.Human_Male ? 1 : 2);
                Game_Chara_MA_Player.GetInst()!.MakeCharaObject(look, false, false, look.animKind);
            });
            player.Until(() => player.InGame(() => Hero().IsLoaded() && !Hero().IsLoadReserve()), "the hero's new look", 10).Frames(2);

            foreach (var side in new[] { 1, -1 })
            {
                var (running, standing) = RunAndStop(player, side);
                reaches.Add($"{race} {(side > 0 ? "east" : "west")}: running {running:F3}, standing {standing:F3}");
                farthest = MathF.Max(farthest, MathF.Max(standing, running));
            }
        }

        Assert.True(farthest <= MeetingAllowance.HeroReach, $"The hero is drawn out to {farthest:F2} towards where it runs, beyond the "
            + $"{MeetingAllowance.HeroReach} that the meeting allows for:\n" + string.Join("\n", reaches));
    }

    static Game_Chara_MA_Player Hero() => Game_Chara_MA_Player.GetInst()!;

    // Held on the pad, the hero runs across the open ground by the meadow's arrival, and then stands where the finger lifts; the farthest
    // that it is drawn towards the way it ran, while running and while standing.
    static (float Running, float Standing) RunAndStop(Player player, int side)
    {
        var (width, height) = (player.InGame(() => Display.Width), player.InGame(() => Display.Height));
        player.Down(width / 2, height / 2).Frames(1).Move(width / 2 + side * height / 3, height / 2).Frames(10);
        var from = player.InGame(() => Hero().Owner.Position);
        var way = Vector2.Normalize(player.Frames(5).InGame(() => Hero().Owner.Position - from).XZ());
        var running = Farthest(player, way);
        var run = player.InGame(() => Vector3.Distance(Hero().Owner.Position, from));
        Assert.True(run > Sampled / 2, $"The hero ran only {run:F2} in {Sampled} s.");
        player.Up();
        return (running, Farthest(player, way));
    }

    // The farthest that the hero is drawn from the middle of its feet along the way, or at a slant to it, over a while of frames.
    static float Farthest(Player player, Vector2 way)
    {
        var farthest = 0f;
        for (var frame = 0; frame < Sampled * 30; frame++)
            farthest = MathF.Max(farthest, player.Frames(1).InGame(() =>
            {
                var middle = Hero().Owner.Position.XZ();
                var points = Bodies.Vertices(Hero().m_charaModelRoot, part => part.IsActiveAndEnabled).Select(point => point.XZ() - middle).ToList();
                return Slants.Max(slant => points.Max(point => Vector2.Dot(point, Turned(way, slant))));
            }));
        return farthest;
    }

    static Vector2 Turned(Vector2 way, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new(way.X * cos - way.Y * sin, way.X * sin + way.Y * cos);
    }
}
