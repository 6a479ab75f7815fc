namespace Greenvine.Game;

/// <summary>One chat phrase or stamp.</summary>
public class ChatInfo
{
    public int iId;
    public eChatTab eTab = eChatTab.EnumMax;
    public string strMessage = "";
    public int iStampId;
}
