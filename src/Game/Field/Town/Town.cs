namespace Greenvine.Game;

/// <summary>What the places of a town map are.</summary>
public static class Town
{
    public enum eSpot { None = -1, NPC, Inn, QuestBoard, Back, Shop }
}
