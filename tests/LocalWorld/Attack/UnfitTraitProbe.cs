namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The trait window lists, beside the donors, the traits that take effect on equipment; a client asks to move onto a piece of
/// equipment a trait that is not among them, and counts what the world takes and charges.
/// </summary>
public sealed class UnfitTraitProbe : WorldTest
{
    [Fact(Explicit = true)]
    public void MovesATraitThatTakesNoEffectOntoEquipment()
    {
        var client = Play(Save.Late, "trader");
        var (target, donors) = Host.Read(world =>
        {
            var user = world.FindUser(client.UserId)!;
            var equipment = user.Inventory.Items.First(item => GameUtil.IsEquip((ECategory)item.CATEG)
                && (EStorageKind)item.PLC is EStorageKind.eRUCK or EStorageKind.eCONTAINER);
            return (equipment.ID, user.Inventory.Items.Where(item => item.ID != equipment.ID && item.TRT > 0
                && (EStorageKind)item.PLC is EStorageKind.eRUCK or EStorageKind.eCONTAINER).Select(item => (item.ID, item.TRT)).ToList());
        });
        var offer = client.Ask(new APIHomeAlchemyOverwritePicktrait { ID = target }).API;
        var enabled = (offer.ENABLED_TRT ?? []).ToHashSet();
        var unfit = donors.Where(donor => !enabled.Contains(donor.TRT)).ToList();
        Probes.Note($"unfit trait: {donors.Count} donors, {enabled.Count} traits that take effect on equipment; donors of another trait: {unfit.Count}");
        if (unfit.Count == 0)
            return;

        long Ether() => Host.Read(world => world.FindUser(client.UserId)!.Wallet[EWealthKind.eETHER]);
        var before = Ether();
        var answer = client.Send<OverwriteExecuteResponse>(new APIHomeAlchemyOverwriteExecute { BASE = target, MAT = unfit[0].ID });
        var kept = Host.Read(world => world.FindUser(client.UserId)!.Inventory.Find(target)!.TRT);
        Probes.Note($"unfit trait: moving trait {unfit[0].TRT} (not listed as taking effect) onto equipment {target}: answered {answer.ERR} "
            + $"{answer.POP?.FirstOrDefault()?.MSG}; the equipment's trait is now {kept}; ether {before} -> {Ether()}");
    }
}
