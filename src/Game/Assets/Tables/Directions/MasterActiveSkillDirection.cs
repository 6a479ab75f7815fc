namespace Greenvine.Game;

/// <summary>The table of skill directions, keyed by skill id.</summary>
public class MasterActiveSkillDirection : MasterListBase<ActiveSkillDirection>;
