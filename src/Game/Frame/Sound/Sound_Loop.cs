namespace Greenvine.Game;

/// <summary>A looping effect, which never removes itself.</summary>
public class Sound_Loop : Sound_OneShot
{
    protected override void MoverUpdate_Normal()
    {
        if (m_bStartedFlag)
            CheckVolume();
        else
            StartWhenDue();
    }
}
