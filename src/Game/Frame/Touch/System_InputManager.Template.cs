/*
 * Gives the input object a direct child collider, since Test looks for a hit whose parent is the
 * manager's owner.
 */
namespace Greenvine.Game;

public partial class System_InputManager
{
    [Template(BootStrap.ServicesFolder + "Input")]
    static void Build(SceneObject root, System_InputManager manager)
    {
        root.Layer = Layers.System;
        var wholeScreen = root.AddChild("TouchArea");
        wholeScreen.LocalPosition = new Vector3(0, 0, 1);
        wholeScreen.Add<BoxCollider>().Size = new Vector3(20, 2, 0.1f);
    }
}
