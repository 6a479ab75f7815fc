namespace Greenvine.Game;

/// <summary>What an NPC on the field is there for.</summary>
public enum eFieldNPC { Talk, QuestOrder, QuestTarget, EnumMax }
