namespace Greenvine.Game;

[Unbuilt]
public static class ShopMenuCom
{
    /// <summary>The tab that the goods menu opens on next.</summary>
    public static int si_StartTab;
}
