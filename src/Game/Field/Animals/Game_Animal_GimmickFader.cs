namespace Greenvine.Game;

[Unbuilt]
public class Game_Animal_GimmickFader : Game_Animal_BaseFader
{
    public void SetGimmick(Game_Gimmick_Base gimmick) { }
    public void AddLinkObj(SceneObject linked) { }
}
