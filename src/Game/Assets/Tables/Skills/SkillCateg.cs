namespace Greenvine.Game;

/// <summary>The trait categories as a keyed table.</summary>
public class SkillCateg : MasterListBase<SkillCategRecord>;
