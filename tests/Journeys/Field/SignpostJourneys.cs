namespace Greenvine.Journeys;

/// <summary>
/// The crossroads of the meadow, where the signpost stands beside the marked boulder: a hero who walks east from the signpost's foot and
/// drags on towards where the way goes, up, up and right, or right, is not held fast between them: the boulder stops a drag into it,
/// and the signpost one into it, but some way on is open.
/// </summary>
public sealed class SignpostJourneys : Journey
{
    [Theory]
    [InlineData(2.6f, -0.7f)]
    [InlineData(3.3f, -0.8f)]
    [InlineData(3.4f, -0.45f)]
    public void A_drag_from_beside_the_signpost_walks_the_hero_on(float x, float z)
    {
        var player = Enter(Save.Late).Travel(1);
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600);
        player.Walk(x, z).Seconds(1);
        var (width, height) = (player.InGame(() => Display.Width), player.InGame(() => Display.Height));
        var held = new List<string>();
        foreach (var (name, way) in new[] { ("up", new Vector2(0, 1)), ("up and right", Vector2.Normalize(new Vector2(1, 1))), ("right", new Vector2(1, 0)) })
        {
            player.Walk(x, z).Seconds(1);
            var from = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
            var hero = player.InGame(() => Bodies.Drawn(Game_Chara_MA_Player.GetInst()!.Owner));
            player.Down((int)hero.X, height - (int)hero.Y).Frames(1);
            for (var frame = 1; frame <= 15; frame++)
            {
                var at = hero + way * (0.3f * height * frame / 15);
                player.Move((int)at.X, height - (int)at.Y).Frames(1);
            }
            player.Seconds(1.5f);
            var to = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
            player.Up().Seconds(0.5f);
            if (Vector2.Distance(from.XZ(), to.XZ()) < 1)
                held.Add($"{name}: from ({from.X:F2}, {from.Z:F2}) only to ({to.X:F2}, {to.Z:F2})");
        }
        Assert.True(held.Count < 3, string.Join("\n", held));
    }
}
