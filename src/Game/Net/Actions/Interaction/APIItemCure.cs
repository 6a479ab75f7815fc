/*
 * Wraps each item id in a record for sending, then passes the same ids to RemoveItems; the field
 * and dungeon types add no behaviour.
 */
namespace Greenvine.Game;

/// <summary>Uses cure items outside a battle.</summary>
public abstract class APIItemCure : APISimple<APIItemCure.Request>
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

    public long[]? ItemList { set => m_sRequest.USE = value?.Select(id => new Request.Item { ID = id }).ToArray(); }

    /// <summary>
    /// A null USE becomes an empty sequence, so nothing is removed.
    /// </summary>
    public override void PostProcess() => RemoveItems(m_sRequest.USE?.Select(item => item.ID) ?? []);
}

public sealed class APIExploreFieldItemCure : APIItemCure;

public sealed class APIExploreDungeonItemCure : APIItemCure;
