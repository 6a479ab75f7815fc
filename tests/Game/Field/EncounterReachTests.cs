namespace Greenvine.Game.Tests.Field;

/// <summary>The built sample's field enemies against the hero who walks into them.</summary>
public sealed class EncounterReachTests : UI.ScreenTest
{
    static readonly string Server = Path.GetFullPath("../../../content/server/Android", AppContext.BaseDirectory);

    [Fact]
    public void Every_field_enemy_is_met_once_the_heros_body_touches_its_own()
    {
        foreach (var slot in MasterTableSlot.All)
            slot.Set(Read(slot.Path));
        var hero = BuiltIn.Require<SceneObject>(FieldCharaTemplates.PlayerPath).Get<CapsuleCollider>()!.Radius;

        var unmet = new List<string>();
        foreach (var enemy in MasterData.Enemy.List)
        {
            var body = (SceneObject)Bundle.Decode(File.ReadAllBytes(BodyFile(enemy))).Main!;
            var reach = Reach(body);
            if (enemy.fHitRadius < hero + reach)
                unmet.Add($"{enemy.DF} {enemy.strName}: touched at {hero + reach:F2}, met only within {enemy.fHitRadius:F2}");
        }

        Assert.True(unmet.Count == 0, string.Join("\n", unmet));
    }

    // How far the body reaches over the ground from the middle of its feet, in its modelled pose: the farthest of its vertices seen from
    // above. The meeting is a circle around the enemy, so it has to take in the body's farthest point for a touch to hold from every side.
    static float Reach(SceneObject body) => body.GetAllBelow<MeshRenderer>(true).Where(renderer => renderer.Mesh != null)
        .SelectMany(renderer => renderer.Mesh!.Positions.Select(p => Vector3.Transform(p, renderer.Owner.WorldMatrix).XZ().Length()))
        .Max();

    static string BodyFile(EnemyInfo enemy) =>
        Path.Combine(Server, Path.GetDirectoryName(Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory))!,
            Path.GetFileName(Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory)).ToLowerInvariant() + ".dat");

    static object Read(string path) =>
        Bundle.Decode(File.ReadAllBytes(Path.Combine(Server, Path.GetDirectoryName(path)!, Path.GetFileName(path).ToLowerInvariant() + ".dat"))).Main!;
}
