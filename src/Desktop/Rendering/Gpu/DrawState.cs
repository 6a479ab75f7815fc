namespace Greenvine.Desktop;

/// <summary>
/// The fixed-function switches of one draw call. Of two samples at the same depth the later one is kept, unless <see cref="FirstWins"/>.
/// </summary>
readonly record struct DrawState(bool Blend = false, bool TestDepth = false, bool WriteDepth = false, Faces Faces = Faces.Both, bool FirstWins = false);
