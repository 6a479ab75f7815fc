namespace Greenvine.Game;

[Unbuilt]
public class RankingUIManager : Component
{
    public const string TemplatePath = "UI/UI_Ranking/Ranking";
    public void Init() => Owner.SetActive(false);
    [Template(TemplatePath)]
    static void Build(RankingUIManager screen) { }
}
