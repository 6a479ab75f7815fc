/*
 * Finds characters by DF through the lookup inherited from MasterListBase.
 */
namespace Greenvine.Game;

/// <summary>The character table.</summary>
public class MasterCharaList : MasterListBase<MasterChara>
{
    public MasterChara? Load(int df) => Find(df);
}
