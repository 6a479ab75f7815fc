using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>An enemy that poisons the party and calls for help, played against the local world.</summary>
public sealed class BattleStateJourneys : Journey
{
    const int Mushroom = 701;
    const int Poison = 2;

    [Fact]
    public void A_mushroom_poisons_the_party_the_poison_bites_at_turn_ends_and_a_friend_comes_on_a_free_spot()
    {
        var player = Enter(Save.Late).Travel(1);
        Meet(player, Mushroom).Sees("行動順");
        PastTheOpening(player);

        // The mushroom is made to outlast the party's blows, and its spores are kept ready until they take hold.
        player.InGame(Toughen);
        player.Until(() => player.InGame(() =>
        {
            Ready(Foes().First(), slot: 0);
            return Battle.Members.Any(member => member.IsChara && member.IsState(Poison));
        }), "the spores to poison somebody", 120);
        player.Until(() => player.InGame(() => Battle.BattleLogData.Contains("SlipDamage_Poison")), "the poison to bite", 120);
        player.Until(() => player.InGame(() => Game_UI_BA_Manager.GetInst()!.Owner.GetAllBelow<Game_UI_LifeGauge_Base>()
            .Any(gauge => gauge.m_StateIconList.Contains(Poison))), "the poison's icon over a member", 10);

        player.Until(() => player.InGame(() =>
        {
            Ready(Foes().First(), slot: 1);
            Toughen();
            return Foes().Count();
        }) == 2, "a friend to be called", 120);
        player.Until(() => player.InGame(() => Foes().All(foe => foe.BattleObject != null && foe.BattleObject.IsActive)), "the newcomer on the stage", 30);
        var spots = player.InGame(() => Foes().Select(foe => foe.BattleObject!.Position).Distinct().Count());
        Assert.Equal(2, spots);
    }

    static MultiPlay_BattleData Battle => Game_BattleArea_MultiPlay.BattleData!;

    static IEnumerable<MultiPlay_BattleMemberData> Foes() => Battle.Members.Where(member => member.IsEnemy);

    static void Toughen()
    {
        // The bar is toughened with the figures, as the battle watch holds every bar to its member's.
        foreach (var foe in Foes())
        {
            (foe.EnemyMemberData!.HPMax, foe.HP) = (1_000_000, 1_000_000);
            if (foe.BattleCharaData is { } shown)
                (shown.life_Max, shown.life_Now) = (1_000_000, 1_000_000);
        }
    }

    static void Ready(MultiPlay_BattleMemberData foe, int slot)
    {
        foe.SetSP(slot, 100);
        foe.SetCoolTime(slot, 0);
    }
}
