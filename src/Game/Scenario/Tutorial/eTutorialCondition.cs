namespace Greenvine.Game.Tutorial;

/// <summary>The indirect name by which a scene object refers to a tutorial.</summary>
public enum eTutorialCondition
{
    None = -1,
    Field001,
    Pickup002,
    Pickup001,
    Dummy001,
    HealItem,
    FieldFairy,
    FieldMultiplay,
    EndField,
    Battle003,
    Pickup002_2,
    Battle004,
    Battle010,
    Battle002,
    EndField2,
    Pickup003,
    Battle001,
    Pickup004,
    Present,
    EnumMax,
}
