namespace Greenvine.Game;

/// <summary>What a join condition asks of an exploration party.</summary>
public enum eConditionType
{
    None,
    TotalLv,
    CharaCnt,
    TargetChara,
    MinLv,
}
