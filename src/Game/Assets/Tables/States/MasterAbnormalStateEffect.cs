namespace Greenvine.Game;

/// <summary>The table of the elementary effects of states.</summary>
public class MasterAbnormalStateEffect : MasterListBase<AbnormalStateEffect>;
