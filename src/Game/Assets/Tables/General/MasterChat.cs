/*
 * Finds phrases by id with a linear search, and by tab through a map that FindList builds on its
 * first call; later changes to List do not reach that map.
 */
namespace Greenvine.Game;

/// <summary>The table of chat phrases and stamps.</summary>
public class MasterChat : Asset
{
    public List<ChatInfo> List = [];

    [Transient]
    public Dictionary<eChatTab, List<ChatInfo>>? Dic;

    public ChatInfo? Find(int iId) => List.Find(phrase => phrase.iId == iId);

    /// <summary>The phrases of one tab.</summary>
    public List<ChatInfo> FindList(int ePhrase)
    {
        Dic ??= Enum.GetValues<eChatTab>()
            .Where(tab => tab != eChatTab.EnumMax)
            .ToDictionary(tab => tab, tab => List.FindAll(phrase => phrase.eTab == tab));
        // EnumMax and undefined numbers have no key and give an empty list.
        return Dic.GetValueOrDefault((eChatTab)ePhrase) ?? [];
    }
}
