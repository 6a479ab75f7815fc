namespace Greenvine.Content;

/// <summary>The cut of a pair of eyes; the numbers are the ids offered in character making.</summary>
public enum EyeShape { Round = 1, Keen, Gentle, Calm }
