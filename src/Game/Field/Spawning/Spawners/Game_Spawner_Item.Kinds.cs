/*
 * Describes, for each kind of gathering point, which template to place, what it yields when
 * picked, which texture it wears and which animal or carriage holds it. The other half of the
 * class looks kinds up here to find the prefab path, to list the resources a row needs and to
 * dress the placed point. A kind with a carrier takes a different route there: its point is
 * switched off and handed to the carrier.
 */
using static Greenvine.Game.Game_Item_PickUp_Base;

namespace Greenvine.Game;

public partial class Game_Spawner_Item
{
    const string Normal = "PickUp_Normal";
    /// <summary>
    /// Shared by rain water and by the kinds that Carried builds.
    /// </summary>
    const string Unseen = "PickUp_RainWater";

    /// <summary>
    /// Each member of eSpawnItemKind needs an entry, since GetSpawnPrefabPath and SetItemKind index
    /// the table directly and throw on a missing key. Different spawn kinds may yield the same
    /// pick-up: Rabbits and Mouse both give Rabbit, so the spawn kind cannot be worked out from the
    /// pick-up kind.
    /// </summary>
    static readonly Dictionary<eSpawnItemKind, Kind> Kinds = new()
    {
        [eSpawnItemKind.Egg] = new(Normal, ePickUpItemKind.Egg, "Item_PickUp001_Egg"),
        [eSpawnItemKind.Kinoko] = new(Normal, ePickUpItemKind.Kinoko, "Item_PickUp001_Kinoko"),
        [eSpawnItemKind.Grass] = new(Normal, ePickUpItemKind.Grass, "Item_PickUp001_Grass"),
        [eSpawnItemKind.Stone] = new(Normal, ePickUpItemKind.Stone, "Item_PickUp001_Stone"),
        [eSpawnItemKind.Flower] = new(Normal, ePickUpItemKind.Flower, "Item_PickUp001_Flower"),
        [eSpawnItemKind.Fishing] = new("PickUp_Fishing", ePickUpItemKind.Fishing),
        [eSpawnItemKind.CatchNet] = new("PickUp_CatchNet", ePickUpItemKind.CatchNet),
        [eSpawnItemKind.Quest] = new(Normal, ePickUpItemKind.Quest, "Item_PickUp001_Quest"),
        [eSpawnItemKind.RainWater] = new(Unseen, ePickUpItemKind.RainWater),
        [eSpawnItemKind.Tree] = new("Pickup_AppleTree", ePickUpItemKind.Tree),
        [eSpawnItemKind.FrogOil] = Carried(ePickUpItemKind.FrogOil, "Game/Animal/Animal_Frog", "_Srippy"),
        [eSpawnItemKind.Grape] = new("Pickup_Budou", ePickUpItemKind.Grape, "Item_PickUp001_Grape"),
        [eSpawnItemKind.Bird] = Carried(ePickUpItemKind.Bird, "Game/Animal/Animal_Bird", "_Falko"),
        [eSpawnItemKind.Rabbits] = Carried(ePickUpItemKind.Rabbit, "Game/Animal/Animal_Rabbit", "_Pappy"),
        [eSpawnItemKind.Carriage] = Carried(ePickUpItemKind.Carriage, "Game/Field/Objects/carriage00", "_RandMaster"),
        [eSpawnItemKind.TreeS] = new("PickUp_Normal_02", ePickUpItemKind.TreeS, "Item_PickUp002_Bush"),
        [eSpawnItemKind.FlowerN] = new(Normal, ePickUpItemKind.FlowerN, "Item_PickUp002_Flower"),
        [eSpawnItemKind.StoneN] = new(Normal, ePickUpItemKind.StoneN, "Item_PickUp002_Stone"),
        [eSpawnItemKind.Mouse] = Carried(ePickUpItemKind.Rabbit, "Game/Animal/Animal_Hedgehog", "_Sonik"),
        [eSpawnItemKind.Gull] = Carried(ePickUpItemKind.Bird, "Game/Animal/Animal_Seagull", "_Falko"),
        [eSpawnItemKind.ShiningFishing] = new("PickUp_Fishing_1", ePickUpItemKind.Fishing, "Item_PickUp001_Fishing"),
    };

    public enum eSpawnItemKind
    {
        /// <summary>
        /// Rows store these as numbers, for example Fishing as 5 and Grape as 11. A member inserted
        /// in the middle would shift those after it and change what existing rows place, so new
        /// ones belong at the end.
        /// </summary>
        Egg, Kinoko, Grass, Stone, Flower, Fishing, CatchNet, Quest, RainWater, Tree, FrogOil,
        Grape, Bird, Rabbits, Carriage, TreeS, FlowerN, StoneN, Mouse, Gull, ShiningFishing,
    }

    /// <summary>
    /// The suffix ends the carrier's name after the spot position: a Bird at position 12 is named
    /// "12_Falko".
    /// </summary>
    static Kind Carried(ePickUpItemKind pickUp, string carrier, string suffix) => new(Unseen, pickUp, Carrier: carrier, Suffix: suffix);

    /// <param name="Texture">Null for a kind whose template has its own look.</param>
    /// <param name="Carrier">The animal or carriage that holds the item in place of a point on the ground.</param>
    sealed record Kind(string Template, ePickUpItemKind PickUp, string? Texture = null, string? Carrier = null, string Suffix = "");
}
