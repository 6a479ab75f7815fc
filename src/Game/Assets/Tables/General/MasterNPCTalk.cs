namespace Greenvine.Game;

/// <summary>The table of where NPCs stand and what they say by default.</summary>
public class MasterNPCTalk : Asset
{
    public List<NPCTalkInfo> List = [];

    public NPCTalkInfo? Find(int iPosID, int ePlace) => List.Find(talk => talk.IsMatch(iPosID, ePlace));

    public List<NPCTalkInfo> Find(int ePlace) => List.FindAll(talk => (int)talk.ePlace == ePlace);
}
