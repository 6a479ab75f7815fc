/*
 * Tries gimmicks on bare scene objects, mostly by setting their fields and calling them directly,
 * with a frame run only where a component has to start. The obstacle tests share Obstacle, which
 * builds a rock needing a normal bomb of a given level, and describe a bag as short text that
 * becomes inventory entries. The replay test uses Counting, a gimmick that records the calls its
 * base lets through. ScreenTest supplies the State and Frames used here.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>The gimmick base's replay, the choice of bomb at an obstacle, and where a wind or a vine leads.</summary>
public sealed class GimmickTests : UI.ScreenTest
{
    const int Lv1 = 10790001, Lv2 = 10790002, Lv3 = 10790003;

    /// <summary>
    /// Level 1 is passed over for a larger bomb only when the bag holds a single one and it is
    /// protected. Two protected ones are used as they are, and a lone one is still chosen when
    /// nothing larger is there. Bombs below the needed level never count, so need 3 with levels 1
    /// and 2 gives -1.
    /// </summary>
    [Theory]
    // Bag entries as item:protected.
    [InlineData(eBombLevel.Lv2, "1:0 3:0", Lv3)]
    [InlineData(eBombLevel.Lv2, "1:0 2:0 3:0", Lv2)]
    [InlineData(eBombLevel.Lv1, "1:1", Lv1)]
    [InlineData(eBombLevel.Lv1, "1:1 2:1", Lv2)]
    [InlineData(eBombLevel.Lv1, "1:1 1:1 2:0", Lv1)]
    [InlineData(eBombLevel.Lv1, "1:1 3:0", Lv3)]
    [InlineData(eBombLevel.Lv3, "1:0 2:0", -1)]
    [InlineData(eBombLevel.Lv1, "", -1)]
    public void The_best_bomb_is_the_smallest_that_fits_and_a_single_protected_one_gives_way_to_a_larger(
        eBombLevel need, string bag, int best)
    {
        var rock = Obstacle(need);
        // An entry such as "3:0" becomes item 10790003 with HLD 0, and the IDs count up from 1 so
        // that equal bombs remain separate entries.
        var inventory = new InventoryList
        {
            RCK = [.. bag.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((entry, i) => entry.Split(':'))
                .Select((entry, i) => new InventoryInfo { ID = i + 1, DF = 10790000 + int.Parse(entry[0]), HLD = int.Parse(entry[1]) })],
        };

        Assert.Equal(best, rock.GetBestBomb(inventory));
        Assert.Equal(Game_Gimmick_UseBombBase.GetNeedBombDF(eBombKind.Normal, need), rock.GetNeedBomb());
    }

    /// <summary>
    /// Only entries of the chosen bomb are counted: for need 2 the bag "1:0 3:0 3:0 3:0" settles on
    /// level 3 and gives 3, leaving out the level 1 bomb. With no fitting bomb the count is 0.
    /// </summary>
    [Theory]
    [InlineData(eBombLevel.Lv1, "1:0 1:0 2:0", 2)]
    [InlineData(eBombLevel.Lv2, "1:0 3:0 3:0 3:0", 3)]
    [InlineData(eBombLevel.Lv3, "1:0 2:0", 0)]
    public void The_bombs_at_hand_are_the_bag_s_entries_of_the_best_bomb(eBombLevel need, string bag, int count)
    {
        // GetEnableBombCount takes no bag and reads the one in State. Only the first character of
        // an entry is used here, so HLD keeps its default.
        State.Inventory = new InventoryList
        {
            RCK = [.. bag.Split(' ').Select((entry, i) => new InventoryInfo { ID = i + 1, DF = 10790000 + int.Parse(entry[..1]) })],
        };
        Assert.Equal(count, Obstacle(need).GetEnableBombCount());
    }

    [Theory]
    [InlineData(typeof(Game_Gimmick_BombBase), eBombKind.Normal)]
    [InlineData(typeof(Game_Gimmick_ThrowBomb), eBombKind.Normal)]
    [InlineData(typeof(Game_Gimmick_FreezeBomb), eBombKind.Freeze)]
    [InlineData(typeof(Game_Gimmick_WindBomb), eBombKind.Wind)]
    public void Each_bomb_names_its_kind(Type bomb, eBombKind kind) =>
        Assert.Equal(kind, ((Game_Gimmick_BombBase)new SceneObject("Bomb").Add(bomb)).GetBombKind());

    [Theory]
    [InlineData(Game_Item_PickUp_Base.ePickUpItemKind.Stone, ePickUpToolKind.Pickaxe, eSoundID.field_005, 1)]
    [InlineData(Game_Item_PickUp_Base.ePickUpItemKind.Egg, ePickUpToolKind.Hand, eSoundID.field_003, 0)]
    public void A_gathering_spot_shows_its_kind_s_gathering_from_its_first_frame(
        Game_Item_PickUp_Base.ePickUpItemKind kind, ePickUpToolKind tool, eSoundID sound, int light)
    {
        var spot = new SceneObject("Spot").Add<Game_Item_PickUp_Base>();
        spot.SetItemKind(kind, null, null, editor: false);
        // SetItemKind alone does not fill the item data; it is there once a frame has run.
        Assert.Null(spot.GetItemData());

        Frames(1);

        var data = spot.GetItemData()!;
        Assert.Equal((tool, sound, light), (data.toolKind, data.seId, data.lightId));
    }

    /// <summary>
    /// The template's ship field points at the template's own child. Cloning has to redirect it to
    /// the matching child of the copy, or the copies would move the template's boat.
    /// </summary>
    [Fact]
    public void A_ferry_s_boat_is_the_one_of_its_own_copy()
    {
        var template = SceneObject.NewTemplate("Ferry");
        var ferry = template.Add<Game_Gimmick_BoatMan>();
        ferry.m_goShip = template.AddChild("Boat");

        var copy = template.Clone().Get<Game_Gimmick_BoatMan>()!;

        Assert.Same(copy.Owner.FindBelow("Boat"), copy.GetShip());
        copy.Owner.SetActive(false);
    }

    [Fact]
    public void A_person_keeps_the_way_it_faced_when_set_up_however_it_turns_later()
    {
        var person = new SceneObject("Person");
        person.Euler = new Vector3(0, 40, 0);
        person.Add<Game_Chara_MA_NPC>();
        var npc = person.Add<Game_Gimmick_NPCBase>();
        // Init takes the facing from the object, 40 degrees here, so the later turn to 120 must
        // not show in the default rotation.
        npc.Init(eFieldNPC.Talk, null, null);

        person.Get<Game_Chara_MA_NPC>()!.m_rotationY = 120;

        Assert.Equal(40, npc.GetDefaultRotation().Y, 3);
    }

    /// <summary>
    /// The scale grows by 0.1 for each level above the needed one, and stays 1 for a bomb below it
    /// or an item that is not a normal bomb. EnumMax lies just outside the tables and gives -1
    /// instead of an index error.
    /// </summary>
    [Fact]
    public void A_larger_bomb_is_made_larger_and_a_kind_or_level_beyond_the_tables_has_no_bomb()
    {
        var rock = Obstacle(eBombLevel.Lv1);
        Assert.Equal((1, 1.1f, 1.2f, 1), (rock.GetMakeBombScale(Lv1), rock.GetMakeBombScale(Lv2), rock.GetMakeBombScale(Lv3), rock.GetMakeBombScale(10430003)));
        Assert.Equal(1, Obstacle(eBombLevel.Lv3).GetMakeBombScale(Lv2));
        Assert.Equal(-1, Game_Gimmick_UseBombBase.GetNeedBombDF(eBombKind.EnumMax, eBombLevel.Lv1));
        Assert.Equal(-1, Game_Gimmick_UseBombBase.GetNeedBombDF(eBombKind.Wind, eBombLevel.EnumMax));
        Assert.Equal(10480003, Game_Gimmick_UseBombBase.GetNeedBombDF(eBombKind.Wind, eBombLevel.Lv3));
    }

    [Fact]
    public void A_wind_carries_to_its_farthest_bank_and_of_two_as_far_to_the_later()
    {
        var wind = new SceneObject("Wind").Add<Game_Gimmick_RideWind>();
        // Before Init there are no banks, and the destination is zero whatever the starting place.
        Assert.Equal(Vector3.Zero, wind.GetDestination(Vector3.One));

        // Without an effect, which needs the field.
        wind.Init(eBombLevel.EnumMax, [new SphereCollider { Center = new Vector3(-3, 0, 0), Radius = 1 }, new SphereCollider { Center = new Vector3(3, 0, 0), Radius = 1 }]);
        // From x = -2 the banks at -3 and 3 are 1 and 5 away, so the wind leads to 3. From the
        // middle both are 3 away and the later in the list wins.
        Assert.Equal(new Vector3(3, 0, 0), wind.GetDestination(new Vector3(-2, 0, 0)));
        Assert.Equal(new Vector3(-3, 0, 0), wind.GetDestination(new Vector3(2, 0, 0)));
        Assert.Equal(new Vector3(3, 0, 0), wind.GetDestination(Vector3.Zero));
        Assert.Equal(2, wind.Owner.GetAll<SphereCollider>().Count);
    }

    [Fact]
    public void A_gimmick_is_replayed_once_and_never_after_it_has_run_here()
    {
        var replayed = new SceneObject("Gimmick").Add<Counting>();
        // The first replay uses up the gimmick, so the second call, with false, leaves no record.
        replayed.ExecMulti(true);
        replayed.ExecMulti(false);
        Assert.Equal([true], replayed.Runs);

        var performed = new SceneObject("Gimmick").Add<Counting>();
        // Running the gimmick here marks it as done, so a replay arriving afterwards must not
        // reach ExecMultiSub.
        performed.Send_GimmickExec();
        performed.ExecMulti(true);
        Assert.True(performed.IsExec());
        Assert.Empty(performed.Runs);
    }

    static Game_Gimmick_BreakObject Obstacle(eBombLevel need)
    {
        var rock = new SceneObject("Rock").Add<Game_Gimmick_BreakObject>();
        (rock.m_eNeedBombKind, rock.m_eNeedBombLevel) = (eBombKind.Normal, need);
        return rock;
    }

    /// <summary>
    /// Stands in the place of a real gimmick: the base decides whether a replay goes through, and
    /// this records the flag it was given.
    /// </summary>
    sealed class Counting : Game_Gimmick_Base
    {
        public List<bool> Runs { get; } = [];

        protected override void ExecMultiSub(bool perform) => Runs.Add(perform);
    }
}
