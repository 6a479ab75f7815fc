/*
 * Reports the map as closed with no confirmation open, and ignores exit and quest-close calls.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_GateMap : SingletonBase<Game_UI_GateMap>
{
    public bool IsOpen() => false;

    public void ForceExit() { }

    public void OnQuestClose(List<QuestDetail> updatedQuests) { }
    public bool IsOpenExqConfirmPop => false;
    public static readonly ByteColor m_cMultiNotifyColor_rgba = Color.Hex(0xC8502A);
}
