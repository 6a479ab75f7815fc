/*
 * Runs the effect checks twice over one zone table, first without and then with the type that
 * supplies the general effects. Comparing the two shows which missing bundles that type accounts
 * for and that a table's own effect is still reported.
 */
namespace Greenvine.ContentBuilder.Tests;

public class EffectCheckTests : Workshop
{
    static readonly Type Checks = Content("EffectChecks"), Effects = Content("GeneralEffects");

    static Type Content(string name) => typeof(Checker).Assembly.GetType("Greenvine.Content." + name, throwOnError: true)!;

    [Fact]
    public void Every_effect_that_the_game_can_ask_for_needs_a_bundle()
    {
        const string Zones = "tables/Zone/a.yaml";
        Write(Zones, "- {id: 1, name: 灼熱}\n- {id: 2, name: 豪雨, effect: Effect/Particle/Fx_zone_rain}\n");

        var missing = TryBuild(Checks).Select(problem => problem.Message).ToList();

        Assert.Contains(missing, message => message.Contains($"\"{System_EffectManager.GetParticleAssetPath(eEffectKind.State007)}\" for the effect State007"));
        foreach (var path in new[] { BattleTargetItem.LockEffect, EffectCommands.PassiveGlowPath, BattleContinue.WithdrawalEffect })
            Assert.Contains(missing, message => message.Contains($"\"{path}\""));

        var left = TryBuild(Effects, Checks);

        var zone = Assert.Single(left);
        Assert.Equal(new Place(Source(Zones), 2), zone.Place);
        Assert.Contains("\"Effect/Particle/Fx_zone_rain\" for the zone 2", zone.Message);
    }
}
