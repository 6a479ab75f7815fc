namespace Greenvine.Game;

[Unbuilt]
public static class MasterData
{
    public static MasterQuest Quest = new();
    public static MasterDegree Degree = new();
    public static MasterItemList Item = new();
    public static MasterCharaList Chara = new();
}

[Unbuilt]
public class MasterQuest
{
    public MasterQuestInfo? Find(int df) => null;
}

[Unbuilt]
public class MasterQuestInfo
{
    public EQuestCategory CATEG;
    public EQuestType TYPE;
    public EQuestGroup GROUP;
}

[Unbuilt]
public class MasterDegree
{
    public MasterDegreeInfo? Find(int df, int step) => null;
}

[Unbuilt]
public class MasterDegreeInfo
{
    public int PRIO;
}

[Unbuilt]
public class MasterItemList
{
    public MasterItem? Load(int df) => null;
}

[Unbuilt]
public class MasterItem
{
    public eRecipeType RCP_TYPE;
}

[Unbuilt]
public class MasterCharaList
{
    public MasterChara? Load(int df) => null;
}

[Unbuilt]
public class MasterChara
{
    public string NAME = "";
    public int CATEG;
    public int GEN;
    public CharaModelInfo MDL = new();
}
