namespace Greenvine.Game;

/// <summary>An ailment, buff, debuff or barrier; the range of its id tells which.</summary>
public class AbnormalState : MasterRecordIdBase
{
    public string name = "";
    public int turn;
    public List<int> effectlist = [];

    /// <summary>States that keep this one from being given.</summary>
    public List<int> strongStatelist = [];

    /// <summary>States that this one removes.</summary>
    public List<int> weakStatelist = [];
    public bool naturalheal;
    public string icon = "";
    public string telop = "";
    public int skillLow;
    public int skillHigh;

    /// <summary>What the random state draws from, between <see cref="skillLow"/> and <see cref="skillHigh"/> times.</summary>
    public List<int> stateList = [];
    public List<IdBean> effectListJ = [];
    public List<IdBean> familyStateListJ = [];
    public List<IdBean> stateListJ = [];

    public bool IsAbnormalState() => id < (int)EAbnormalState.eALL;

    public bool IsBuff() => id is >= 2001 and <= 3000;

    public bool IsDebuff() => id is >= 3001 and <= 4000;

    public class IdBean
    {
        public int id;
    }
}
