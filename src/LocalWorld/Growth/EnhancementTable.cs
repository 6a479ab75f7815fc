namespace Greenvine.LocalWorld;

/// <summary>The numbers of enhancement that the content sets: the curves, what feeds give, how often a great success comes, what traits cost.</summary>
public sealed class EnhancementTable : Asset
{
    /// <summary>The quality experience at which a quality begins, for materials and for forged equipment alike.</summary>
    public Formula QualityCurve = new();

    /// <summary>The experience at which an equipment level begins; level 1 begins at 0.</summary>
    public Formula LevelCurve = new();

    public int QualityExpPerQuality;
    public int EquipmentExp;
    public int EquipmentExpPerLevel;
    public int GrowthExp;
    public int GrowthExpOfOtherKind;
    public int OtherExpPerQuality;

    /// <summary>One in so many enhancements is a great success.</summary>
    public int GreatSuccessOdds = 1;

    public int TraitEther;
    public int TraitEtherPerLevel;
    public int TraitSpoonsPerLevel;
}
