namespace Greenvine.Game;

/// <summary>The field enemies before their bodies are made.</summary>
public static class EnemyTemplates
{
    public const string ScenarioPath = "Game/Enemy/Enemy_MA";

    [Template(Game_Enemy_MA_MultiPlay.TemplatePath)]
    static void Shared(Game_Enemy_MA_MultiPlay enemy) { }

    [Template(ScenarioPath)]
    static void Scenario(Game_Enemy_ADV enemy) { }
}
