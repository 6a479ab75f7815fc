namespace Greenvine.Game;

/// <summary>The kinds of ground that footsteps sound on.</summary>
public enum eFootSoundKind { Default, Stone, Bush, Wood, Water, EnumMax }
