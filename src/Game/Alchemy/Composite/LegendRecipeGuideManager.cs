namespace Greenvine.Game;

[Unbuilt]
public class LegendRecipeGuideManager : SingletonBase<LegendRecipeGuideManager>
{
    public bool Exists => false;
    public bool IsFinish => true;

    public void Init(int itemDF, eSoundID sound) { }
}
