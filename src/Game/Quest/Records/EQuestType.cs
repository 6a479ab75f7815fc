/*
 * Numbers the target kinds 5001 to 5018, by which QuestBase.RequestList picks the targets that
 * count; a quest without a master gives 0 instead.
 */
namespace Greenvine.Game;

/// <summary>The kind of target that a quest sets.</summary>
public enum EQuestType
{
    Subjugation = 5001,
    Battle = 5002,
    Quest = 5003,
    Alter = 5004,
    SkillChain = 5005,
    ActiveSkill = 5006,
    Delivery = 5007,
    Alchemy = 5008,
    Item = 5009,
    Pickup = 5010,
    Area = 5011,
    Place = 5012,
    Town = 5013,
    Dungeon = 5014,
    Touch = 5015,
    TalkItem = 5016,
    Talk = 5017,
    TalkDelivery = 5018,
}
