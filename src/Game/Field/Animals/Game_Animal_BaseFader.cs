namespace Greenvine.Game;

[Unbuilt]
public class Game_Animal_BaseFader : Game_Animal_Base
{
    public void SetEveryRefreshMaterial(bool flag) { }
    public void SetCulling(bool flag) { }
}
