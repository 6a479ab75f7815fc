namespace Greenvine.LocalWorld;

/// <summary>One character that a user owns.</summary>
public sealed class Character
{
    public int Id;

    /// <summary>Raise it through <see cref="CharacterRules.GiveExp"/>, which keeps it under the cap.</summary>
    public int Exp;

    public int Grade = Levels.FirstGrade;
    public int FoodStep;

    /// <summary>Only the player's own character has one.</summary>
    public AppearanceInfo? Look;

    public EquipData Equipment = new();
    public List<SubEquip> SubEquipment = [];
    public EquipData Outfit = new();

    /// <summary>Which parts of the outfit are shown, by <see cref="EEquipVisualPart"/>.</summary>
    public int[] OutfitShown = new int[9];

    public List<BlazeArtsStatus> BlazeArts = [];

    /// <summary>The treasure exploration party that the character is away with; 0 at home.</summary>
    public int AwayWith;

    public int Level => Levels.LevelAt(Exp);
    public int LevelCap => Grade * Levels.PerGrade;
    public int SubEquipmentSlots => Grade;
}
