/*
 * Names the kinds of item to pick up and carries a link to an animal, null until set. IsPicked
 * always answers false, and the methods that take a marker, kind or flag store nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Item_PickUp_Base : Game_Gimmick_Base
{
    public enum ePickUpItemKind
    {
        Grass, Egg, Kinoko, Stone, Flower, Fishing, CatchNet, RainWater, Tree, FrogOil, Grape, Bird, Rabbit, Carriage, TreeS, FlowerN, StoneN, Quest,
    }
    public Game_Animal_ItemDrop? Animal { get; set; }
    public bool IsPicked() => false;
    public void SetMarker(SceneObject? marker) { }
    public void SetItemKind(ePickUpItemKind kind, Texture? main, Texture? sub, bool editor) { }
    public void SetPickOK(bool ok) { }
    public void SetActive(bool active) { }
    public void RotateModelRoot() { }
    public void UpdateSpotInfo() { }
}
