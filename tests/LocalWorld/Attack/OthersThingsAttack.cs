namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Requests of one player that name another's things in place of its own (an item, a present, a character, a title, a quest's hand-over
/// with another's items) or a place where it does not stand (a town, a gate), with what the two players hold before and after.
/// </summary>
public sealed class OthersThingsAttack : WorldTest
{
    readonly FakeTimeProvider clock;

    public OthersThingsAttack()
        : this(StandingClock())
    {
    }

    OthersThingsAttack(FakeTimeProvider clock)
        : base(clock) => this.clock = clock;

    [Fact(Explicit = true)]
    public void NamingAnothersThings()
    {
        var (victim, thief) = (Play(Save.Late, "victim"), Play(Save.New, "thief"));
        var victimItem = Host.Read(world => world.FindUser(victim.UserId)!.Inventory.Items.First(item => item.IsSpare()).ID);
        Host.Change(victim.Profile, user => PresentBox.Send(user, "禮物", "給受害者的", Reward.Wealth(EWealthKind.eETHER, 100)));
        var victimPresent = Host.Read(world => world.FindUser(victim.UserId)!.State<PresentBox>().Presents.Last().Id);
        var victimCharacter = Host.Read(world => world.FindUser(victim.UserId)!.Party.Members.Select(member => member.Id)
            .First(id => id != Party.HeroId));
        var victimTitle = Host.Read(world => world.FindUser(victim.UserId)!.State<HeldTitles>().Held().FirstOrDefault());
        var town = Host.Tables.Get<MasterTownInfo>().List.First().iTownId;
        var gate = Host.Tables.Get<MasterGateInfo>().List.Last(each => each.iArea != 1).iUnlockGateId;

        string Totals(WorldClient client) => Host.Read(world =>
        {
            var user = world.FindUser(client.UserId)!;
            return $"items {user.Inventory.Items.Count}, ether {user.Wallet[EWealthKind.eETHER]}, presents {user.State<PresentBox>().Presents.Count}, "
                + $"characters {user.Party.Members.Count}, gates {user.Unlocks.Gates.Count}";
        });
        ProbeLog.Line($"OthersThingsAttack before: victim {Totals(victim)}; thief {Totals(thief)}");
        var tries = new (string Name, APIBase Request)[]
        {
            ("hold the victim's item", new APIComInventoryHold { ID = victimItem }),
            ("sell the victim's item", new APIHomeInventoryDispose { DisposeList = [victimItem] }),
            ("break down the victim's item", new APIHomeInventoryRestore { List = [victimItem] }),
            ("take the victim's present", new APIHomePresentReceive { List = [victimPresent] }),
            ("the favourite sets of the victim's character", new APIHomePartyEquipFavInfo { CharaID = victimCharacter }),
            ("show the victim's title", new APIComProfileTitle { Request = new DegreeInfo { DF = victimTitle?.DF ?? 1, STP = victimTitle?.STP ?? 1 } }),
            ("accept a request that nobody sent", new APIComFriendAccept { Target = [victim.UserId] }),
            ("rest at an inn away from its town", new APIExploreVillageHeal { TownID = town }),
            ("stamp a gate of another area", new APIExploreFieldGateStamp { GateID = gate }),
        };
        foreach (var (name, request) in tries)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            var answer = thief.Send<ResponseDataCommon>(request);
            ProbeLog.Line($"OthersThingsAttack {name}: ERR {answer.ERR} {answer.POP?.FirstOrDefault()?.MSG}");
        }
        ProbeLog.Line($"OthersThingsAttack the victim's first title {victimTitle?.DF}/{victimTitle?.STP}; the thief holds ["
            + string.Join(", ", Host.Read(world => world.FindUser(thief.UserId)!.State<HeldTitles>().Held().Select(held => $"{held.DF}/{held.STP}")))
            + $"] and shows {(Host.Read(world => world.FindUser(thief.UserId)!.Profile.Title) is { } shown ? $"{shown.DF}/{shown.STP}" : "none")}");
        ProbeLog.Line($"OthersThingsAttack after: victim {Totals(victim)}; thief {Totals(thief)}");
    }
}
