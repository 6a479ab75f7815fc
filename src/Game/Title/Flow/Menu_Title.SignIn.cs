/*
 * Signs the player in and makes sure that a character exists. Authenticate, EnsureUser and Login
 * send requests and return a waiting step, which ReceiveAPI moves on when the reply succeeds.
 * RequestAppearance hands its reply to OnAppearance instead, which either skips the character
 * choice or builds it and keeps it in m_sEdit for IsCharacterChoiceOver to watch. Both routes end
 * in RememberCharacterChoice.
 */
namespace Greenvine.Game;

public partial class Menu_Title
{
    static bool HasChosenCharacter => Preferences.Has(GameDefine.sKEY_FIRST_GEN_CHOOSED);

    bool IsCharacterChoiceOver => !NetworkManager.IsExec() && m_sEdit != null && m_sEdit.IsFinish && !m_bIsError;

    static eMainStep RememberCharacterChoice()
    {
        Preferences.SetInt(GameDefine.sKEY_FIRST_GEN_CHOOSED, 1);
        return eMainStep.AssetCheck_Init;
    }

    eMainStep Authenticate()
    {
        m_goTitle.SetActive(false);
        NetworkManager.AuthTicket(ReceiveAPI);
        return eMainStep.AuthCheck_Wait;
    }

    eMainStep EnsureUser()
    {
        // A stored id that parses as a number is taken as an existing account, so UserCreate_End
        // skips creation; a missing id or other text creates one.
        if (long.TryParse(Preferences.GetString(GameDefine.sKEY_USERID), out _))
        {
            Sound_Manager.GetInst().PlaySound(eSoundID.UI_Decide);
            return eMainStep.UserCreate_End;
        }

        NetworkManager.UserCreate(GameUtil.MakeUserName(), (int)m_eRaceKind, ReceiveAPI);
        return eMainStep.UserCreate_Wait;
    }

    eMainStep Login()
    {
        NetworkManager.Login(ReceiveAPI);
        return eMainStep.UserLogin_Wait;
    }

    eMainStep RequestAppearance()
    {
        NetworkManager.SalonInfo(OnAppearance);
        return eMainStep.CharaEdit;
    }

    void OnAppearance(SalonInfoResponse response)
    {
        if (!Succeeded(response))
            return;

        // A character already on the server needs no choice. The step is set here because this
        // route builds nothing for IsCharacterChoiceOver to watch.
        if (response.API!.MAKE.GEN > 0)
        {
            m_eMainStep = eMainStep.CharaEdit_End;
            Sound_Manager.GetInst().PlaySound(eSoundID.UI_Decide);
            return;
        }

        m_bMakeChara = true;
        // Lifts the blackout begun at UserLogin_End.
        SetSystemFadeIn();
        MasterData.LoadLocalAssetBundle();
        // The character choice, with its two figures and their voices, is built only for a player who makes a character, not for
        // every one who passes the title.
        if (m_sCharaEdit.m_goPrefab == null)
            m_sCharaEdit.m_goPrefab = BuiltIn.Require<SceneObject>(CharaSelectManager.TemplatePath);
        m_sCharaEdit.m_trRoot = Game_UI_Common.Instance.Owner;
        m_sEdit = m_sCharaEdit.GetObject<CharaSelectManager>();
        m_sEdit.Init(response.API);
    }
}
