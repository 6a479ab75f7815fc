namespace Greenvine.Game;

[Unbuilt]
public class InformationManager : SingletonBase<InformationManager>
{
    public void Init(string message, int group = 0) { }
    public void Clear(bool all) { }
}
