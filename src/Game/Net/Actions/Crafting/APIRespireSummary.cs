/*
 * Sends the item categories to list, in the same record form as APIForgeSummary but with other
 * defaults.
 */
namespace Greenvine.Game;

/// <summary>Asks for the materials whose quality can be raised.</summary>
public abstract class APIRespireSummary : APISimple<APIRespireSummary.Request>
{
    [WireRecord]
    public sealed class Request
    {
        /// <summary>
        /// Materials and bombs are asked for unless CategoryList is set, which replaces both
        /// entries: an array with one category leaves just that one.
        /// </summary>
        public List<Category> CATEG = [new(ECategory.eMATERIAL), new(ECategory.eBOMB)];

        [WireRecord]
        public sealed class Category()
        {
            public int CT;

            public Category(ECategory category) : this() => CT = (int)category;
        }
    }

    public int[] CategoryList { set => m_sRequest.CATEG = [.. value.Select(category => new Request.Category { CT = category })]; }
}

public sealed class APIHomeRespireSummary : APIRespireSummary;

public sealed class APIExploreFieldRespireSummary : APIRespireSummary;
