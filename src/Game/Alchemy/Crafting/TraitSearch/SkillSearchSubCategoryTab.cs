namespace Greenvine.Game;

/// <summary>An equipment tab of the trait search.</summary>
public class SkillSearchSubCategoryTab : TabItem<ECategory>;
