using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>A recipe with its chosen materials, checked. Its product is what it predicts, or better after a great success.</summary>
sealed class Craft
{
    const int HighestQuality = 100;
    const int GreatSuccessPercent = 10;
    const int GreatSuccessBonus = 10;

    // A trait rises a level one time in four.
    const int KeepWeight = 3;
    const int RiseWeight = 1;

    readonly User user;
    readonly List<InventoryInfo> consumed;
    readonly ActiveSkill? trait;
    readonly int quality;
    readonly int materialQuality;

    public Craft(User user, int df, IEnumerable<long> materialIds, long extraId)
    {
        this.user = user;
        Recipe = RecipeBook.Known(user, df);
        consumed = user.Inventory.Spare(extraId == 0 ? materialIds : materialIds.Append(extraId));

        var materials = extraId == 0 ? consumed : consumed[..^1];
        var needed = Recipe.RSP.SelectMany(slot => Enumerable.Repeat(slot.DF, slot.NC));
        Refusal.Unless(materials.Select(item => item.DF).Order().SequenceEqual(needed.Order()), "材料與配方不符。");

        trait = extraId == 0 ? null : user.Tables.Skills.Find(consumed[^1].TRT) ?? throw new Refusal("追加的材料沒有特性。");
        materialQuality = (int)materials.Average(item => item.QTY);
        quality = Math.Min(HighestQuality, materialQuality + user.State<AlchemyProgress>().Level / 2);
        var crafted = user.State<CraftedItems>();
        IsMadeAgain = materials.TrueForAll(item => crafted.GivenBack.Contains(item.ID));
    }

    /// <summary>
    /// Every material is one that breaking down a crafted item gave back: the craft makes that item again, which was counted and paid as it
    /// was first made, and earns nothing more (no experience, points or counts, and no great success).
    /// </summary>
    public bool IsMadeAgain { get; }

    public MasterItem Recipe { get; }

    public AlchemyConfirm.Item Prediction => new() { DF = Recipe.DF, QTY = quality, TRC = Candidates() };

    public (InventoryInfo Product, bool IsGreat) CarryOut()
    {
        user.Charge(EWealthKind.eETHER, Recipe.ALT.CST);
        if (trait != null) user.Charge(EWealthKind.eSPOON, trait.skillLV * trait.rarity);
        user.Inventory.Consume(consumed.Select(item => item.ID));

        var isGreat = !IsMadeAgain && user.Dice.Next(100) < GreatSuccessPercent;
        var product = user.GiveItem(Recipe.DF, isGreat ? Math.Min(HighestQuality, quality + GreatSuccessBonus) : quality, DrawTrait());
        var crafted = user.State<CraftedItems>();
        crafted.KeepTo(user.Inventory);
        crafted.Added[product.ID] = Math.Max(0, product.QTY - materialQuality);
        return (product, isGreat);
    }

    int DrawTrait() => Candidates() switch
    {
        [var only] => only.DF,
        [var kept, var risen] => user.Dice.Next(KeepWeight + RiseWeight) < KeepWeight ? kept.DF : risen.DF,
        _ => 0,
    };

    // The client calls a candidate certain when its LW is at least the number of candidates.
    AlchemyConfirm.CandidateSkill[]? Candidates()
    {
        if (trait == null) return null;

        var risen = user.Tables.Skills.List.Find(skill => skill.category == trait.category && skill.skillLV == trait.skillLV + 1);
        return risen == null ? [Candidate(trait, 1)] : [Candidate(trait, Share(KeepWeight)), Candidate(risen, Share(RiseWeight))];

        static decimal Share(int weight) => (decimal)weight / (KeepWeight + RiseWeight);
    }

    AlchemyConfirm.CandidateSkill Candidate(ActiveSkill skill, decimal chance) =>
        new() { DF = skill.id, LW = 1, EV = skill == trait ? 0 : 1, LWP = chance.ToString(CultureInfo.InvariantCulture) };
}
