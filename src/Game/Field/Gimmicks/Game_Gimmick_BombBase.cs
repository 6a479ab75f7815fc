/*
 * Gives the bomb classes a common type without adding behaviour.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_BombBase : Component;
