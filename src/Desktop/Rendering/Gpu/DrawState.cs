namespace Greenvine.Desktop;

/// <summary>The fixed-function switches of one draw call; with <see cref="SetDepth"/> the depth is written wherever it is drawn.</summary>
readonly record struct DrawState(bool Blend = false, bool TestDepth = false, bool WriteDepth = false, Faces Faces = Faces.Both, bool SetDepth = false);
