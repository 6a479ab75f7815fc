namespace Greenvine.Game;

/// <summary>One elementary change that a state applies.</summary>
public class AbnormalStateEffect : MasterRecordIdBase
{
    public string name = "";
    public int group;
    public EAbnormalStateTarget trarget;
    public float value;
}
