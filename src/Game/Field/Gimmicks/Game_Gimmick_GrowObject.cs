/*
 * Accepts a height and a climb direction without storing them.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_GrowObject : Game_Gimmick_Base
{
    public void SetData(float growHeight, float climbDirection) { }
}
