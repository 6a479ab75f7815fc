namespace Greenvine.Game;

/// <summary>Marks the talk of a quest as done, then reloads the field of the present room.</summary>
public class TestQuest : GuiComponent
{
    public const string TalkCaption = "設定為已和NPC對話";

    public int m_iQuestDF = 200001001;

    public override void OnGUI()
    {
        if (Gui.Button(new GuiRect(20, 20, 360, 60), TalkCaption))
            NetworkManager.QuestTalk(m_iQuestDF, OnTalked, autoDispPop: true, autoDispAcheive: true);
    }

    void OnTalked(QuestTalkResponse response)
    {
        if (response.ERR == 0)
            NetworkManager.FieldReload(RealtimeView_MultiPlay.RoomID, null, autoDispPop: true, autoDispAcheive: true);
    }
}
