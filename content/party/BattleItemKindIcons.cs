namespace Greenvine.Content;

/// <summary>The marks of the three kinds of automatic battle items: attack, recovery and support.</summary>
static class BattleItemKindIcons
{
    [Recipe]
    static void Kinds(Outputs o)
    {
        (int Number, Sketch Sketch)[] kinds =
        [
            (1, SupplyIcons.Remedies()[10490001]),
            (2, SupplyIcons.Bombs()[10350001]),
            (3, SupplyIcons.Remedies()[10500003]),
        ];
        foreach (var (number, sketch) in kinds)
            o.Sprite(Pictures.CommonAtlas, $"icon_item_category2_{number:D4}", sketch.ToSvg(44));
    }
}
