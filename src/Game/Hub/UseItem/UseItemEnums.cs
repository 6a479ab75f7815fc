namespace Greenvine.Game.FieldUseItem;

/// <summary>Whether items restore HP or cure states.</summary>
public enum eItemMode { Heal, Recovery, EnumMax }

/// <summary>Whether an item serves one member or the whole party.</summary>
public enum eItemRange { One, All, EnumMax }

/// <summary>The labels of the use-item menu.</summary>
public enum eLabel { Range, ItemName, NowNum, AfterNum, EnumMax }

/// <summary>The paging arrows of the use-item menu.</summary>
public enum eArrow { Next, Prev, EnumMax }

/// <summary>The buttons of the use-item menu.</summary>
public enum eButton { Use, Range, Heal, Recovery, EnumMax }

/// <summary>The circles that show how far an item reaches.</summary>
public enum eUseItemEffect { HealCircle, RecoveryCircle, EnumMax }
