using static Greenvine.Journeys.Battles;
using static Greenvine.Game.Game_Item_PickUp_Base;

namespace Greenvine.Journeys;

/// <summary>The meadow's enemies and animals, met on foot, alone and in a shared room.</summary>
public sealed class FieldFoesJourneys : Journey
{
    const int Jelly = 3101, Wolf = 301;

    // The green jelly of the meadow waits at (-4, -13) looking north, and gives up four units from there.
    static readonly Vector3 JellyHome = new(-4, 0, -13);

    [Fact]
    public void The_meadow_holds_its_own_battle_stage_and_no_other_area_s_nor_the_body_of_an_enemy_it_does_not_show()
    {
        var player = Enter(Save.Early).Travel(1);
        player.Until(() => player.InGame(() => Game_Field_Manager.GetInst()!.GetCurrentBattleArea() != null), "the meadow's battle stage");

        string[] elsewhere = ["Game/Field/BattleArea/BattleArea_0040001", "Game/Field/BattleArea/BattleArea_Dun0510001",
            Game_Enemy_Base.GetAssetPath(eEnemyKind.DragonFire, 1), Game_Enemy_Base.GetAssetPath(eEnemyKind.Golem, 1)];
        Assert.All(elsewhere, path => Assert.False(player.InGame(() => AssetBundleManager.IsExistObjectRefs(path)), path));

        Meet(player, Jelly).Sees("行動順");
    }

    [Fact]
    public void A_chaser_notices_the_player_in_front_gives_up_beyond_its_leash_and_a_touch_starts_a_battle()
    {
        var player = Enter(Save.Early).Travel(1);
        Assert.True(player.InGame(() => JellyRecord().AIState) is eFEnemyAIState.Wait or eFEnemyAIState.FreeMove);

        // Once it has noticed the player it may meet them again: its chase is met or outrun as in play.
        WalkBeforeJelly(player).MeetsEnemies();
        Assert.True(player.InGame(() => JellyRecord().EnemyMA!.IsDiscoveryIconShown));
        player.Until(() => player.InGame(() => JellyRecord().AIState) == eFEnemyAIState.ChaseMove, "the chase");

        player.Walk(-2.5f, 3).Until(() => player.InGame(() => JellyRecord().AIState) is eFEnemyAIState.LoseTrack or eFEnemyAIState.FreeMove,
            "the jelly to give up");
        Assert.False(player.InGame(() => JellyRecord().EnemyMA!.IsDiscoveryIconShown));
        player.Until(() => player.InGame(() => Flat(JellyRecord().Position - JellyHome)) < 3, "the jelly to walk home", 20);

        player.Walk(-3, -5);
        player.Walk(player.InGame(() => JellyRecord().Position.X), player.InGame(() => JellyRecord().Position.Z));
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "a battle");
        Assert.True(player.InGame(() => SyncData_MultiPlay.m_battleList.Values.Any(battle => battle.EnemyID == JellyRecord().ID)));
    }

    [Fact]
    public void A_battle_that_the_world_refuses_leaves_its_message_to_be_closed_and_the_hero_to_walk_on()
    {
        var player = Enter(Save.Early).Travel(1);
        player.World.Switches.Refuse("explore/field/battle/Start", times: 50);
        player.DragOnceAt(Jelly);
        player.Sees("伺服器拒絕了這項要求。", 5).Tap("確認");
        player.StopsSeeing("伺服器拒絕了這項要求。", 5);
        var from = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        player.Drag(640, 400, 640, 250, 30).Seconds(1);
        Assert.False(player.CanSee("伺服器拒絕了這項要求。"), "The refusal came back as the hero walked on.");
        Assert.True(player.InGame(() => Vector3.Distance(from, Game_Chara_MA_Player.GetInst()!.Owner.Position)) > 1, "The hero did not walk on.");
    }

    /// <param name="side">Where the hero sets out from, in degrees from where the enemy faces.</param>
    [Theory]
    [InlineData(Jelly, 180)]
    [InlineData(Jelly, 90)]
    [InlineData(Jelly, 270)]
    [InlineData(Wolf, 90)]
    [InlineData(Wolf, 0)]
    [InlineData(Wolf, 180)]
    [InlineData(Wolf, 270)]
    public void Walking_into_an_enemy_by_a_drag_starts_a_battle_by_the_time_the_bodies_touch(int enemy, float side)
    {
        var player = Enter(Save.Early).Travel(1);
        player.Until(() => player.InGame(() => Bumping.Record(enemy) != null), "the enemy's body");

        var start = player.InGame(() =>
        {
            var foe = Bumping.Record(enemy).EnemyMA!.Owner;
            return foe.Position + Vectors.FromYaw(foe.Forward.Yaw() + side) * 3;
        });
        player.Walk(start.X, start.Z).Frames(5);
        player.WalkInto(enemy).Frames(2);

        Assert.True(player.InGame(Bumping.IsBattle), "The hero touched the enemy and no battle began.");
    }

    [Fact]
    public void A_touched_bird_flies_off_and_leaves_its_item_and_a_rabbit_runs_from_the_player()
    {
        var player = Enter(Save.Early).Travel(1);
        var bird = player.InGame(() => Carrier<Game_Animal_Bird>(ePickUpItemKind.Bird).Owner.Position.X);

        player.Walk(4, -16.5f).Walk(4, -15.7f);
        player.Until(() => player.InGame(() => Carriers<Game_Animal_Bird>(ePickUpItemKind.Bird).Count == 0), "the bird to leave", 10);
        Assert.True(player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>()
            .Any(spot => spot.GetItemKind() == ePickUpItemKind.Bird && spot.Owner.IsActiveInHierarchy && spot.IsEnable())));
        Assert.InRange(bird, 3.5f, 4.5f);

        var rabbit = player.InGame(() => Carrier<Game_Animal_Escape>(ePickUpItemKind.Rabbit).Owner.Position.X);
        player.Walk(-6, -19.5f).Walk(-5.8f, -18);
        Assert.True(player.InGame(() => Carrier<Game_Animal_Escape>(ePickUpItemKind.Rabbit).m_escapeFlag));
        player.Seconds(1);
        Assert.True(player.InGame(() => Carrier<Game_Animal_Escape>(ePickUpItemKind.Rabbit).Owner.Position.X) < rabbit - 0.3f);
    }

    /// <summary>
    /// A rabbit carries a gathering point's item. Once the item is taken and the animal gone, the point is placed again when the world
    /// lets it be picked once more, and it is handed to one rabbit however often the field makes its placing passes: it was left
    /// marked as picked, stayed due, and each pass gave it another rabbit, a heap of them where the spawner stands.
    /// </summary>
    [Fact]
    public void A_rabbits_point_placed_again_after_its_item_was_taken_has_one_rabbit_however_often_the_field_places()
    {
        var player = Enter(Save.Early).Travel(1);
        var spot = player.InGame(() =>
        {
            var rabbit = Carrier<Game_Animal_Escape>(ePickUpItemKind.Rabbit);
            var point = rabbit.ItemBase!;
            // As when the item is picked where the rabbit dropped it and the rabbit has faded away.
            point.SetPickOK(false);
            rabbit.Owner.Destroy();
            return point.GetItemSpotNo();
        });
        player.Frames(2);
        var counts = new List<int>();
        for (var pass = 0; pass < 8; pass++)
        {
            player.InGame(() => Game_Spawner_Manager.GetInst()!.CheckSpawn(5, checkDist: false));
            counts.Add(player.Frames(2).InGame(() => Carriers<Game_Animal_Escape>(ePickUpItemKind.Rabbit).Count(animal => animal.ItemBase!.GetItemSpotNo() == spot)));
        }
        // The passes place other due rows first, in the list's order; once placed, the point keeps its one rabbit.
        Assert.All(counts, count => Assert.InRange(count, 0, 1));
        Assert.Equal(1, counts[^1]);
    }

    [Fact]
    public void In_a_shared_room_the_owner_runs_an_enemy_and_the_other_sees_it_follow()
    {
        Player[] players = [Enter(Save.Early), Playtest.Player(2).Enter()];
        foreach (var player in players) player.InGame(SharedMeadow).Travel(1);
        var (owner, other) = players[0].InGame(() => JellyRecord().OwnerPlayer) == players[0].InGame(() => RealtimeView_MultiPlay.PlayerID)
            ? (players[0], players[1]) : (players[1], players[0]);
        other.Until(() => other.InGame(() => JellyRecord().EnemyMA != null), "the other's copy of the jelly");

        WalkBeforeJelly(owner);
        owner.Until(() => owner.InGame(() => JellyRecord().AIState) == eFEnemyAIState.ChaseMove, "the chase");
        var start = owner.InGame(() => JellyRecord().EnemyMA!.Owner.Position);
        owner.Seconds(1);
        other.Until(() => other.InGame(() => JellyRecord().AIState) == eFEnemyAIState.ChaseMove, "the chase to reach the other");
        other.Until(() => other.InGame(() => JellyRecord().EnemyMA!.IsDiscoveryIconShown), "the other to see the discovery");
        var there = owner.InGame(() => JellyRecord().EnemyMA!.Owner.Position);
        other.Until(() => Flat(other.InGame(() => JellyRecord().EnemyMA!.Owner.Position) - there) < 0.6f, "the copy to follow", 5);
        Assert.True(Flat(there - start) > 0.3f);
    }

    [Fact]
    public void When_the_master_quits_the_other_is_told_and_its_enemies_move_on_under_the_other()
    {
        Player[] players = [Enter(Save.Early), Playtest.Player(2).Enter()];
        foreach (var player in players) player.InGame(SharedMeadow).Travel(1);
        var (master, other) =
            players[0].InGame(() => RealtimeView_MultiPlay.IsMaster) ? (players[0], players[1]) : (players[1], players[0]);
        var (masterId, otherId) = (master.InGame(Actor), other.InGame(Actor));
        other.Until(() => other.InGame(() => JellyRecord().EnemyMA != null), "the other's copy of the jelly");
        Assert.Equal(masterId, other.InGame(() => JellyRecord().OwnerPlayer));

        master.Quit();
        other.Until(() => other.InGame(() => RealtimeView_MultiPlay.ChatList.Exists(line => line.Text.EndsWith("已退出房間。"))), "the line");
        other.Until(() => other.InGame(() => JellyRecord().OwnerPlayer) == otherId, "the jelly to pass to the one who stayed");

        // Its own client runs it now: it notices the player and gives chase.
        WalkBeforeJelly(other);
        other.Until(() => other.InGame(() => JellyRecord().AIState) == eFEnemyAIState.ChaseMove, "the chase");
        Assert.False(other.InGame(() => JellyRecord().IsDead));
    }

    static int Actor() => RealtimeView_MultiPlay.PlayerID;

    static void SharedMeadow()
    {
        // Rooms are shared from a later lesson on; these players know the meadow well enough.
        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_MultiPlay, true);
        TutorialManager.Instance.SetFlag(eTutorial.First_Field_MultiPlay, true);
        Game_MA_GateManager.SetMultiRequest(true, store: false);
    }

    /// <summary>
    /// Walks round to stand a few steps before the jelly. It wanders now and then, and sees only ahead of it, so the player
    /// looks where it faces and goes there again until it has noticed them. The way round passes close by it, so the player walks
    /// there unmet, and stays unmet until the journey says otherwise.
    /// </summary>
    static Player WalkBeforeJelly(Player player)
    {
        const float Ahead = 3.5f;
        const int Tries = 5;

        static bool HasNoticed() => JellyRecord().AIState is eFEnemyAIState.Discovery or eFEnemyAIState.ChaseMove;

        player.PassesEnemiesUnmet();
        for (var tries = 1; !player.InGame(HasNoticed); tries++)
        {
            var spot = player.InGame(() =>
            {
                var jelly = JellyRecord().EnemyMA!.Owner;
                return jelly.Position + jelly.Forward.WithY(0).Normalized() * Ahead;
            });
            player.Walk(spot.X, spot.Z);
            try
            {
                player.Until(() => player.InGame(HasNoticed), "the jelly to notice the player", 2);
            }
            catch (DriveException) when (tries < Tries)
            {
            }
        }
        return player;
    }

    static MultiPlay_EnemyData JellyRecord() => RealtimeView_MultiPlay.EnemyList.Values.First(enemy => enemy.DF == Jelly);

    static float Flat(Vector3 offset) => offset.WithY(0).Length();

    static T Carrier<T>(ePickUpItemKind kind) where T : Game_Animal_ItemDrop => Carriers<T>(kind)[0];

    static List<T> Carriers<T>(ePickUpItemKind kind) where T : Game_Animal_ItemDrop => Scenes.FindAll<T>().FindAll(animal =>
        animal.GetType() == typeof(T) && animal.ItemBase != null && animal.ItemBase.GetItemKind() == kind);
}
