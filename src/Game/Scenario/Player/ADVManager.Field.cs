namespace Greenvine.Game.ADV;

public partial class ADVManager
{
    /// <summary>Keeps the music and quiets the field; the HUD stays for a tutorial, which draws over it.</summary>
    void SaveFieldState()
    {
        var sound = Sound_Manager.GetInst();
        if (sound != null)
        {
            m_sRollbackInfo.eMusic = sound.GetPlayMusicID();
            m_sRollbackInfo.fBGMVol = Sound_Manager.BGMVolume;
        }

        if (!TutorialManager.Instance.IsExec())
            FieldHud.Hide(immediate: false);
    }

    void RestoreFieldState()
    {
        if (m_isNotLoadFieldStatus)
            return;

        var sound = Sound_Manager.GetInst();
        if (sound != null && m_sRollbackInfo.eMusic >= 0)
            sound.PlayMusic(m_sRollbackInfo.eMusic, true);
        if (m_sRollbackInfo.fBGMVol >= 0)
        {
            Sound_Manager.SetBGMVolumeLocal(m_sRollbackInfo.fBGMVol);
            m_sRollbackInfo.fBGMVol = -1;
        }

        Sound_OneShot.s_fEnvSeScale = 1;
        UpdateVolumes();
        FieldHud.Show();
    }

    static void UpdateVolumes()
    {
        var sound = Sound_Manager.GetInst();
        if (sound != null)
            sound.UpdateVolume();
    }
}
