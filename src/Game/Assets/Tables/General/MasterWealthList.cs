namespace Greenvine.Game;

/// <summary>The table of currencies and exchange items.</summary>
public class MasterWealthList : MasterListBase<MasterWealth>;
