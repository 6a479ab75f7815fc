namespace Greenvine.Game;

/// <summary>The kinds of login bonus; all but the normal one show a banner and their period.</summary>
public enum ELoginBonusType
{
    None = 0,
    Normal = 1,
    Event = 2,
    Special = 3,
}
