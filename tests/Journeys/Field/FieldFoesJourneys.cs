namespace Greenvine.Journeys;

/// <summary>The field's enemies and animals, met by walking.</summary>
public sealed class FieldFoesJourneys : Journey
{
    [Fact]
    public void Probe()
    {
        var player = Enter(Save.Early).Travel(1).Walk(-5, 6.6f).Frames(300);
        var text = player.InGame(() => string.Join("\n", Scenes.FindAll<Game_Enemy_Base>().Select(enemy =>
            $"{enemy.Owner.Path} active {enemy.Owner.IsActiveInHierarchy} step {enemy.CreateStep} load {enemy.AssetLoadKind} {enemy.EnemyAssetPath}"))
            + "\nmembers " + string.Join("\n", SyncData_MultiPlay.m_battleList.Values.SelectMany(b => b.MemberList.Values).Select(m =>
                $"{m.IsChara} {m.IsEnemy} obj {(m.BattleObject == null ? "none" : m.BattleObject.Path + " " + m.BattleObject.IsActiveInHierarchy + " " + Describe(m.BattleObject.Get<Game_Enemy_Base>()))}"))
            + $"\nstep {Game_Manager.GetInst()!.GetNowMainStep()} area {Game_Manager.GetInst()!.GetAreaKind()} stage {Game_BattleArea_MultiPlay.GetInst() != null} data {Game_BattleArea_MultiPlay.BattleData != null}"
            + "\nbattles " + string.Join(",", SyncData_MultiPlay.m_battleList.Values.Select(b => $"{b.Index} loaded {b.IsLoaded()} members {b.MemberList.Count}")));
        Assert.Fail(text);
    }

    static string Describe(Game_Enemy_Base? e) => e == null ? "" : e.CreateStep + " " + e.AssetLoadKind + " " + e.EnemyAssetPath;
}
