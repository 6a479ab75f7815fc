namespace Greenvine.Game;

/// <summary>Where the templates of gathering spots lie among the built-in content.</summary>
public static class PickUpTemplates
{
    public const string Folder = "Game/Item/PickUp/";
    public const string LightPath = Folder + "PickUp_Light";
}
