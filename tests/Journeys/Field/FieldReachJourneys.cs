namespace Greenvine.Journeys;

/// <summary>A person or a gathering spot within a finger's reach: the player stands where a player would, and taps.</summary>
public sealed class FieldReachJourneys : Journey
{
    // 霍普老師 at the ember trail's old shrine, and the gap that a player leaves between the two bodies.
    static readonly Vector2 Teacher = new(-3.6f, 13.4f);
    const float BodyWidth = 0.6f;

    /// <param name="side">Where the player stands, in degrees around the teacher.</param>
    [Theory]
    [InlineData(180)]
    [InlineData(90)]
    [InlineData(270)]
    public void One_body_width_from_the_teacher_the_talk_button_shows_and_a_tap_on_it_talks(float side)
    {
        var player = Enter(Save.Late).Travel(4);
        var at = Teacher + Vectors.FromYaw(side).XZ() * (2 * BodyWidth);
        player.Walk(at.X + 2 * (at.X - Teacher.X), at.Y + 2 * (at.Y - Teacher.Y)).Walk(at.X, at.Y);

        player.Sees("對話", 2).Tap("對話").Sees("霍普老師");
    }

    /// <summary>
    /// As the camera looks north and down, a hero who stands south of a person is drawn over their legs well beyond the reach to the
    /// sides: there too the talk button shows. To the sides and north it keeps its reach, and a step beyond it does not show.
    /// </summary>
    /// <param name="side">Where the hero stands, in degrees around the teacher; 0 is north.</param>
    [Theory]
    [InlineData(180, 2.8f, true)]
    [InlineData(200, 2.4f, true)]
    [InlineData(0, 1.6f, true)]
    [InlineData(270, 1.6f, true)]
    [InlineData(0, 2.1f, false)]
    [InlineData(270, 2.1f, false)]
    [InlineData(180, 3.6f, false)]
    public void The_talk_button_shows_beside_a_person_and_where_the_hero_is_drawn_over_them(float side, float away, bool shows)
    {
        var player = Enter(Save.Late).Travel(4).Walk(Teacher.X, Teacher.Y - 3);
        static Game_Chara_MA_NPC? Nearest() => Scenes.FindAll<Game_Chara_MA_NPC>()
            .MinBy(person => Vector2.Distance(person.Owner.Position.XZ(), Teacher));
        player.Until(() => player.InGame(() => Nearest() != null), "the teacher");
        var teacher = player.InGame(() => Nearest()!.Owner.Position);
        var at = teacher + Vectors.FromYaw(side) * away;
        player.Walk(at.X, at.Z - 3).InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(at));
        player.Frames(10);

        var stands = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        Assert.True(Vector2.Distance(stands.XZ(), at.XZ()) < 0.05f, $"The hero stands at {stands}, not at {at}.");
        Assert.True(shows == player.CanSee("對話"), $"{away} from the teacher at {side}°, the talk button {(shows ? "is dark" : "shows")}.");
    }

    [Fact]
    public void Standing_on_a_gathering_sparkle_shows_the_gather_button_and_a_tap_on_it_gathers()
    {
        var player = Enter(Save.Early).Travel(1);
        var spot = player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>().First(found => found.GetItemKind() == Game_Item_PickUp_Base.ePickUpItemKind.Grass
            && found.Owner.IsActiveInHierarchy && found.IsEnable()).Owner.Position);
        var held = player.Stored.Inventory.Items.Count;
        player.Walk(spot.X, spot.Z - 2).Walk(spot.X, spot.Z);

        player.Sees("採收", 2).Tap("採收");
        player.Until(() => player.Stored.Inventory.Items.Count > held, "the herb to be stored");
    }

    /// <summary>
    /// The gather button lights wherever the hero stands on a spot or touches it, and, as the camera looks north, also where the hero
    /// stands south of it and hides it behind their body and head, north of it with their feet behind its leaves, and diagonally beside
    /// it; it stays dark a step beyond.
    /// </summary>
    /// <param name="side">Where the hero stands, in degrees around the spot; 0 is north.</param>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 0.7f, true)]
    [InlineData(90, 0.7f, true)]
    [InlineData(270, 0.7f, true)]
    [InlineData(180, 0.7f, true)]
    [InlineData(180, 1.6f, true)]
    [InlineData(180, 2.3f, true)]
    [InlineData(180, 2.8f, true)]
    [InlineData(0, 1.3f, true)]
    [InlineData(45, 1.3f, true)]
    [InlineData(135, 1.85f, true)]
    [InlineData(90, 1.6f, false)]
    [InlineData(0, 2.1f, false)]
    [InlineData(135, 2.4f, false)]
    [InlineData(180, 3.4f, false)]
    public void The_gather_button_lights_on_and_around_a_spot_and_where_the_hero_hides_it(float side, float away, bool lights)
    {
        var player = Enter(Save.Late).Travel(1);
        var spot = player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>().First(found => found.GetItemKind() == Game_Item_PickUp_Base.ePickUpItemKind.Grass
            && found.Owner.IsActiveInHierarchy && found.IsEnable()).Owner.Position);
        var at = spot + Vectors.FromYaw(side) * away;
        // The jelly that waits beside the way is left to the battle journeys.
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600);
        player.Walk(at.X, at.Z - 3).InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(at));
        player.Frames(10);

        Assert.Equal(lights, player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsDispNotifyIcon()));
        Assert.Equal(lights, player.CanSee("採收"));
    }

    /// <summary>
    /// A player goes towards the hill's first herb a short drag at a time, from each side and on over it, and looks after each drag:
    /// wherever the hero then stands over the herb as the two are drawn, or beside it, the gather button lights.
    /// </summary>
    /// <param name="side">Where the hero sets out, in degrees around the herb; 0 is north.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(90)]
    [InlineData(135)]
    [InlineData(180)]
    [InlineData(225)]
    [InlineData(270)]
    [InlineData(315)]
    public void Drag_by_drag_from_any_side_onto_a_herb_the_gather_button_lights_wherever_the_hero_is_drawn_over_or_beside_it(float side)
    {
        var player = Enter(Save.Late).Travel(HillArea);
        var herb = player.InGame(() => HillsFirstHerb().Owner.Position);
        player.Walk(herb.X, herb.Z - 3);
        // Setting out from a few distances, the drags end at different places around the herb.
        foreach (var start in new[] { 2.5f, 3, 3.5f, 4 })
        {
            var from = herb + Vectors.FromYaw(side) * start;
            player.InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(from)).Frames(20);
            var lit = false;
            for (var drag = 1; drag <= 8 && Away(player, herb) > OnTop; drag++)
            {
                player.DragAndLetGo(herb);
                var (touching, drawn) = player.InGame(HowTheHeroIsDrawnByTheHerb);
                var shows = player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsExistExecutableGimmickReq(HillsFirstHerb()));
                Assert.False(touching && !shows,
                    $"From {start} away at {side}°, drag {drag} left the hero {Away(player, herb):0.00} from the herb, {drawn}, and the button dark.");
                lit |= shows;
            }
            Assert.True(lit, $"From {start} away at {side}°, the drags never lit the button.");
        }
    }

    /// <summary>
    /// The meadow's grass wall passes for a herb, and reaches as one does: behind the hero's head and over its feet the button offers to
    /// look into it, whichever way the frog hidden in it faces; a step beyond, it does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 0.9f, true)]
    [InlineData(90, 0.9f, true)]
    [InlineData(180, 1.6f, true)]
    [InlineData(180, 2.3f, true)]
    [InlineData(90, 1.6f, false)]
    [InlineData(0, 1.8f, false)]
    [InlineData(180, 3.2f, false)]
    public void The_look_button_lights_on_and_around_the_grass_wall_and_where_the_hero_hides_it(float side, float away, bool lights)
    {
        var player = Enter(Save.Early).Travel(1);
        var wall = player.InGame(() => Scenes.FindAll<Game_Gimmick_CheckEnemy>().Single().Owner.Position);
        foreach (var facing in new[] { 180f, 90f })
        {
            player.InGame(() => Scenes.FindAll<Game_Gimmick_CheckEnemy>().Single().Owner.Parent!.Euler = new Vector3(0, facing, 0));
            var at = wall + Vectors.FromYaw(side) * away;
            player.Walk(at.X, at.Z - 3).InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(at));
            player.Frames(10);

            Assert.True(lights == player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsDispNotifyIcon()), $"The frog facing {facing}°.");
            Assert.Equal(lights, player.CanSee("調查"));
        }
    }

    /// <summary>
    /// The nearest of the things in reach is offered. On the hill, where a new player first meets 霍普老師, no gathering spot stands so near
    /// him that it is nearer to a hero who stands beside him: on every side, the button offers to talk.
    /// </summary>
    [Fact]
    public void Beside_the_hills_teacher_on_every_side_the_button_offers_to_talk_to_him()
    {
        var player = Enter(Save.Late).Travel(HillArea);
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600);
        static Game_Chara_MA_NPC Hope() => Scenes.FindAll<Game_Chara_MA_NPC>().MinBy(person => Vector2.Distance(person.Owner.Position.XZ(), new(4, 5)))!;
        player.Walk(4, 2);
        player.Until(() => player.InGame(() => Scenes.FindAll<Game_Chara_MA_NPC>().Count > 0), "the teacher");
        var teacher = player.InGame(() => Hope().Owner.Position);
        var wrong = new List<string>();
        for (var side = 0; side < 360; side += 45)
        {
            foreach (var away in new[] { 0.9f, 1.4f })
            {
                var at = teacher + Vectors.FromYaw(side) * away;
                player.InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(at));
                player.Frames(10);
                if (!player.CanSee("對話") || player.CanSee("採收"))
                    wrong.Add($"{away} from him at {side}°");
            }
        }
        Assert.True(wrong.Count == 0, "Beside the teacher the button does not offer to talk: " + string.Join(", ", wrong));
    }

    const int HillArea = 99;
    const float OnTop = 0.3f;

    // The first of the hill's guided lesson's spots.
    static Game_Item_PickUp_Base HillsFirstHerb() => Scenes.FindAll<Game_Item_PickUp_Base>().First(spot => spot.Owner.Name.StartsWith("00001002"));

    static float Away(Player player, Vector3 herb) => player.InGame(() => Vector2.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), herb.XZ()));

    /// <summary>
    /// Whether the hero is drawn over the herb or the herb over the hero's feet, or the two stand side by side with no more than a quarter
    /// of the hero's width between them: where a player says the hero is on it or beside it.
    /// </summary>
    static (bool Touching, string Drawn) HowTheHeroIsDrawnByTheHerb()
    {
        var hero = Game_Chara_MA_Player.GetInst()!.Owner;
        var (body, leaves) = (OnScreen(hero), OnScreen(HillsFirstHerb().m_mainRenderer!.Owner));
        var across = MathF.Max(leaves.Min.X - body.Max.X, body.Min.X - leaves.Max.X);
        var up = MathF.Max(leaves.Min.Y - body.Max.Y, body.Min.Y - leaves.Max.Y);
        var touching = up <= 0 && across <= body.Size.X / 4;
        return (touching, $"drawn {across:0} pixels across and {up:0} up from it, the hero {body.Size.X:0} wide");
    }

    static Box OnScreen(SceneObject body)
    {
        var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
        var box = Box.Empty;
        foreach (var vertex in Bodies.Vertices(body, part => part.IsActiveAndEnabled && part.Owner.Layer == body.Layer))
        {
            var pixel = camera.WorldToScreen(vertex).XY();
            box = box.Join(new Box(pixel, pixel));
        }
        return box;
    }
}
