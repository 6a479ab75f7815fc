/*
 * Sends a list of item categories, then calls ReplaceInventory rather than patching single items.
 */
namespace Greenvine.Game;

/// <summary>Asks for the whole inventory.</summary>
public abstract class APIInventorySummary : APISimple<APIInventorySummary.Request>
{
    [WireRecord]
    public sealed class Request
    {
        /// <summary>
        /// Used unless CategoryList is set. GetValues sorts the enum's values, so Skip(1) leaves
        /// out the first in that order.
        /// </summary>
        public Category[] CATEG = [.. Enum.GetValues<ECategory>().Skip(1).Select(category => new Category(category))];

        [WireRecord]
        public sealed class Category()
        {
            public int CT;

            /// <summary>
            /// Chains to the empty constructor, which CategoryList's initializer also uses.
            /// </summary>
            public Category(ECategory category) : this() => CT = (int)category;
        }
    }

    public int[] CategoryList { set => m_sRequest.CATEG = [.. value.Select(category => new Request.Category { CT = category })]; }

    public override void PostProcess() => ReplaceInventory();
}

public sealed class APIHomeInventorySummary : APIInventorySummary;

public sealed class APIExploreFieldInventorySummary : APIInventorySummary;
