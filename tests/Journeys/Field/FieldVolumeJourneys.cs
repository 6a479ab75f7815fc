namespace Greenvine.Journeys;

/// <summary>The invisible volumes of the maps: the fairy that leads through the glowcap wood, the names of places and the sounds of the ground.</summary>
public sealed class FieldVolumeJourneys : Journey
{
    // The turns of the glowcap wood's trail, where the fairy waits.
    static readonly Vector2[] Turns = [new(0, -15), new(-5, -10), new(4, -1), new(-3, 9), new(3, 17)];

    static Game_MA_MazeHintColl Hint(int id) =>
        Scenes.FindAll<Game_MA_MazeHintColl>().Single(hint => hint.m_iCollId == id);

    [Fact]
    public void The_fairy_flies_from_each_turn_of_the_wood_to_the_next_and_waits_there()
    {
        var player = Enter().InGame(() => TutorialManager.Instance.SetFlag(eTutorial.First_Field_Fairy, true)).Travel(3);

        var turn = Turns[0];
        player.Walk(turn.X, turn.Y).Until(() => player.InGame(() => Hint(1).IsMoving), "the fairy to take off");
        player.Until(() => player.InGame(() => Hint(2).Sprite != null), "the fairy to wait at the second turn");
        Assert.True(player.InGame(() => Hint(2).m_bEnable && Hint(1).Sprite == null));

        turn = Turns[1];
        player.Walk(turn.X, turn.Y).Until(() => player.InGame(() => Hint(3).Sprite != null), "the fairy to wait at the third turn");
    }

    [Fact]
    public void The_village_names_itself_to_who_comes_from_the_west_and_its_wheat_rustles_underfoot()
    {
        var player = Enter().Travel(1, 1, 2);

        player.Walk(12, 6.6f).Walk(17.5f, 7.9f).Sees("Windmill Village");
        player.Walk(13.4f, 16.2f);
        Assert.Equal(eFootSoundKind.Bush, player.InGame(() => Game_Chara_MA_Player.GetInst()!.NowFootSE));
    }

    [Fact]
    public void The_summits_fire_bars_the_trail_the_shrines_slab_opens_by_its_number_and_an_arrow_points_up_the_trail()
    {
        var player = Enter().Travel(4);

        Assert.Equal(5, player.InGame(() => Scenes.Find<InviolableGate>()!.m_tfEffectRoot!.Children.Count()));
        // Straight through the middle of the fire is 3.6 units; the way round its end is far longer.
        var around = player.InGame(() =>
        {
            var gate = Scenes.Find<InviolableGate>()!.Owner;
            var path = new NavPath();
            Navigation.FindPath(gate.Position - gate.Forward * 1.8f, gate.Position + gate.Forward * 1.8f, path);
            return path.Status == NavPath.Statuses.Complete ? path.Length : float.PositiveInfinity;
        });
        Assert.True(around > 5.5f, $"The way past the fire is only {around} long.");

        player.InGame(() => FieldAnimManager.Play(4001, true));
        Assert.True(player.InGame(() => FieldAnimManager.IsPlay(4001)));
        player.Until(() => !player.InGame(() => FieldAnimManager.IsPlay(4001)), "the slab to sink");

        Assert.Equal(401, player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_targetArrow!.m_vObjectList.Single().ID));
    }

    [Fact]
    public void The_ring_of_toadstools_sends_the_player_across_the_wood()
    {
        var player = Enter().Travel(3);

        player.Walk(-12, -15).Until(() => player.InGame(() =>
            Vector2.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), new Vector2(15, 14)) < 1.5f), "the player across the wood");
    }
}
