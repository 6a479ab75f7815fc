namespace Greenvine.Content;

/// <summary>What a body wears: four colours, a cut, and extras.</summary>
/// <param name="Main">The jacket or dress.</param>
/// <param name="Trim">Hems, cuffs and the bow or scarf.</param>
/// <param name="Lower">The skirt or trousers.</param>
/// <param name="Cut">The garment below the belt.</param>
/// <param name="Extras">What is worn over it.</param>
public sealed record Outfit(uint Main, uint Trim, uint Lower, Outfit.Cuts Cut, Outfit.Extra Extras = Outfit.Extra.None)
{
    public enum Cuts { Shorts, Trousers, Skirt, Robe }

    [Flags]
    public enum Extra
    {
        None = 0,
        Coat = 1,
        Capelet = 2,
        Cloak = 4,
        Apron = 8,
        Armour = 16,
        Scarf = 32,
        Bow = 64,
        Satchel = 128,
        PuffSleeves = 256,
        WideSleeves = 512,
        Gloves = 1024,
    }

    public uint Shirt { get; init; } = Palette.Cream;
    public uint Boots { get; init; } = Palette.Leather;

    /// <summary>The bow, scarf and cloak.</summary>
    public uint Accent { get; init; } = Palette.Berry;

    /// <summary>Widens the trunk.</summary>
    public float Girth { get; init; } = 1;

    public bool Has(Extra extra) => (Extras & extra) != 0;
}
