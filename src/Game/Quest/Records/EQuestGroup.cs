namespace Greenvine.Game;

/// <summary>The group in which a quest is listed.</summary>
public enum EQuestGroup
{
    None,
    Main,
    Chara,
    Side,
    Event,
    Normal,
    Ticket,
    Extra,
}
