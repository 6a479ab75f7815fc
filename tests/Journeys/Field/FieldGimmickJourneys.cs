/*
 * Drives a player through the meadow and the lake and checks what the field's gimmicks do to the
 * scene, the saved unlocks and the hero's current action. Each journey sets its conditions first
 * (a removed unlock, an hour of day or a seed), then walks to the gimmick, works or meets it and
 * polls until the effect shows. State is read inside the running game through InGame, with the
 * small lookups at the end finding the portal, carriage or frog anew on each call.
 */
namespace Greenvine.Journeys;

/// <summary>The meadow's portals, the frog that hides in a grass wall, the carriage of the upper meadow and the lake's night tide.</summary>
public sealed class FieldGimmickJourneys : Journey
{
    const int UpperGate = 102, Frog = 801;

    [Fact]
    public void A_locked_portal_is_opened_once_and_then_stays_lit()
    {
        var player = Start(Save.Early);
        // The gate is taken from the save between Start and Enter, so the hero enters with it
        // locked whatever the save held.
        player.World.Change(player.Profile, user => user.Unlocks.Gates.Remove(UpperGate));
        player.Enter().Travel(1, 2);
        Assert.False(player.InGame(() => Portal().IsUnlock() || Portal().m_goLight!.IsActive));

        // The first portal opened explains them, and the banner follows.
        player.Walk("Game_Gimmick_Portal").Sees("開放").Tap("開放").Sees("這裡就成了傳送點");
        Assert.True(player.InGame(() => Portal().IsUnlock() && Portal().m_goLight!.IsActive && !Portal().IsEnable()));
        player.Tap("確認").Sees("傳送點已經開放");
        Assert.Contains(UpperGate, player.Stored.Unlocks.Gates);
        // The banner's text contains the button's word, so it has to be gone before the next check
        // can speak for the button.
        player.StopsSeeing("傳送點已經開放", 10);
        Assert.False(player.CanSee("開放"));
    }

    [Fact]
    public void A_refused_unlock_leaves_the_portal_dark_and_shows_no_banner()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.Unlocks.Gates.Remove(UpperGate));
        player.Enter().Travel(1, 2);

        // The world no longer places the player in this area, so it refuses the gate's inspection.
        player.World.Change(player.Profile, user => user.Exploration().Area = 2);
        // The tap still reaches the world here; it is the answer that differs, so the checks below
        // cover both the scene and the stored unlocks.
        player.Walk("Game_Gimmick_Portal").Sees("開放").Tap("開放").Sees("附近沒有這座傳送門。");
        Assert.False(player.InGame(() => Portal().IsUnlock() || Portal().m_goLight!.IsActive));
        Assert.DoesNotContain(UpperGate, player.Stored.Unlocks.Gates);
        // A banner may come late, so its absence counts only after a wait.
        player.Seconds(2);
        Assert.False(player.CanSee("傳送點已經開放"));
    }

    [Fact]
    public void Working_a_grass_wall_brings_out_the_frog_hidden_in_it()
    {
        var player = Enter(Save.Early).Travel(1);
        Assert.True(player.InGame(() => FrogRecord().IsFake));

        player.Walk("Game_Gimmick_CheckEnemy").Sees("調查").Tap("調查");
        player.Until(() => !player.InGame(() => FrogRecord().IsFake), "the frog to come out", 10);
        // The record stops being fake before the bodies need have changed over, so the drawn frog
        // and its inactive disguise are awaited separately.
        player.Until(() => player.InGame(() => FrogRecord().IsDraw && FrogRecord().EnemyMA!.FakeScr!.Owner.IsActive == false), "the frog to show");
    }

    [Fact]
    public void Looking_into_the_barrel_at_the_village_end_cheers_the_player()
    {
        var player = Enter(Save.Early).Travel(1);

        player.Walk("Game_Gimmick_ChackTaru").Sees("調查").Tap("調查");
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()) == Game_Chara_MA_Player.eActionKind.Check,
            "the look into the barrel");
        // What the look finds is said in words, not only sung by the leader's voice.
        player.Sees(Game_Chara_MA_Player.SubCheck.BarrelWords, 3);
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()) != Game_Chara_MA_Player.eActionKind.Check,
            "the look to end", 5);
        // The prompt is back once the action ends, so the barrel can be looked into again.
        player.Sees("調查", 3);
    }

    [Fact]
    public void The_night_tide_sends_whoever_stands_on_the_eastern_flat_back_ashore_and_then_bars_the_flat()
    {
        const float Noon = 180, Night = 300;
        // These are ground points: the second number is the world's Z, as in the Vector3 built
        // from flat below.
        var (flat, ashore) = (new Vector2(15.5f, 1.5f), new Vector2(15, -3.1f));
        var player = Enter(Save.Early).Travel(2).InGame(() => { Game_Sunlight_TimeManager.DayTime = Noon; });
        // The hour must have taken effect before the hero sets out, or the water could still bar
        // the way.
        player.Until(() => player.InGame(() => Scenes.FindAll<Game_Gimmick_Tide>().Count == 0), "the flat to be dry");
        player.Walk(flat.X, flat.Y);

        player.InGame(() => { Game_Sunlight_TimeManager.DayTime = Night; });
        player.Sees("湖水漲上來了", 10);
        Assert.Equal(Game_Chara_MA_Player.eActionKind.Tide, player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()));
        // Tapping stops as soon as the message is gone, and after ten taps at most, so a stuck
        // message fails the wait below instead of looping forever.
        for (var taps = 0; taps < 10 && player.CanSee("湖水漲上來了"); taps++)
            player.Tap(1000, 610).Frames(6);
        player.Until(() => player.InGame(() => Game_Manager.AllowsMoving() && Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()), "the way back", 10);

        // The var pattern matches anything and only names the player, so position and path come
        // from the same moment.
        var (here, way) = player.InGame(() => Game_Chara_MA_Player.GetInst()! is var me
            ? (me.Owner.Position.XZ(), me.CalcNevmeshPath(new Vector3(flat.X, me.Owner.Position.Y, flat.Y))!)
            : default);
        Assert.InRange(Vector2.Distance(here, ashore), 0, 0.5f);
        // Either no complete path exists or it ends more than 1.5 units short of the flat; the
        // corners are read only for a complete path.
        Assert.True(way.Status != NavPath.Statuses.Complete || Vector2.Distance(way.Corners[^1].XZ(), flat) > 1.5f, "The water bars the flat.");
    }

    [Fact]
    public void The_carriage_of_the_western_branch_knocks_over_whoever_stands_in_its_way_and_drops_part_of_its_load()
    {
        const int Tries = 30;
        const float Noon = 180;

        // Crossing the line across the branch by a dry day draws whether the carriage comes: three times in ten.
        for (var seed = 1; ; seed++)
        {
            // Each try enters with its own seed, so a miss is followed by a different draw.
            var player = Enter(Save.Early, seed).Travel(1, 2).InGame(() => { Game_Sunlight_TimeManager.DayTime = Noon; });
            player.Walk(-6, -3).Walk(-12, -0.8f);
            if (player.InGame(() => Carriage() is var cart && cart != null && cart.Owner.IsActiveInHierarchy))
            {
                player.Walk(nameof(Game_Gimmick_Carriage));
                player.Until(() => Action(player) == Game_Chara_MA_Player.eActionKind.Carriage, "the carriage to knock the player over", 20);
                player.Until(() => Action(player) != Game_Chara_MA_Player.eActionKind.Carriage, "the player to get up", 5);
                Assert.True(player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>()
                    .Exists(spot => spot.GetItemKind() == Game_Item_PickUp_Base.ePickUpItemKind.Carriage && spot.Owner.IsActiveInHierarchy)), "Part of the load lies on the road.");
                return;
            }

            // Seeds 1 to 30 are tried, and a miss at 30 fails. At three in ten, thirty independent
            // misses have a chance of 0.7^30, about 0.00002.
            Assert.True(seed < Tries, "The carriage never came.");
            // The missed playtest is closed before the next seed enters.
            Playtest.Dispose();
        }
    }

    static Game_Chara_MA_Player.eActionKind Action(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction());

    static Game_Gimmick_Carriage? Carriage() => FieldCarriageManager.GetCarriage(1);

    /// <summary>
    /// Single throws unless the scene holds exactly one portal.
    /// </summary>
    static Game_Gimmick_Portal Portal() => Scenes.FindAll<Game_Gimmick_Portal>().Single();

    static MultiPlay_EnemyData FrogRecord() => RealtimeView_MultiPlay.EnemyList.Values.First(enemy => enemy.DF == Frog);
}
