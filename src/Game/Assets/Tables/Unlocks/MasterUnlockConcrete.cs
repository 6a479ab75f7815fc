namespace Greenvine.Game;

/// <summary>The table of what unlocks open.</summary>
public class MasterUnlockConcrete : MasterListBase<MasterUnlockConcreteRecord>;
