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
            var reach = Reach(body) * body.LocalScale.X;
            if (enemy.fHitRadius < hero + reach)
                unmet.Add($"{enemy.DF} {enemy.strName}: touched at {hero + reach:F2}, met only within {enemy.fHitRadius:F2}");
        }

        Assert.True(unmet.Count == 0, string.Join("\n", unmet));
    }

    // The body's reach over the ground from the middle of its feet, between its half length and its half breadth: a round body touches
    // at its radius from every side, a long one a little past it at its ends and a little short of it at its flanks.
    static float Reach(SceneObject body)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in body.GetAllBelow<MeshRenderer>(true).Where(renderer => renderer.Mesh != null))
        {
            var bounds = renderer.Mesh!.Bounds.Transformed(renderer.Owner.WorldMatrix);
            (min, max) = (Vector3.Min(min, bounds.Min), Vector3.Max(max, bounds.Max));
        }
        return (max.X - min.X + max.Z - min.Z) / 4;
    }

    static string BodyFile(EnemyInfo enemy) =>
        Path.Combine(Server, Path.GetDirectoryName(Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory))!,
            Path.GetFileName(Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory)).ToLowerInvariant() + ".dat");

    static object Read(string path) =>
        Bundle.Decode(File.ReadAllBytes(Path.Combine(Server, Path.GetDirectoryName(path)!, Path.GetFileName(path).ToLowerInvariant() + ".dat"))).Main!;
}
