/*
 * Picks a character's message by kind, using the entry of character 0 when the character has none.
 */
namespace Greenvine.Game;

/// <summary>The table of what characters say about treasure explorations.</summary>
public class MasterTreasure : Asset
{
    const int DefaultSpeaker = 0;

    public List<MasterTreasureMessage> m_vList = [];

    public string GetContent(int charaID, int kind)
    {
        var messages = Find(UIDefine.GetCharaID(charaID)) ?? Find(DefaultSpeaker);
        // A kind outside the chosen speaker's list gives "", without trying the default speaker.
        return messages?.vContent.ElementAtOrDefault(kind) ?? "";
    }

    MasterTreasureMessage? Find(int charaID) => m_vList.Find(messages => messages.iCharaID == charaID);
}
