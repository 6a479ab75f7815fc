namespace Greenvine.Game;

/// <summary>The variants of one character, which share dedicated equipment.</summary>
public class MasterCharaGroup : MasterRecordDFBase
{
    public string GROUP_NAME = "";
    public int FACE_ICON;
}
