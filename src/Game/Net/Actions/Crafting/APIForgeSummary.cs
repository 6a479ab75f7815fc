/*
 * Sends the categories of equipment to list. Forging and trait overwriting share the request, each
 * with a hub and a field type.
 */
namespace Greenvine.Game;

/// <summary>Asks for the equipment that can be forged or given another trait.</summary>
public abstract class APIForgeSummary : APISimple<APIForgeSummary.Request>
{
    [WireRecord]
    public sealed class Request
    {
        /// <summary>
        /// Without a call to CategoryList, these five categories are sent. The setter replaces the
        /// whole list rather than adding to it, so an empty array leaves no category.
        /// </summary>
        public List<Category> CATEG =
            [new(ECategory.eWEAPON), new(ECategory.eARMOR), new(ECategory.eACCESSORY), new(ECategory.eHELM), new(ECategory.eSHIELD)];

        [WireRecord]
        public sealed class Category()
        {
            public int CT;

            /// <summary>
            /// The wire field holds the enum's number, which is why the setter can fill CT straight
            /// from an int.
            /// </summary>
            public Category(ECategory category) : this() => CT = (int)category;
        }
    }

    public int[] CategoryList { set => m_sRequest.CATEG = [.. value.Select(category => new Request.Category { CT = category })]; }
}

public sealed class APIHomeForgeSummary : APIForgeSummary;

public sealed class APIExploreFieldForgeSummary : APIForgeSummary;

public sealed class APIHomeAlchemyOverwriteSummary : APIForgeSummary;

public sealed class APIExploreFieldAlchemyOverwriteSummary : APIForgeSummary;
