namespace Greenvine.Game;

/// <summary>A person with one thing to say.</summary>
public class Game_Gimmick_NPCTalk : Game_Gimmick_NPCBase
{
    string m_strTalkFile = "";

    public void SetTalkFile(string strTalkFile) => m_strTalkFile = strTalkFile;

    public string GetTalkFile() => m_strTalkFile;
}
