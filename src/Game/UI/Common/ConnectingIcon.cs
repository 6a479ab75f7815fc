namespace Greenvine.Game;

[Unbuilt]
public class ConnectingIcon : SingletonBase<ConnectingIcon>
{
    public static void DispRequest(string text) { }
}
