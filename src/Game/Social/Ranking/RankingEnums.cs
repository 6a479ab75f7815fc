namespace Greenvine.Game.Ranking;

/// <summary>Everyone or friends only.</summary>
public enum eRankingFilter { None, All, Friend }

/// <summary>The two lists of the reward window.</summary>
public enum eRankingReward { None, Rank, Score }

/// <summary>What a ranking reward gives.</summary>
public enum eRewardType { None, Item, Wealth, Chara }

/// <summary>The past view's arrows: Next goes one period older, Prev one newer.</summary>
public enum ePageArrow { Next, Prev, EnumMax }
