namespace Greenvine.Game;

/// <summary>The table of the flags that unlocks wait for.</summary>
public class MasterUnlockFlag : MasterListBase<MasterUnlockFlagRecord>;
