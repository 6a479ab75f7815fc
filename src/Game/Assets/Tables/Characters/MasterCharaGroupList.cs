namespace Greenvine.Game;

/// <summary>The table of character groups.</summary>
public class MasterCharaGroupList : MasterListBase<MasterCharaGroup>
{
    public MasterCharaGroup? Load(int df) => Find(df);
}
