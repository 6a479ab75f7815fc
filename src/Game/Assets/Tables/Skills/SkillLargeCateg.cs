namespace Greenvine.Game;

/// <summary>The groups of trait categories as a keyed table.</summary>
public class SkillLargeCateg : MasterListBase<SkillLargeCategRecord>;
