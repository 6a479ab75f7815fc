/*
 * Names the kinds of marker and ignores the texture it is given.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_RaderMap_Marker : Component
{
    public enum eMarkerKind { None, Player, Chara, Enemy, Animal, Item, Line }
    public void SetTexture(Texture? texture) { }
}
