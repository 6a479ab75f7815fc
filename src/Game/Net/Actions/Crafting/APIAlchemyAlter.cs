/*
 * Sends the recipe, its materials and an optional extra item, then uses the same request to clear
 * the spent items and settle a tutorial. Hub and field each have their own action type.
 */
namespace Greenvine.Game;

/// <summary>Crafts an item, using up the ingredients and the extra one.</summary>
public abstract class APIAlchemyAlter : MsgPackAPICommon<APIAlchemyAlter.Request, AlchemyAlterResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public UseItem[] MAT;
        public long FREE;
        public ResponseBase? TUTO;

        [WireRecord]
        public sealed class UseItem
        {
            public long ID;
        }
    }

    public int RecipeID { set => m_sRequest.DF = value; }
    public long[] Materials { set => m_sRequest.MAT = [.. value.Select(id => new Request.UseItem { ID = id })]; }
    public long Free { set => m_sRequest.FREE = value; }
    public int TutoDf { set => m_sRequest.TUTO = new ResponseBase { DF = value }; }

    public override void PostProcess()
    {
        RemoveItems(m_sRequest.MAT.Select(item => item.ID));
        // FREE stays 0 when no extra item is chosen, so only a positive id is removed.
        if (m_sRequest.FREE > 0)
            Inventory.Remove(m_sRequest.FREE);

        // TUTO is null unless TutoDf was set, so FinishTutorial receives null for an ordinary
        // craft.
        FinishTutorial(m_sRequest.TUTO);
    }
}

public sealed class APIHomeAlchemyAlter : APIAlchemyAlter;

public sealed class APIExploreFieldAlchemyAlter : APIAlchemyAlter;
