namespace Greenvine.Game;

/// <summary>A developer widget, which removes itself when it starts unless developer drawing is allowed.</summary>
public class Debug_Base : Component
{
    protected override void OnFirstFrame()
    {
        if (!Debug_Manager.IsDebugDrawOK())
            Owner.Destroy();
    }
}
