/*
 * Covers the title from its first step to the idle screen: reset the labels, store the agreement
 * to the terms, ask for the server's information and status, then play the opening once or show
 * the buttons. Each step method does its work and returns the next step, or null to stay on the
 * same one. Server replies arrive through callbacks, and a demanded update leads back to
 * ServerInfo_Init, so the player is asked again for as long as the server demands it.
 */
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public partial class Menu_Title
{
    static bool IsFirstLaunch => Preferences.GetInt(GameDefine.sKEY_FirstLaunch) == 0 && !OpeningManager.openVideo;

    /// <summary>
    /// The first call stores the agreement and returns null, which keeps the step; the next call
    /// finds the key and goes on to ZKTLogin_Send.
    /// </summary>
    static eMainStep? AgreeToTerms()
    {
        if (Preferences.Has(GameDefine.sKEY_AGREE_QXR_TERMS))
            return eMainStep.ZKTLogin_Send;

        Preferences.SetInt(GameDefine.sKEY_AGREE_QXR_TERMS, 1);
        Preferences.Save();
        return null;
    }

    static eMainStep PlayFirstOpening()
    {
        // Both flags are set before leaving, since either one makes IsFirstLaunch false when the
        // title comes back.
        OpeningManager.openVideo = true;
        Preferences.SetInt(GameDefine.sKEY_FirstLaunch, 1);
        Preferences.Save();
        return PlayOpening();
    }

    static eMainStep PlayOpening()
    {
        Sound_Manager.GetInst().StopMusic(true);
        System_MenuManager.GetInst().SetMenuRequest(eSystemMenuKind.Opening, true, true, true);
        // RunStep has no work for End, so the machine rests while the requested menu takes over.
        return eMainStep.End;
    }

    eMainStep First_Init()
    {
        Sound_Manager.GetInst().PlayMusic(eMusicID.Title);
        m_goTitle.SetActive(false);
        m_sInput.Placeholder = GameUtil.MakeUserName();
        m_sUserName.Init(Preferences.GetString(GameDefine.sKEY_USERNAME));
        m_sUserID.Text = Preferences.Has(GameDefine.sKEY_USERID) ? "USER ID : " + Preferences.GetString(GameDefine.sKEY_USERID) : "";
        m_goDebugNewGame.SetActive(false);
        m_goMenuButton.SetActive(false);
        m_sDecideName.Text = m_sGUID.Text = m_sServerURL.Text = m_sXUniq.Text = "";
        return eMainStep.First_Wait;
    }

    eMainStep RequestServerInfo()
    {
        NetworkManager.ServerInfo(OnServerInfo);
        return eMainStep.ServerInfo_Wait;
    }

    void OnServerInfo(ServerInfoResponse response)
    {
        if (!Succeeded(response))
            return;

        if (response.API is { SFG: 1 } info)
            DemandUpdate(info.shopHotAdress);
        else
            m_eMainStep = eMainStep.ServerStatus_Init;
    }

    void DemandUpdate(string? storeAddresses) => m_sDownloadConfirm = DialogCommon.CreateForceYesNODialog(
        "有新版本可以下載", "當前版本過低，請點擊【確定】前往下載\r\n\r\n※推薦無線網路環境", result =>
        {
            if (result != EButtonKind.eDECIDE)
            {
                App.Quit();
                return;
            }

            // The second of the comma-separated addresses is opened, so "a,b,c" gives b; null or a
            // single address opens nothing.
            if (storeAddresses?.Split(',') is [_, var storePage, ..])
                App.Host.OpenAddress(storePage);
            m_eMainStep = eMainStep.ServerInfo_Init;
        });

    eMainStep RequestServerStatus()
    {
        NetworkManager.ServerStatus(ReceiveAPI);
        return eMainStep.ServerStatus_Wait;
    }

    eMainStep ShowTitleScreen()
    {
        m_goMenuButton.SetActive(true);
        m_goTakeoverCode.SetActive(true);
        m_goTitle.SetActive(true);
        m_sButtonGrid.Reposition();
        m_fWaitTime = 0;
        m_bMakeChara = m_bIsError = false;
        SetCover(false);
        m_sInfoLabel.Text = "";
        if (m_vTitleCall.Count > 0)
            Sound_Manager.GetInst().PlaySound_AudioClip(m_vTitleCall[Dice.Range(0, m_vTitleCall.Count)]);
        return eMainStep.ControlWait_Wait;
    }

    eMainStep? Idle()
    {
        // An open menu holds the count at 0; otherwise frame times add up and the opening plays
        // once the sum exceeds 300.
        m_fWaitTime = m_sMenu.Owner.IsActive ? 0 : m_fWaitTime + GetDeltaTime();
        return m_fWaitTime > cfDISP_OPENING_WAIT_TIME ? PlayOpening() : null;
    }
}
