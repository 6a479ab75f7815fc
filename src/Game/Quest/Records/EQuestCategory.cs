namespace Greenvine.Game;

/// <summary>The category of a quest; the two extra ones can be repeated.</summary>
public enum EQuestCategory
{
    None,
    Main,
    Side,
    Sub_Normal,
    Sub_Extra,
    Chara,
    Event_Special,
    Event_Normal,
    Event_Extra,
}
