namespace Greenvine.Engine;

/// <summary>How a voice sounds at the moment.</summary>
public readonly record struct VoiceSettings(float Volume = 1, float Pitch = 1, bool Loop = false, bool Reverb = false, bool Echo = false);
