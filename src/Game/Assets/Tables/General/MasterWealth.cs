namespace Greenvine.Game;

/// <summary>One currency or exchange item.</summary>
public class MasterWealth : MasterRecordDFBase
{
    public string NAME = "";
    public string DESC = "";
    public int ICON;

    /// <summary>From 1 on: the character whose face is shown with it.</summary>
    public int CHARA;
    public int SORT;
    public int CATEG;
}
