namespace Greenvine.Engine;

/// <summary>The hooks of a component, each named like its method without the "On".</summary>
[Flags]
enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    FirstFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    Update = 1 << 4,
    Animate = 1 << 5,
    LateUpdate = 1 << 6,
    Disable = 1 << 7,
    Destroy = 1 << 8,
    Quit = 1 << 9,
    Focus = 1 << 10,
    HierarchyChanged = 1 << 11,
}
