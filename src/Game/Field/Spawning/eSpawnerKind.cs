namespace Greenvine.Game;

/// <summary>What a row of a spawn list places.</summary>
public enum eSpawnerKind
{
    Ignore,
    Animal,
    CharaMob,
    Enemy,
    Item,
    Kanban,
    Prefab,
    Talker,
    Portal,
    Gimmick,
    LocalGimmick,
    NPC,
    QuestArea,
    WindObject,
    SuperFairyCircle,
    EnumMax,
}
