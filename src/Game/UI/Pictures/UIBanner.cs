namespace Greenvine.Game;

[Unbuilt]
public class UIBanner : Component
{
    public static void Regist(string address, Picture target, bool loadIcon = true, bool save = true) { }
}
