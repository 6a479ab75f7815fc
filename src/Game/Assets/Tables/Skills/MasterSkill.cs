namespace Greenvine.Game;

/// <summary>The table of skills and traits, with the tree of trait categories.</summary>
public class MasterSkill : MasterListBase<ActiveSkill>
{
    public List<SkillLargeCategRecord> LargeCategoryName = [];
    public List<SkillCategRecord> CategoryList = [];
}
