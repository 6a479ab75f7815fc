/*
 * Tests field enemies in three layers: static look-ups of body path and aura, the enemy component
 * with its motions, and the AI that decides its next state. The constructor installs a master
 * table with one jelly and clears the room records, since both are static. Body gives an enemy a
 * clip player in place of a loaded model, and Enemy adds the data that also creates its AI. Most
 * AI tests then pass a state to UpdateAI and compare the state it returns, after UpdateFromAI has
 * told the enemy where its home is if the test needs one. The small subclasses at the end open
 * inherited members that a test has to set or read.
 */
using static Greenvine.Game.BattleCharaData;

namespace Greenvine.Game.Tests.Field;

/// <summary>A field enemy's body and motions, its copy in a room, and the states of its AI.</summary>
public sealed class FieldEnemyTests : UI.ScreenTest
{
    /// <summary>
    /// The id of the one record in the master table; an id missing from it, such as 99999, stands
    /// for an unknown enemy.
    /// </summary>
    const int Jelly = 3101;

    public FieldEnemyTests()
    {
        MasterData.Enemy = new()
        {
            List = [new() { DF = Jelly, eKind = eEnemyKind.Jelly, iCategory = 1, eSize = eEnemySize.Medium, fViewRadius = 5, fViewCos = 0.5f,
                fMoveRadius = 4, fMoveSpeed = 1.5f, fHitRadius = 0.6f, strName = "青草果凍" }],
        };
        // The map is built from List, so it has to be made after the list is filled.
        MasterData.Enemy.MakeMap();
        // A battle that another test left in the room records would pass for this enemy's own and stop its AI.
        SyncData_MultiPlay.Clear();
    }

    /// <summary>
    /// The path is made from numbers and not from names: the kind padded to three digits and the
    /// variant to two. Ooze with variant 1 gives 004_01, and a bare 12 with variant 3 gives 012_03.
    /// </summary>
    [Theory]
    [InlineData(eEnemyKind.Ooze, 1, "Game/Enemy/Body/Enemy004_01")]
    [InlineData((eEnemyKind)12, 3, "Game/Enemy/Body/Enemy012_03")]
    [InlineData(eEnemyKind.Jelly, 2, "Game/Enemy/Body/Enemy031_02")]
    public void A_body_is_found_by_kind_and_variant(eEnemyKind kind, int variant, string path) =>
        Assert.Equal(path, Game_Enemy_Base.GetAssetPath(kind, variant));

    /// <summary>
    /// A value outside the enum, such as 9, gets no effect instead of an error.
    /// </summary>
    [Theory]
    [InlineData(eEnemyAuraSize.None, eEffectKind.None)]
    [InlineData(eEnemyAuraSize.Small, eEffectKind.Aura_0001)]
    [InlineData(eEnemyAuraSize.Midium, eEffectKind.Aura_0002)]
    [InlineData(eEnemyAuraSize.Large, eEffectKind.Aura_0003)]
    [InlineData((eEnemyAuraSize)9, eEffectKind.None)]
    public void An_aura_size_names_its_effect(eEnemyAuraSize size, eEffectKind effect) => Assert.Equal(effect, Game_Enemy_Base.GetAura(size));

    /// <summary>
    /// This overload takes an enemy id and goes through the master table. Medium gives Aura_0002,
    /// whereas an id without a record gives Aura_0001 and not None.
    /// </summary>
    [Fact]
    public void The_masters_size_chooses_the_aura_and_an_unknown_enemy_gets_the_smallest()
    {
        Assert.Equal(eEffectKind.Aura_0002, Game_Enemy_Base.GetAura(Jelly));
        Assert.Equal(eEffectKind.Aura_0001, Game_Enemy_Base.GetAura(99999));
    }

    /// <summary>
    /// Making counts as finished even though there is no body, so a caller waiting on
    /// IsEnemyObjCreate is not held up. The callback still comes, exactly once, and brings null.
    /// </summary>
    [Fact]
    public void An_enemy_without_a_master_record_ends_its_making_without_a_body()
    {
        var enemy = new SceneObject("Stray").Add<Game_Enemy_MA_MultiPlay>();
        var told = new List<SceneObject?>();
        enemy.SetData_F(5, 99999, 1, 31, eFEnemyAIType.Chaser, eFakeEnemy.EnumMax, false, 3, eEnemyAuraSize.None, told.Add);

        Frames(2);
        Assert.True(enemy.IsEnemyObjCreate());
        Assert.Equal([null], told);
        Assert.Null(enemy.EnemyObj);
    }

    /// <summary>
    /// The spot has a valid master record, so it is the random flag that rules the body out. It
    /// counts as made, and its asset path stays empty.
    /// </summary>
    [Fact]
    public void A_random_encounter_spot_never_asks_for_a_body()
    {
        var enemy = new SceneObject("Ambush").Add<Game_Enemy_MA_MultiPlay>();
        enemy.SetData_F(5, Jelly, 1, 31, eFEnemyAIType.Chaser, eFakeEnemy.EnumMax, true, 3, eEnemyAuraSize.None);

        Frames(1);
        Assert.Equal((Game_Enemy_Base.eAssetLoadKind.NoNeed, true, ""), (enemy.AssetLoadKind, enemy.IsEnemyObjCreate(), enemy.EnemyAssetPath));
    }

    /// <summary>
    /// A motion's own clip comes first and plays at speed 1. Walk and Run stand in for one another
    /// at a changed speed, 0.66 for a run used as a walk and 1.5 for the reverse, while StayField
    /// falls back to b_stay. It does not borrow walk, so in the last row nothing plays.
    /// </summary>
    [Theory]
    [InlineData(eActionKind.Walk, new[] { "run" }, "run", 0.66f)]
    [InlineData(eActionKind.Run, new[] { "walk" }, "walk", 1.5f)]
    [InlineData(eActionKind.StayField, new[] { "b_stay" }, "b_stay", 1)]
    [InlineData(eActionKind.Walk, new[] { "walk", "run" }, "walk", 1)]
    [InlineData(eActionKind.StayField, new[] { "walk" }, "", 1)]
    public void A_missing_motion_falls_back_to_its_kin(eActionKind kind, string[] clips, string played, float speed)
    {
        var enemy = Body(clips);
        enemy.SetAnimation(kind);
        Assert.Equal((played, speed), (enemy.CurrentAnimeName, enemy.AnimeSpeed));
    }

    [Fact]
    public void The_motion_that_is_playing_at_nearly_its_speed_is_left_alone()
    {
        var enemy = Body("walk");
        enemy.SetAnimation("walk", 1, false);
        Frames(20);
        // Taken after 20 frames, so the clip has moved on and a restart would show as a different
        // time.
        var time = enemy.Player["walk"]!.Time;

        // Going from 1 to 1.05 is near enough to be left alone: the call still answers true, but
        // neither speed nor time changes. The step to 1.2 is large enough to be applied.
        Assert.True(enemy.SetAnimation("walk", 1.05f, false));
        Assert.Equal((1, time), (enemy.Player["walk"]!.Speed, enemy.Player["walk"]!.Time));
        enemy.SetAnimation("walk", 1.2f, false);
        Assert.Equal(1.2f, enemy.AnimeSpeed);
    }

    /// <summary>
    /// The enemy starts at 0, so its x after one update is the distance it moved. A gap of 1 moves
    /// 1 * 1 / 2 = 0.5, and a gap of 2 moves 2 * 2 / 2 = 2. For 0.005 the square would give next to
    /// nothing, so a gap that small is closed at once, as are those from 4 up.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 2)]
    [InlineData(3, 4.5f)]
    [InlineData(0.005f, 0.005f)]
    [InlineData(4, 4)]
    [InlineData(9, 9)]
    public void A_follower_closes_its_gap_by_half_its_square_and_is_put_in_place_from_four_units(float gap, float moved)
    {
        var enemy = new SceneObject("Copy").Add<Game_Enemy_MA_MultiPlay>();
        var record = new MultiPlay_EnemyData(new Dictionary<string, object>()) { Position = new Vector3(gap, 0, 0), Rotation = Quaternion.Identity };

        enemy.UpdateFromSync(record);

        Assert.Equal(moved, enemy.Owner.Position.X, 0.001f);
    }

    /// <summary>
    /// Fixed, None and an undefined value such as 7 all stay in Init when updated, while the other
    /// three go on to Wait.
    /// </summary>
    [Theory]
    [InlineData(eFEnemyAIType.Fixed, eFEnemyAIState.Init)]
    [InlineData(eFEnemyAIType.None, eFEnemyAIState.Init)]
    [InlineData((eFEnemyAIType)7, eFEnemyAIState.Init)]
    [InlineData(eFEnemyAIType.Chaser, eFEnemyAIState.Wait)]
    [InlineData(eFEnemyAIType.Escaper, eFEnemyAIState.Wait)]
    [InlineData(eFEnemyAIType.Wander, eFEnemyAIState.Wait)]
    public void Only_the_moving_kinds_leave_their_first_state(eFEnemyAIType type, eFEnemyAIState next)
    {
        var enemy = Enemy(type);
        Assert.Equal(next, enemy.AIScr!.UpdateAI(eFEnemyAIState.Init, true, false, true));
    }

    [Fact]
    public void A_hidden_or_stopped_enemy_starts_over_and_one_without_a_master_stays()
    {
        var enemy = Enemy(eFEnemyAIType.Chaser, clips: ["stay_field", "run"]);
        enemy.SetAnimation(eActionKind.Run);

        // The last argument is false for a hidden enemy, which sends the AI back to Init but
        // leaves the run playing. In the second call the third argument stops the enemy, which
        // also puts it into its standing motion.
        Assert.Equal(eFEnemyAIState.Init, enemy.AIScr!.UpdateAI(eFEnemyAIState.ChaseMove, true, false, false));
        Assert.Equal("run", enemy.CurrentAnimeName);
        Assert.Equal(eFEnemyAIState.Init, enemy.AIScr.UpdateAI(eFEnemyAIState.ChaseMove, true, true, true));
        Assert.Equal("stay_field", enemy.CurrentAnimeName);

        var stray = new Game_Enemy_MA_AI_Chase();
        Assert.False(stray.IsInit());
        // Init with a null master leaves IsInit false, and UpdateAI then hands back the state it
        // was given instead of starting over.
        stray.Init(enemy.Owner, enemy, null, 1);
        Assert.Equal(eFEnemyAIState.ChaseMove, stray.UpdateAI(eFEnemyAIState.ChaseMove, true, false, true));
        Assert.Equal((true, false), (enemy.AIScr.IsInit(), stray.IsInit()));
    }

    [Fact]
    public void A_free_walk_aims_near_home_and_ends_on_arrival()
    {
        // The draws come from the shared dice, which other tests leave wherever they stopped.
        Dice.Seed(1);
        var enemy = Enemy(eFEnemyAIType.Wander);
        enemy.Owner.Position = new Vector3(10, 0, 10);
        // Home reaches the enemy through MakePosition in the record. It lies at (10, 0, 10) and
        // not at the origin, so targets drawn around the world's centre would fail.
        enemy.UpdateFromAI(Record(enemy, home: new Vector3(10, 0, 10)));
        var targets = new HashSet<Vector3>();
        for (var i = 0; i < 200; i++)
        {
            enemy.AIScr!.ChangeAI_FreeMove();
            targets.Add(enemy.AIScr.FreeMoveTarget - new Vector3(10, 0, 10));
        }

        // Targets lie on whole units from -2 to 1 around home on x and z, because Range(-2, 4)
        // yields four numbers starting at -2; that makes 16 places. More than 8 of them must turn
        // up in 200 draws, so that a target stuck in one place fails.
        Assert.Subset(Enumerable.Range(-2, 4).SelectMany(x => Enumerable.Range(-2, 4).Select(z => new Vector3(x, 0, z))).ToHashSet(), targets);
        Assert.True(targets.Count > 8);
        // Half a unit off the target already counts as arrival and ends the walk in Wait.
        enemy.Owner.Position = enemy.AIScr!.FreeMoveTarget + new Vector3(0.5f, 0, 0);
        Assert.Equal(eFEnemyAIState.Wait, enemy.AIScr.UpdateAI(eFEnemyAIState.FreeMove, true, false, true));
    }

    [Fact]
    public void A_fleeing_enemy_keeps_within_its_home_ground()
    {
        TutorialManager.Instance.SetAllFlag(true);
        var enemy = Enemy(eFEnemyAIType.Escaper);
        enemy.UpdateFromAI(Record(enemy, home: Vector3.Zero));
        var chaser = new MultiPlay_CharaData(9, 0) { Position = new Vector3(-1, 0, 0) };
        // A second AI is set to work on the same enemy, because the target it flees from is a
        // protected field that only a subclass can fill.
        var ai = new Fleeing(chaser);
        ai.Init(enemy.Owner, enemy, MasterData.Enemy.Find(Jelly), 3);

        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(eFEnemyAIState.Escape, ai.UpdateAI(eFEnemyAIState.Escape, true, false, true));
            // The pursuer is put back just behind the enemy after each update, a little to one
            // side, so it keeps pushing outwards. No frame runs in this loop, so the movement
            // comes from UpdateAI itself.
            chaser.Position = enemy.Owner.Position - new Vector3(1, 0, 0.2f);
        }

        // The enemy ends on the rim of its ground, 4 from home as fMoveRadius says, with height
        // left out of the distance.
        Assert.Equal(4, enemy.Owner.Position.WithY(0).Length(), 0.01f);
        chaser.IsLeaving = true;
        Assert.Equal(eFEnemyAIState.LoseTrack, ai.UpdateAI(eFEnemyAIState.Escape, true, false, true));
    }

    /// <summary>
    /// A strolling enemy and a member 4 away, looked at twice as the member takes a step: the way the member is steered, its speed, and
    /// which way the step went. A member that sets off, or brushes past a body, steps aside for a while from the way it is steered.
    /// </summary>
    /// <param name="facing">The way the member is steered, in degrees off the line to the enemy.</param>
    /// <param name="speed">The member's speed, as a share of its full speed.</param>
    /// <param name="stepped">The way the step went, in degrees off the line to the enemy.</param>
    /// <param name="away">How far off the member stands: 4 is beyond the jelly's reach and a half, 1.5 within it.</param>
    [Theory]
    // Steered at it, stepping straight or turned aside: it waits.
    [InlineData(0, 0.5f, 0, 4, eFEnemyAIState.Wait)]
    [InlineData(0, 0.5f, 80, 4, eFEnemyAIState.Wait)]
    [InlineData(20, 0.1f, -70, 4, eFEnemyAIState.Wait)]
    // On the move within its reach and a half, whichever way: it waits.
    [InlineData(180, 0.5f, 180, 1.5f, eFEnemyAIState.Wait)]
    // Steered past it beyond its reach and a half, or away from it, whichever way the step went; or standing, near or far: it strolls
    // on, for one who stands beside it meets it only if it walks into them, and it would stand there for as long as they do.
    [InlineData(50, 0.5f, 0, 4, eFEnemyAIState.FreeMove)]
    [InlineData(180, 0.5f, 0, 4, eFEnemyAIState.FreeMove)]
    [InlineData(0, 0, 0, 4, eFEnemyAIState.FreeMove)]
    [InlineData(0, 0, 0, 1.5f, eFEnemyAIState.FreeMove)]
    public void A_strolling_enemy_waits_for_a_member_steered_at_it_whichever_way_its_steps_run(float facing, float speed, float stepped, float away,
        eFEnemyAIState next)
    {
        TutorialManager.Instance.SetAllFlag(true);
        // A fixed draw keeps the shared dice from swaying which state comes out.
        Dice.Source = new Battle.FixedDice(0.5);
        var enemy = Enemy(eFEnemyAIType.Wander);
        enemy.UpdateFromAI(Record(enemy, home: Vector3.Zero));
        // The target lies 3 away, well short of arrival within two updates. Arriving would also
        // give Wait and could be mistaken for waiting on the member.
        var ai = new Strolling(new Vector3(0, 0, -3));
        ai.Init(enemy.Owner, enemy, MasterData.Enemy.Find(Jelly), 3);

        // The member stands off along x, so the line to the enemy runs along -x.
        var member = SyncData_MultiPlay.m_charaList[9] = new MultiPlay_CharaData(9, 0)
        {
            CharaMA = new SceneObject("Member").Add<Game_Chara_MA_MultiPlay>(), RotationY = 270 + facing, AnimeSpeed = speed,
        };
        // The place is set on the member's scene object and not on the record's Position, and it
        // is this distance that tells the 4 and 1.5 rows apart.
        member.CharaMA!.Owner.Position = new Vector3(away, 0, 0);
        // The first look can already decide for Wait, so the second is taken only if the enemy
        // still strolls. Between the two the member moves 0.05 along its stepped yaw, where 270
        // points along -x at the enemy.
        var state = ai.UpdateAI(eFEnemyAIState.FreeMove, false, false, true);
        member.CharaMA.Owner.Position += Vectors.FromYaw(270 + stepped) * 0.05f;
        if (state == eFEnemyAIState.FreeMove)
            state = ai.UpdateAI(state, false, false, true);

        Assert.Equal(next, state);
        Dice.Source = new Random();
    }

    /// <summary>
    /// Both rows pass in Chaser and GrassWall. The random flag alone turns them into None and
    /// EnumMax, while the master record is kept either way.
    /// </summary>
    [Theory]
    [InlineData(false, eFEnemyAIType.Chaser, eFakeEnemy.GrassWall)]
    [InlineData(true, eFEnemyAIType.None, eFakeEnemy.EnumMax)]
    public void A_field_enemy_keeps_its_ai_and_disguise_unless_it_is_a_random_encounter_spot(bool random, eFEnemyAIType ai, eFakeEnemy fake)
    {
        var enemy = new SceneObject("Enemy").Add<Game_Enemy_MA_MultiPlay>();

        enemy.SetData_F(5, Jelly, 4095, 31, eFEnemyAIType.Chaser, eFakeEnemy.GrassWall, random, 3, eEnemyAuraSize.None);

        Assert.Equal((ai, fake), (enemy.AIType, enemy.FakeKind));
        if (!random)
            Assert.Equal(eEnemyKind.Jelly, enemy.GetKind());
        Assert.Same(MasterData.Enemy.Find(Jelly), enemy.GetEnemyInfo());
    }

    /// <summary>
    /// Without a Body the call does nothing, not even the turn. With one, the target at (3, 5, 0)
    /// gives a yaw of 90 and its height is ignored, so the enemy does not tilt; the leap is a
    /// velocity straight up.
    /// </summary>
    [Fact]
    public void A_startled_enemy_turns_to_its_target_on_the_ground_and_leaps_only_with_a_body()
    {
        var enemy = new SceneObject("Enemy").Add<Game_Enemy_MA_MultiPlay>();
        enemy.SurpriseJump(new Vector3(3, 5, 0));
        Assert.Equal(Quaternion.Identity, enemy.Owner.Rotation);

        var body = enemy.Owner.Add<Body>();
        enemy.SurpriseJump(new Vector3(3, 5, 0));

        Assert.Equal(90, enemy.Owner.Rotation.ToEuler().Y, 0.01f);
        Assert.Equal((0, 0), (enemy.Owner.Rotation.ToEuler().X, enemy.Owner.Rotation.ToEuler().Z));
        Assert.Equal(new Vector3(0, 100, 0), body.Velocity);
    }

    [Fact]
    public void A_timed_turn_blends_over_its_seconds_towards_the_yaw_and_then_ends()
    {
        var enemy = new SceneObject("Enemy").Add<Game_Enemy_MA_MultiPlay>();
        enemy.StartRotate(90, 0.5f);
        // Half of the 0.5 seconds have passed, so the yaw must lie strictly between start and end;
        // the wide range leaves the curve of the blend open. The next 0.3 seconds carry it past
        // the end.
        Seconds(0.25f);
        Assert.False(enemy.IsEndRotate());
        Assert.InRange(enemy.Owner.Rotation.ToEuler().Y, 1, 89);

        Seconds(0.3f);
        Assert.True(enemy.IsEndRotate());
        Assert.Equal(90, enemy.Owner.Rotation.ToEuler().Y, 0.01f);
    }

    [Fact]
    public void A_room_enemy_moves_at_any_time_without_a_fader_and_only_in_its_fader_s_hours_with_one()
    {
        var sky = new SceneObject("Sky");
        sky.Add<Game_Sunlight_FilterManager>();
        sky.SetActive(false);
        var enemy = Body();
        Assert.True(enemy.IsMoveTime());

        var fader = enemy.Owner.Add<Game_Animal_EnemyFader>();
        // The array has one flag per time of day. Setting them all alike, first false and then
        // true, makes the answer the same whatever time it happens to be.
        fader.m_moveTimeArray = new bool[(int)eTimeKind.EnumMax];
        enemy.UseFader(fader);
        Assert.False(enemy.IsMoveTime());
        Array.Fill(fader.m_moveTimeArray, true);
        Assert.True(enemy.IsMoveTime());
    }

    [Fact]
    public void A_room_enemy_s_aura_is_made_once_and_then_stopped_and_started_again()
    {
        new SceneObject("Effects").Add<System_EffectManager>();
        var enemy = Body();
        // Stopping an aura that was not made yet must neither fail nor create one.
        enemy.DisableAura();
        Assert.Null(enemy.Aura);

        enemy.EnableAura();
        var aura = enemy.Aura!;
        // The test hangs its own emitter under the aura so that stopping and starting can be seen
        // on it.
        var glow = aura.AddChild("Glow").Add<ParticleEmitter>();
        enemy.DisableAura();
        Assert.False(glow.IsPlaying);
        enemy.EnableAura();
        Assert.True(glow.IsPlaying);
        Assert.Same(aura, enemy.Aura);
    }

    [Fact]
    public void A_room_enemy_s_name_plate_is_hidden_and_shown_again_and_the_choice_is_kept()
    {
        var marks = UI.FieldHud.OverHeadLayer.Add(Root);
        var enemy = Body();
        var anchor = enemy.UseOverHead();
        var plate = marks.SetObj(true, anchor, eOverHeadPos.EnemyInfo, eOverHeadIcon.EnemyInfo, Game_UI_OverHeadIcon.eParent.MapArea)!;

        // The plate is switched off and not removed, so the same object comes back with the second
        // call.
        enemy.SetDrawUI(false);
        Assert.Equal((false, false), (plate.IsActive, enemy.DrawsUI));
        enemy.SetDrawUI(true);
        Assert.Equal((true, true), (plate.IsActive, enemy.DrawsUI));
    }

    /// <summary>
    /// The empty dictionary supplies no values, so what matters to the AI is set here: the home,
    /// the enemy's present place, and that it is run locally.
    /// </summary>
    static MultiPlay_EnemyData Record(Game_Enemy_MA_MultiPlay enemy, Vector3 home) =>
        new(new Dictionary<string, object>()) { MakePosition = home, Position = enemy.Owner.Position, IsLocal = true };

    static ProbedEnemy Enemy(eFEnemyAIType type, params string[] clips)
    {
        var enemy = Body(clips);
        enemy.SetData_F(5, Jelly, 4095, 31, type, eFakeEnemy.EnumMax, false, 3, eEnemyAuraSize.None);
        return enemy;
    }

    static ProbedEnemy Body(params string[] clips)
    {
        var enemy = new SceneObject("Enemy").Add<ProbedEnemy>();
        var model = enemy.Owner.AddChild("Model").Add<ClipPlayer>();
        // The clips loop, so a motion is still playing however many frames a test lets pass.
        foreach (var clip in clips)
            model.Add(new ClipBuilder(clip).X((0, 0), (1, 1)).Loop());
        enemy.Use(model);
        return enemy;
    }

    /// <summary>An escaper that has already seen whom it flees.</summary>
    sealed class Fleeing : Game_Enemy_MA_AI_Escape
    {
        /// <summary>
        /// Filling the target here lets a test begin in Escape without first having the AI catch
        /// sight of someone.
        /// </summary>
        public Fleeing(MultiPlay_CharaData target) => m_clsTargetChara = target;
    }

    /// <summary>A wanderer on its way to a place.</summary>
    sealed class Strolling : Game_Enemy_MA_AI_Wander
    {
        /// <summary>
        /// Sets the goal of the walk directly, so a test can begin in FreeMove without a random
        /// draw.
        /// </summary>
        public Strolling(Vector3 target) => m_v3FMoveTarget = target;
    }

    /// <summary>An enemy whose body is only a clip player.</summary>
    sealed class ProbedEnemy : Game_Enemy_MA_MultiPlay
    {
        /// <summary>
        /// Can be read only after Use has supplied the clip player, which Body does.
        /// </summary>
        public ClipPlayer Player => m_myAnimation!;

        public SceneObject? Aura => m_auraEffect;

        public bool DrawsUI => m_drawUI_Log;

        public void Use(ClipPlayer player) => m_myAnimation = player;

        public void UseFader(Game_Animal_EnemyFader fader) => m_myAnimalBase = fader;

        /// <summary>
        /// Creates the anchor for the name plate and stores it in the enemy, so that SetDrawUI
        /// finds the plate hung on it.
        /// </summary>
        public SceneObject UseOverHead() => m_overHeadObj = Owner.AddChild("OverHead");
    }
}
