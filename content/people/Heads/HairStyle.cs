namespace Greenvine.Content;

/// <summary>The hair styles; the first six are the ids offered in character making.</summary>
public enum HairStyle { Bob = 1, Tousled, Ponytail, TwinTails, Long, Swept, Bun, TwinBuns, Braids, Spiky, Balding }
