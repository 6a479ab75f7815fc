/*
 * Opens the field menu's screens, provided the launcher may be used at that moment. Most handlers
 * go through TryInitMenu, which checks IsActivateOK and prepares the menu kind before the screen
 * opens. The item panels make the same check but skip that preparation, and the friend list waits
 * for a server answer instead. SetRoomAlchemy tells the other players in a room about work at the
 * cauldron and switches the chat's mode to match.
 */
using Greenvine.Game.FieldUseItem;

namespace Greenvine.Game;

public partial class Game_UI_FieldLauncher
{
    public SpawnPrefabData m_sFriendWindow;
    public SpawnPrefabData m_sItemSetting = new();
    public FairyPowder m_sFairyP;

    public void OnAlchemy()
    {
        if (TryInitMenu(EMenuKind.eALCHEMY))
            Game_UI_Common.Alter.Disp(null);
    }

    public void OnAlchemyCoop()
    {
        // The room test comes first, so that outside multiplayer no menu kind is prepared.
        if (RealtimeView_MultiPlay.IsMultiPlay && TryInitMenu(EMenuKind.eMULTI_ALCHEMY))
            SetRoomAlchemy(true);
    }

    public void OnComposite()
    {
        if (TryInitMenu(EMenuKind.eCOMPOSITE))
            Game_UI_Common.Composite.Init(null);
    }

    public void OnPartyMenu()
    {
        if (TryInitMenu(EMenuKind.ePARTY_EDIT))
            Game_UI_Common.Party.Init(OnPartyExit, EPartyMode.eEDIT);
    }

    // Movement comes back through the check of every frame.
    public void OnPartyExit()
    {
    }

    public void OnOpenInventory()
    {
        if (TryInitMenu(EMenuKind.eRUCK))
            OpenInventory();
    }

    public void OnFriend() => NetworkManager.FriendList(res =>
    {
        if (res.ERR != 0)
            return;

        m_sFriendWindow.GetObject<FriendListManager>().Init(res.API!, null);
        // The HUD and its area name can both be missing, so each is tested before the name is
        // hidden behind the friend list.
        if (Game_UI_MA_Manager.GetInst() is var hud && hud != null && hud.m_areaName != null)
            hud.m_areaName.SetDeactivate(AreaNameText.eUIKind.EnumMax);
    });

    public void OnSelectHealItem() => OpenUseItem(eItemMode.Heal);

    public void OnSelectRecoveryItem() => OpenUseItem(eItemMode.Recovery);

    public void OnCancelHealItem() => CloseSubMenu();

    public void OnCancelRecoveryItem() => CloseSubMenu();

    public void OnFairyPowderButton() => m_sFairyP.OnClickedButton();

    /// <summary>Shows the room that the player is at the cauldron, or no longer is.</summary>
    static void SetRoomAlchemy(bool atWork)
    {
        // The flag is set on the player's own character before the animation is sent, so that the
        // room receives the new state.
        if (RealtimeView_MultiPlay.IsMultiPlay && RealtimeView_MultiPlay.CurrentCharaData is { } own && own.CharaMA != null)
        {
            own.CharaMA.SetAnimationBool("IsAlchemy", atWork);
            RealtimeView_MultiPlay.Send_CharaAnimation();
        }

        var (chat, mode) = (Game_UI_Chat_Manager.GetInst(), atWork ? Game_UI_Chat_Manager.eMode.UI : Game_UI_Chat_Manager.eMode.Field);
        // Stands outside the room test, so the chat changes mode even when no character could be
        // updated.
        if (chat != null)
            chat.SetMode(mode);
    }

    /// <summary>
    /// On false nothing has been prepared and the caller must not open its screen; on true InitMenu
    /// has already run.
    /// </summary>
    bool TryInitMenu(EMenuKind kind)
    {
        if (!IsActivateOK())
            return false;

        InitMenu(kind);
        return true;
    }

    void OpenUseItem(eItemMode mode)
    {
        if (!IsActivateOK())
            return;

        PlaySound(eSoundID.system_000);
        UseItemMenu!.Bringin();
        UseItemMenu.Init(mode);
    }
}
