namespace Greenvine.Engine;

/// <summary>How two colliders stand to each other in a physics step.</summary>
enum Contact { Enter, Stay, Exit }
