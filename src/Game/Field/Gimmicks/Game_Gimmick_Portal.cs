/*
 * Accepts a portal id without storing it; trigger handling is inherited.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_Portal : Game_Gimmick_Base
{
    public void SetPortalId(int id) { }
}
