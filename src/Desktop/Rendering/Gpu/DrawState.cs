namespace Greenvine.Desktop;

/// <summary>The fixed-function switches of one draw call.</summary>
readonly record struct DrawState(bool Blend = false, bool TestDepth = false, bool WriteDepth = false, Faces Faces = Faces.Both);
