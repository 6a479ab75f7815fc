/*
 * Exercises the appearing and hiding of field animals and gimmicks, and the registries that keep
 * animals, people and scripted enemies, without a running field. The constructor makes an inactive
 * sky and sets the clock to noon. Tests then build objects through Animal or Person, move the
 * clock, the player or a wait, and either call a single phase directly or let Step alternate an
 * engine frame with ForceUpdate. The clock and the registries are static and outlive a test, so
 * tests that move the clock put its default back at their end.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>The cycle in which field objects come out, fade and hide, its registry, and the field's registries by number.</summary>
public sealed class AnimalTests : UI.ScreenTest
{
    /// <summary>
    /// DayTime counts 15 to the hour, so noon is 12 * 15 = 180 and two in the afternoon is 210.
    /// </summary>
    const float SecondsPerHour = 15;

    /// <summary>
    /// Kept in a field because one test destroys it to see what objects answer without a sky.
    /// </summary>
    readonly SceneObject sky;

    public AnimalTests()
    {
        sky = new SceneObject("Sky");
        sky.Add<Game_Sunlight_FilterManager>();
        // Only its weather is read here; the colours that it paints need a field.
        sky.SetActive(false);
        // Noon falls in slot 6 of the two-hour slots, so an object limited to that slot starts
        // each test inside its time.
        Game_Sunlight_TimeManager.DayTime = 12 * SecondsPerHour;
    }

    [Fact]
    public void An_object_is_out_in_its_slot_and_weather_and_never_without_a_sky()
    {
        // Twelve slots share the day, two hours each, so index 6 runs from 12:00 up to but not
        // including 14:00. That is why 13.99 is still inside and 14 is already outside.
        var slotSix = new bool[12];
        slotSix[6] = true;
        var animal = Animal<Game_Animal_Base>(fader => fader.m_moveTimeArray = slotSix);
        // With no slots set, the object is out at both hours tried below, which leaves the missing
        // sky as the only reason for its later refusal.
        var always = Animal<Game_Animal_Base>();

        Game_Sunlight_TimeManager.DayTime = 13.99f * SecondsPerHour;
        Assert.Equal((true, true), (animal.IsMoveTimeOK(), always.IsMoveTimeOK()));
        Game_Sunlight_TimeManager.DayTime = 14 * SecondsPerHour;
        Assert.Equal((false, true), (animal.IsMoveTimeOK(), always.IsMoveTimeOK()));

        sky.Destroy();
        Frames(1);
        Assert.False(always.IsMoveTimeOK());
        Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
    }

    [Fact]
    public void The_first_step_shows_an_object_in_its_hour_at_once_and_a_later_change_fades_it()
    {
        var slotSix = new bool[12];
        slotSix[6] = true;
        var fader = Animal<Game_Animal_BaseFader>(made => made.m_moveTimeArray = slotSix);
        // The model is added after Animal has already initialised the fader, so its materials have
        // to be handed over by the explicit call to SetChangeMaterialList.
        var renderer = fader.Owner.AddChild("Model").Add(new MeshRenderer { SharedMaterial = new Material(ShaderNames.Toon) });
        fader.SetChangeMaterialList(fader.Owner);

        // A single step reaches the waiting state at full alpha. An object already in its hour
        // does not spend steps fading in when it is first updated.
        Step(fader, 1);
        Assert.Equal((Game_Animal_Base.eMainStep.MoveOK_Wait, true), (fader.MainStep, fader.IsDrawFlag(Game_Animal_Base.eDrawFlagKind.Fade)));
        Assert.Equal(1, renderer.Material.Color.A);

        Game_Sunlight_TimeManager.DayTime = 14 * SecondsPerHour;
        Step(fader, 3);
        Assert.Equal(Game_Animal_Base.eMainStep.MoveNG_Fade, fader.MainStep);
        // The upper bound shows that the fade has begun after three steps, the lower one that it
        // is gradual. The 36 further steps carry it to its end, where the renderer is switched off
        // altogether.
        Assert.InRange(renderer.Material.Color.A, 0.5f, 0.99f);
        Step(fader, 36);
        Assert.Equal((Game_Animal_Base.eMainStep.MoveNG_Wait, false), (fader.MainStep, renderer.Enabled));
        Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
    }

    [Fact]
    public void A_gimmick_away_from_its_hours_switches_its_parts_off_and_back_on()
    {
        var slotSix = new bool[12];
        slotSix[6] = true;
        // Initialising is put off until the part and the trigger are attached, so that
        // InitializeAnimal runs with both in place.
        var fader = Animal<Game_Animal_GimmickFader>(made => made.m_moveTimeArray = slotSix, initialise: false);
        var part = fader.Owner.AddChild("Part");
        var trigger = fader.Owner.Add(new SphereCollider { IsTrigger = true });
        fader.InitializeAnimal();

        // 16:00 lies in slot 8, which is false. As this is the first step, the parts go off at
        // once.
        Game_Sunlight_TimeManager.DayTime = 16 * SecondsPerHour;
        Step(fader, 1);
        Assert.Equal((false, false), (part.IsActive, trigger.Enabled));

        Game_Sunlight_TimeManager.DayTime = 12 * SecondsPerHour;
        // The return is a later change, so it is given thirty steps before the parts are expected
        // back.
        Step(fader, 30);
        Assert.Equal((true, true), (part.IsActive, trigger.Enabled));
        Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
    }

    [Fact]
    public void The_registry_hands_out_the_lowest_free_key_and_forgets_the_destroyed()
    {
        // Drops entries whose objects are already destroyed, which earlier tests may have left in
        // the static registry. Otherwise the same call further down could remove them too and
        // upset the count.
        Game_Animal_Manager.BattleUpdate();
        var before = Game_Animal_Manager.Count;
        var (first, second, third) = (Animal<Game_Animal_Base>(), Animal<Game_Animal_Base>(), Animal<Game_Animal_Base>());
        // ToArray runs the registrations once and keeps the keys. Adding an animal that is already
        // registered gives back the key it has.
        var keys = new[] { first, second, third }.Select(animal => Game_Animal_Manager.AddAnimal(animal)).ToArray();
        Assert.Equal(keys[0], Game_Animal_Manager.AddAnimal(first));

        Game_Animal_Manager.RemoveAnimal(keys[0]);
        Game_Animal_Manager.RemoveAnimal(keys[1]);
        var (fourth, fifth) = (Animal<Game_Animal_Base>(), Animal<Game_Animal_Base>());
        // The newcomers take the two freed keys in order, although the third animal still holds a
        // key of its own.
        Assert.Equal([keys[0], keys[1]], new[] { fourth, fifth }.Select(animal => Game_Animal_Manager.AddAnimal(animal)));

        third.Owner.Destroy();
        Frames(1);
        Game_Animal_Manager.BattleUpdate();
        // Three added, two removed, two added and one destroyed leave 3 - 2 + 2 - 1 = 2 more than
        // before.
        Assert.Equal(before + 2, Game_Animal_Manager.Count);
    }

    [Fact]
    public void Each_flight_of_a_bird_climbs_the_same_height_and_eases_in()
    {
        var bird = Animal<Game_Animal_Bird>();
        bird.MoveNG_Init();
        bird.MoveOK_Init();
        // The second departure must give the same offset as the first. If the climb were added to
        // what was left from the last flight, Y would no longer be 3.
        bird.MoveNG_Init();

        Assert.Equal((3, 6), (bird.m_fadeOffsetDir.Y, bird.m_fadeOffsetDir.Z));
        // Easing squares the progress: 0.5 becomes 0.25, so halfway through the time the root is a
        // quarter of the offset away from m_fadeOutPos.
        bird.AnimalUpdate_Fade(forward: false, 0.5f);
        Assert.Equal(bird.m_fadeOffsetDir * 0.25f + bird.m_fadeOutPos, bird.m_fadeOffsetRoot!.LocalPosition);
    }

    [Fact]
    public void A_mover_walks_in_and_out_during_its_fades_only_while_its_moves_are_on()
    {
        var mover = Animal<Game_Animal_BaseMover>();
        mover.SetMoveIO(false);
        mover.MoveOK_Init();
        Assert.Equal(0, mover.m_fadeOffsetDir.Z);
        mover.MoveNG_Init();
        Assert.Equal(0, mover.m_fadeOffsetDir.Z);

        mover.SetMoveIO(true);
        // The sign tells the two fades apart: coming in takes the speed scale as a negative Z
        // offset, leaving takes it as a positive one.
        mover.MoveOK_Init();
        Assert.Equal(-mover.m_fadeMoveSpeedScale, mover.m_fadeOffsetDir.Z);
        mover.MoveNG_Init();
        Assert.Equal(mover.m_fadeMoveSpeedScale, mover.m_fadeOffsetDir.Z);
    }

    [Fact]
    public void A_bird_s_turn_runs_for_its_seconds_and_ends_facing_its_target()
    {
        var bird = Animal<Game_Animal_Bird>();
        // A bird that was never told to turn counts as finished, so callers may wait on
        // IsEndRotate without starting a turn first.
        Assert.True(bird.IsEndRotate());

        bird.StartRotate(90, 0.5f);
        // 0.3 of the 0.5 seconds leaves the turn running; the next 0.3 brings the total to 0.6 and
        // past its end.
        Seconds(0.3f);
        Assert.False(bird.IsEndRotate());
        Seconds(0.3f);
        Assert.True(bird.IsEndRotate());
        Assert.Equal(90, bird.GetRotation().Y, 1);
    }

    [Fact]
    public void An_object_sees_a_player_whenever_the_field_has_one_whatever_it_is_shown()
    {
        var animal = Animal<Game_Animal_Base>();
        var stranger = new SceneObject("Stranger");
        Assert.False(animal.IsPlayerObj(stranger));

        var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        player.SetPlayerPointer();
        // The argument plays no part in the answer: once SetPlayerPointer has run, a stranger and
        // even null give true.
        Assert.Equal((true, true), (animal.IsPlayerObj(stranger), animal.IsPlayerObj(null)));
        player.Owner.SetActive(false);
    }

    [Fact]
    public void A_stalker_creeps_after_a_player_close_in_front_at_its_own_pace_until_the_player_is_far_enough()
    {
        var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        player.SetPlayerPointer();
        var field = new SceneObject("Field").Add<Game_Manager>();
        // The area step and the move flag together give the stalker the field's permission to
        // move, without the field going through its own steps.
        AreaStepOf(field) = Game_Manager.eAreaStep.ControlWait_Wait;
        field.SetMoveOKFlag(true);
        var stalker = Animal<Game_Animal_Stalk>();
        stalker.SetStalkData(speed: 2, begin: 1, end: 3);
        stalker.m_waitSec_Move_Now = 10;

        // 1.2 is beyond the begin distance of 1, so nothing starts. Next the player comes within
        // 0.9, but the stalker's own moves are off, which also holds it back.
        player.Owner.Position = new Vector3(0, 0, 1.2f);
        stalker.MoveOK_Wait();
        Assert.False(stalker.IsStalkMode());

        stalker.SetMoveOK(false);
        player.Owner.Position = stalker.Owner.Position + new Vector3(0, 0, 0.9f);
        stalker.MoveOK_Wait();
        Assert.False(stalker.IsStalkMode());

        stalker.SetMoveOK(true);
        stalker.MoveOK_Wait();
        Assert.True(stalker.IsStalkMode());
        // The call before only switched the mode on; this one applies the stalking speed of 2.
        stalker.MoveOK_Wait();
        Assert.Equal(2, stalker.m_addPosZ_Now);

        // Starting and stopping use different distances. At 2.9 the player is well past the begin
        // distance of 1 but inside the end distance of 3, so the stalking goes on; at 3.1 it ends
        // and the pace drops to 0.
        player.Owner.Position = stalker.Owner.Position + new Vector3(0, 0, 2.9f);
        stalker.MoveOK_Wait();
        Assert.True(stalker.IsStalkMode());
        player.Owner.Position = stalker.Owner.Position + new Vector3(0, 0, 3.1f);
        stalker.MoveOK_Wait();
        Assert.Equal((false, 0), (stalker.IsStalkMode(), stalker.m_addPosZ_Now));

        // Set by hand, the mode comes on even though the player is still 3.1 away.
        stalker.SetStalkMode(true);
        Assert.True(stalker.IsStalkMode());
        // The field's own loop needs a whole field; only its permission to move is borrowed here.
        field.Owner.SetActive(false);
        field.Owner.Destroy();
    }

    [Fact]
    public void An_escaper_flees_a_close_player_at_once_and_stops_once_it_feels_safe()
    {
        var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        player.SetPlayerPointer();
        var escaper = Animal<Game_Animal_Escape>();
        escaper.m_waitSec_Now = 2;

        // Two seconds of waiting remain, yet the flight starts in this very call. With the player
        // on the positive X side, fleeing means facing negative X.
        player.Owner.Position = new Vector3(1.4f, 0, 0);
        escaper.MoveOK_Wait();
        Assert.Equal((true, 1), (escaper.m_escapeFlag, escaper.m_addPosZ_Now));
        Assert.True(escaper.Owner.Forward.X < -0.99f);

        player.Owner.Position = escaper.Owner.Position + new Vector3(3.6f, 0, 0);
        escaper.MoveOK_Wait();
        Assert.True(escaper.m_escapeFlag);
        // At 3.6 units the escaper kept running while its wait had time left. With the wait below
        // zero, the next call ends the flight.
        escaper.m_waitSec_Now = -1;
        escaper.MoveOK_Wait();
        Assert.Equal((false, 0), (escaper.m_escapeFlag, escaper.m_addPosZ_Now));
    }

    [Theory]
    [InlineData(12, FieldNPCManager.eNPCKind.Spawner, "Spawner12")]
    [InlineData(12, FieldNPCManager.eNPCKind.ADV, "ADV12")]
    [InlineData(3, FieldNPCManager.eNPCKind.ADV, "ADV3")]
    public void A_persons_key_is_the_kind_followed_by_the_number(int number, FieldNPCManager.eNPCKind kind, string key) =>
        Assert.Equal(key, FieldNPCManager.GetKey(number, kind));

    [Fact]
    public void A_second_registration_replaces_the_first_and_the_kinds_never_meet()
    {
        var (first, second, scripted) = (Person<Game_Gimmick_NPCBase>(), Person<Game_Gimmick_NPCBase>(), Person<Game_Gimmick_NPCADV>());
        FieldNPCManager.Regist(401, FieldNPCManager.eNPCKind.Spawner, first);
        FieldNPCManager.Regist(401, FieldNPCManager.eNPCKind.Spawner, second);
        FieldNPCManager.Regist(401, FieldNPCManager.eNPCKind.ADV, scripted);
        Assert.Same(second, FieldNPCManager.GetNPC(401, FieldNPCManager.eNPCKind.Spawner));

        FieldNPCManager.SetActiveAll(false, FieldNPCManager.eNPCKind.ADV);
        Assert.Equal((true, false), (second.Owner.IsActive, scripted.Owner.IsActive));

        FieldNPCManager.Release(401, FieldNPCManager.eNPCKind.Spawner);
        // Nobody was registered as 402; releasing an unknown number must pass quietly and leave
        // the others alone.
        FieldNPCManager.Release(402, FieldNPCManager.eNPCKind.Spawner);
        Assert.Null(FieldNPCManager.GetNPC(401, FieldNPCManager.eNPCKind.Spawner));
        Assert.Same(scripted, FieldNPCManager.GetNPC(401, FieldNPCManager.eNPCKind.ADV));
        // Takes the last entry out of the static registry, so that no later test finds it.
        FieldNPCManager.Release(401, FieldNPCManager.eNPCKind.ADV);
    }

    [Fact]
    public void A_scripted_enemy_is_found_by_its_number_until_it_goes()
    {
        MasterData.Enemy = new();
        var enemy = new SceneObject("Scripted").Add<Game_Enemy_ADV>();
        enemy.SetData_F(77, 0, null, null, eFEnemyAIType.None, eFakeEnemy.EnumMax, false, 1, eEnemyAuraSize.None);
        Assert.Same(enemy, FieldADVEnemyManager.GetEnemy(77));

        FieldADVEnemyManager.KillADVEnemy();
        Frames(1);
        Assert.Null(FieldADVEnemyManager.GetEnemy(77));
    }

    /// <summary>The field is not running here, so the cycle is stepped by hand, once a frame.</summary>
    static void Step(Game_Animal_Base animal, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The frame comes first so that time has passed by the time the cycle is updated.
            Frames(1);
            animal.ForceUpdate();
        }
    }

    /// <summary>
    /// The settings are applied before InitializeAnimal, so it already sees them. A caller that
    /// still has children or colliders to attach passes false and initialises the object itself.
    /// </summary>
    T Animal<T>(Action<T>? set = null, bool initialise = true) where T : Game_Animal_Base, new()
    {
        var animal = new SceneObject(typeof(T).Name).Add<T>();
        animal.m_makeShadow = false;
        set?.Invoke(animal);
        if (initialise)
            animal.InitializeAnimal();
        return animal;
    }

    static T Person<T>() where T : Game_Gimmick_NPCBase, new() => new SceneObject(typeof(T).Name).Add<T>();

    /// <summary>
    /// Reaches a non-public field by its name and returns it by reference, so a test can assign to
    /// it. The name is looked up at run time: renaming the field still compiles, but the call then
    /// throws.
    /// </summary>
    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "m_areaStep")]
    static extern ref Game_Manager.eAreaStep AreaStepOf(Game_Manager field);
}
