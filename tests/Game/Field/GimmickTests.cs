namespace Greenvine.Game.Tests.Field;

/// <summary>The gimmick base's replay, the choice of bomb at an obstacle, and where a wind or a vine leads.</summary>
public sealed class GimmickTests : UI.ScreenTest
{
    const int Lv1 = 10790001, Lv2 = 10790002, Lv3 = 10790003;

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
        var inventory = new InventoryList
        {
            RCK = [.. bag.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((entry, i) => entry.Split(':'))
                .Select((entry, i) => new InventoryInfo { ID = i + 1, DF = 10790000 + int.Parse(entry[0]), HLD = int.Parse(entry[1]) })],
        };

        Assert.Equal(best, rock.GetBestBomb(inventory));
        Assert.Equal(Game_Gimmick_UseBombBase.GetNeedBombDF(eBombKind.Normal, need), rock.GetNeedBomb());
    }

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
        Assert.Equal(Vector3.Zero, wind.GetDestination(Vector3.One));

        // Without an effect, which needs the field.
        wind.Init(eBombLevel.EnumMax, [new SphereCollider { Center = new Vector3(-3, 0, 0), Radius = 1 }, new SphereCollider { Center = new Vector3(3, 0, 0), Radius = 1 }]);
        Assert.Equal(new Vector3(3, 0, 0), wind.GetDestination(new Vector3(-2, 0, 0)));
        Assert.Equal(new Vector3(-3, 0, 0), wind.GetDestination(new Vector3(2, 0, 0)));
        Assert.Equal(new Vector3(3, 0, 0), wind.GetDestination(Vector3.Zero));
        Assert.Equal(2, wind.Owner.GetAll<SphereCollider>().Count);
    }

    [Fact]
    public void A_gimmick_is_replayed_once_and_never_after_it_has_run_here()
    {
        var replayed = new SceneObject("Gimmick").Add<Counting>();
        replayed.ExecMulti(true);
        replayed.ExecMulti(false);
        Assert.Equal([true], replayed.Runs);

        var performed = new SceneObject("Gimmick").Add<Counting>();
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

    sealed class Counting : Game_Gimmick_Base
    {
        public List<bool> Runs { get; } = [];

        protected override void ExecMultiSub(bool perform) => Runs.Add(perform);
    }
}
