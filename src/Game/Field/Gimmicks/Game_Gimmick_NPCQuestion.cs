/*
 * Behaves as its base does and differs only by type.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_NPCQuestion : Game_Gimmick_NPCBase;
