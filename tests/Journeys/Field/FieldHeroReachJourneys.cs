using Greenvine.Game.Tests.Field;

namespace Greenvine.Journeys;

/// <summary>How far the hero's body is drawn over the ground, which the meeting with a field enemy has to take in.</summary>
public sealed class FieldHeroReachJourneys : Journey
{
    const float Sampled = 2;

    [Fact]
    public void The_field_heros_drawn_body_reaches_no_further_than_the_meeting_allows_for()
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

            var standing = Farthest(player);
            var running = Running(player);
            reaches.Add($"{race}: standing {standing:F2}, running {running:F2}");
            farthest = MathF.Max(farthest, MathF.Max(standing, running));
        }

        Assert.True(farthest <= MeetingAllowance.HeroReach, $"The hero is drawn out to {farthest:F2}, beyond the {MeetingAllowance.HeroReach} "
            + "that the meeting allows for:\n" + string.Join("\n", reaches));
    }

    static Game_Chara_MA_Player Hero() => Game_Chara_MA_Player.GetInst()!;

    // The farthest that the hero is drawn from the middle of its feet over a while of frames, seen from above.
    static float Farthest(Player player, Action? each = null)
    {
        var farthest = 0f;
        for (var frame = 0; frame < Sampled * 30; frame++)
        {
            each?.Invoke();
            farthest = MathF.Max(farthest, player.Frames(1).InGame(() =>
            {
                var middle = Hero().Owner.Position.XZ();
                return Posed.Points(Hero().m_charaModelRoot).Max(point => Vector2.Distance(point.XZ(), middle));
            }));
        }
        return farthest;
    }

    // Held on the pad, the hero runs to and fro across the open ground by the meadow's arrival.
    static float Running(Player player)
    {
        var (width, height) = (player.InGame(() => Display.Width), player.InGame(() => Display.Height));
        var farthest = 0f;
        foreach (var side in new[] { 1, -1 })
        {
            player.Down(width / 2, height / 2).Frames(1).Move(width / 2 + side * height / 3, height / 2).Frames(10);
            var from = player.InGame(() => Hero().Owner.Position);
            farthest = MathF.Max(farthest, Farthest(player));
            var run = player.InGame(() => Vector3.Distance(Hero().Owner.Position, from));
            Assert.True(run > Sampled / 2, $"The hero ran only {run:F2} in {Sampled} s.");
            player.Up();
        }
        return farthest;
    }
}
