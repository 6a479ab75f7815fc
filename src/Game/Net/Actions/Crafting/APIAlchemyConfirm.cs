/*
 * Takes the recipe, materials and extra item in the same form as APIAlchemyAlter, but has no
 * tutorial entry and does no item removal here, since it only asks for a prediction.
 */
namespace Greenvine.Game;

/// <summary>Predicts what a craft would make.</summary>
public abstract class APIAlchemyConfirm : MsgPackAPICommon<APIAlchemyConfirm.Request, AlchemyConfirmResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public UseItem[] MAT;
        public long FREE;

        [WireRecord]
        public sealed class UseItem
        {
            public long ID;
        }
    }

    public int RecipeID { set => m_sRequest.DF = value; }
    /// <summary>
    /// Builds one record per id at once; null throws, while an empty array gives an empty MAT.
    /// </summary>
    public long[] Materials { set => m_sRequest.MAT = [.. value.Select(id => new Request.UseItem { ID = id })]; }
    public long Free { set => m_sRequest.FREE = value; }
}

public sealed class APIHomeAlchemyConfirm : APIAlchemyConfirm;

public sealed class APIExploreFieldAlchemyConfirm : APIAlchemyConfirm;
