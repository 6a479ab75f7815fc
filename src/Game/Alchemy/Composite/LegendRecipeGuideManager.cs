/*
 * Does nothing in Init and reports itself absent yet already finished.
 */
namespace Greenvine.Game;

[Unbuilt]
public class LegendRecipeGuideManager : SingletonBase<LegendRecipeGuideManager>
{
    public new bool Exists => false;
    public bool IsFinish => true;

    public void Init(int itemDF, eSoundID sound) { }
}
