/*
 * Turns the powder's item ids into request records and, in PostProcess, drops those ids locally;
 * both sealed types share all of this unchanged.
 */
namespace Greenvine.Game;

/// <summary>Sprinkles fairy powder.</summary>
public abstract class APIItemSprinkle : MsgPackAPICommon<APIItemSprinkle.Request, ItemSprinkleResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public Item[]? USE;

        [WireRecord]
        public sealed class Item
        {
            public long ID;
        }
    }

    /// <summary>
    /// Null stays null in the request, while an empty array is sent as empty.
    /// </summary>
    public long[]? ItemList { set => m_sRequest.USE = value?.Select(id => new Request.Item { ID = id }).ToArray(); }

    public override void PostProcess() => RemoveItems(m_sRequest.USE?.Select(item => item.ID) ?? []);
}

public sealed class APIExploreFieldItemSprinkle : APIItemSprinkle;

public sealed class APIExploreDungeonItemSprinkle : APIItemSprinkle;
