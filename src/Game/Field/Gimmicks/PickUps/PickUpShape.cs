namespace Greenvine.Game;

/// <summary>Gives the model of a template that several gathering kinds share the shape of its kind.</summary>
public class PickUpShape : Component
{
    public static string PathOf(Game_Item_PickUp_Base.ePickUpItemKind kind) => $"Game/Item/PickUp/Shapes/{kind}";

    public void Become(Game_Item_PickUp_Base.ePickUpItemKind kind) => Get<MeshRenderer>()!.Mesh = BuiltIn.Load<Mesh>(PathOf(kind));
}
