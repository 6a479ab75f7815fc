/*
 * Accepts a talk file's name without storing it; Kill is inherited.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_NPCTalk : Game_Gimmick_NPCBase
{
    public void SetTalkFile(string name) { }
}
