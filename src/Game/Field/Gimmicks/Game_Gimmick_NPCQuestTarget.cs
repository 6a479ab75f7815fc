/*
 * Inherits Kill from its base; its own methods store nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_NPCQuestTarget : Game_Gimmick_NPCBase
{
    public void SetDefault(int npcId, string talkFile) { }
    public void UpdateSpotInfo() { }
}
