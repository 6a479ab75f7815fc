/*
 * Looks shop categories up by id in a plain list; Get supplies a fixed placeholder name when the
 * id is unknown.
 */
namespace Greenvine.Game;

/// <summary>The table of the shop's categories.</summary>
public class MasterShopCategory : Asset
{
    public List<Data> m_vList = [];

    public Data? Find(int id) => m_vList.Find(category => category.iID == id);

    public string Get(int id) => Find(id)?.sName ?? "未定義";

    public class Data
    {
        public int iID;
        public string sName = "";
        public int iPrio;
    }
}
