namespace Greenvine.Game;

/// <summary>The effects and sounds of the direction that goes with a skill, in register order.</summary>
public class ActiveSkillDirection : MasterRecordIdBase
{
    public string icon = "";
    public string path = "";
    public List<string> effect = [];
    public List<StrBean> effectJ = [];
    public List<string> se = [];
    public List<StrBean> seJ = [];

    public class StrBean
    {
        public string str = "";
    }
}
