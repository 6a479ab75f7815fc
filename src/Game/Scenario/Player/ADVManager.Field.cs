namespace Greenvine.Game.ADV;

public partial class ADVManager
{
    bool m_bTownScreenHidden;

    /// <summary>Keeps the music and quiets the field; the HUD stays for a tutorial, which draws over it.</summary>
    void SaveFieldState()
    {
        var sound = Sound_Manager.GetInst();
        if (sound != null)
        {
            m_sRollbackInfo.eMusic = sound.GetPlayMusicID();
            m_sRollbackInfo.fBGMVol = Sound_Manager.BGMVolume;
        }

        if (TutorialManager.Instance.IsExec())
            return;
        FieldHud.Hide(immediate: false);
        var town = TownScreen;
        m_bTownScreenHidden = town != null && System_MenuManager.IsVillage() && town.Owner.IsActive;
        if (m_bTownScreenHidden)
            town!.Dismiss();
    }

    /// <summary>The town map's own HUD, which a town talk sets aside like the field's.</summary>
    static Game_UI_Town_Manager? TownScreen
    {
        get
        {
            var town = Game_TownMap_Manager.GetInst();
            return town != null && town.m_uiManager != null ? town.m_uiManager : null;
        }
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
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null)
            chat.SetActive(true, Game_UI_Chat_Manager.eActiveOrder.ADV);
        // A talk inside a battle leaves the field's HUD set aside until the battle is left; a town has its own screen, which comes
        // back below, and never the field's.
        if (!IsFieldInBattle && !IsFieldInTown)
            FieldHud.Show();
        var town = TownScreen;
        if (town != null && m_bTownScreenHidden)
            town.Bringin();
        m_bTownScreenHidden = false;
    }

    static bool IsFieldInBattle => Game_Manager.GetInst() is var map && map != null && map.GetAreaKind() == eAreaKind.BattleArea;

    static bool IsFieldInTown => Game_Manager.GetInst() is var map && map != null && map.GetAreaKind() == eAreaKind.TownMap;

    static void UpdateVolumes()
    {
        var sound = Sound_Manager.GetInst();
        if (sound != null)
            sound.UpdateVolume();
    }
}
