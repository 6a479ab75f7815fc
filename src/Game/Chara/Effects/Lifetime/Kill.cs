namespace Greenvine.Game;

/// <summary>Destroys the object that it is added to.</summary>
public class Kill : Component
{
    protected override void OnCreate() => Owner.Destroy();
}
