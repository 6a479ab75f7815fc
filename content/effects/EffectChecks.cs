namespace Greenvine.Content;

/// <summary>The effects that the game can ask for, each of which must have a bundle: a missing one never shows and costs a refresh of the content lists.</summary>
static class EffectChecks
{
    [Check]
    static void EveryEffectHasABundle(Checker check)
    {
        foreach (var kind in Enum.GetValues<eEffectKind>())
        {
            if (System_EffectManager.GetParticleAssetPath(kind) is not "" and var path)
                NeedsBundle(check, kind, path, $"the effect {kind}");
        }
        foreach (var (name, path) in CodePaths.In("Effect/"))
            NeedsBundle(check, name, path, name);
        foreach (var zone in MasterData.Zone.List.Where(zone => zone.effect != ""))
            NeedsBundle(check, zone, zone.effect, $"the zone {zone.id}");
    }

    static void NeedsBundle(Checker check, object record, string path, string asker) =>
        check.That(check.HasBundle(path), record, $"There is no bundle \"{path}\" for {asker}.");
}
