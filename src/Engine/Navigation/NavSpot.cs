namespace Greenvine.Engine;

/// <summary>A point of a navigation mesh, as x and z, with the triangle that holds it.</summary>
readonly record struct NavSpot(NavTriangle Triangle, Vector2 Point);
