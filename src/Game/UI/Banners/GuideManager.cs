namespace Greenvine.Game;

[Unbuilt]
public class GuideManager : SingletonBase<GuideManager>
{
    public const string scGET_RECIPE_WORD = "新配方已解鎖";
    public void Init(string message, eSoundID sound) { }
    public void Init(MasterQuestInfo quest) { }
    public void InitRecipe(int leader) { }
}
