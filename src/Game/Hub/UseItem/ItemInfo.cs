namespace Greenvine.Game.FieldUseItem;

/// <summary>An item that can be used on the field, with how many the bag holds and how many one use takes.</summary>
public sealed record ItemInfo(int iNum, int iUseNum, bool bOthers, MasterItem clsMaster, List<EAbnormalState> eStateList);
