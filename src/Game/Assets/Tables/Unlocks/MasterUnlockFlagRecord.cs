namespace Greenvine.Game;

/// <summary>The flag and threshold that one unlock waits for.</summary>
public class MasterUnlockFlagRecord : MasterRecordDFBase
{
    public int FLAG_DF;
    public int FLAG_THR;
}
