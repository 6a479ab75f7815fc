namespace Greenvine.Engine;

/// <summary>An object's local placement as a bundle holds it.</summary>
readonly record struct StoredPlacement(Vector3 Position, Quaternion Rotation, Vector3 Scale);
