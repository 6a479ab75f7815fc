/*
 * Runs the window of a character's favourite equipment sets. Init takes the character, the sets
 * and the inventory, settles the kind to list and opens on set 1. Registering, resetting and
 * equipping each note their action in m_ePopupState and ask with a yes/no dialog; OnPopupResult
 * reads the note back once the player has answered. UpdateFavorite takes in a new list, from the
 * erase reply or the name window, and keeps the player on the same set.
 */
namespace Greenvine.Game;

/// <summary>A character's numbered favourite sets of one kind: register the present equipment, erase, rename and apply.</summary>
public partial class EquipmentFavorite : Component
{
    public enum EPopupState { eNONE, eEQUIP, eRESET, eREGIST }

    public Toggle[] m_vEquipKindToggle = [];
    public Picture m_txCharaPic;
    public EquipmentFavDetail m_sDetail;
    public EquipmentFavDetailSub m_sDetailSub;
    public EquipmentFavList m_sList;
    public EquipmentFavListSub m_sListSub;
    public EquipmentFavEditNameWindow m_sNameEdit;
    /// <summary>
    /// Set before a dialog opens, because the three actions share one callback, which is told the
    /// button pressed but not the question asked.
    /// </summary>
    public EPopupState m_ePopupState;
    [Transient] CharaDetail m_sNowEquip = new();
    [Transient] EquipFavoList m_sFavList = new() { FAV = [], CD = [], SUB = [] };
    [Transient] List<InventoryInfo> m_vInventory = [];
    public EEquipKind m_eSelectKind;
    [Transient] Action<CharaDetail>? m_sOnUpdateEvent;

    /// <summary>
    /// EquipmentManager calls this before it requests the sets, so the picture shows and the name
    /// window is hidden while the reply is under way; Init runs it again.
    /// </summary>
    public void PreInit(CharaDetail now)
    {
        m_sNameEdit.Owner.SetActive(false);
        // A character whose DF is 1 takes its picture number from MK.GEN; for the others DF itself
        // is the number.
        m_txCharaPic.Show(UIDefine.GetCharaImagePath(now.DF == 1 ? now.MK.GEN : now.DF, EFeel.eDEFAULT));
    }

    public void Init(CharaDetail now, EquipFavoList list, List<InventoryInfo> inv, bool visualMode, EEquipKind kind, Action<CharaDetail> onUpdateEvent)
    {
        (m_sNowEquip, m_vInventory, m_sOnUpdateEvent) = (now, inv, onUpdateEvent);
        PreInit(now);
        // Visual mode overrides the kind asked for: visualMode with eSUB still opens on eVISUAL.
        m_eSelectKind = visualMode ? EEquipKind.eVISUAL : kind;
        // A toggle's position must equal the number of its kind; OnSwitchMode turns a tab back
        // into a kind by the same rule.
        foreach (var (index, toggle) in m_vEquipKindToggle.Index())
            toggle.Set(index == (int)m_eSelectKind, notify: false);
        m_sDetail.CharaLevel = now.STT.LV;
        ChangeDispList();
        FillEquipFavoList(list);
        SwitchInit(1);
    }

    public void OnSwitchMode(Toggle tab)
    {
        m_eSelectKind = (EEquipKind)Array.IndexOf(m_vEquipKindToggle, tab);
        ChangeDispList();
        SwitchInit(1);
        UISound.Play(eSoundID.UI_Change);
    }

    public void OnRegist()
    {
        // With no set selected there is no name: no dialog opens, and m_ePopupState keeps its
        // value.
        if (SelectedName() is not { } name)
            return;

        m_ePopupState = EPopupState.eREGIST;
        var what = m_eSelectKind switch { EEquipKind.eSUB => "將現在的副裝備覆蓋到", EEquipKind.eVISUAL => "將現在的外觀裝備覆蓋到", _ => "將現在的裝備覆蓋到" };
        DialogCommon.CreateYesNODialog(what + name + "。\r\n確定嗎？", OnPopupResult);
    }

    public void OnReset()
    {
        if (SelectedName() is not { } name)
            return;

        m_ePopupState = EPopupState.eRESET;
        DialogCommon.CreateYesNODialog("確認丟棄" + name + "的資訊嗎？", OnPopupResult);
    }

    public void OnEquip()
    {
        if (SelectedName() is not { } name)
            return;

        m_ePopupState = EPopupState.eEQUIP;
        DialogCommon.CreateYesNODialog(EquipConfirmation(name), OnPopupResult);
    }

    /// <summary>
    /// Sub-equipment sets come from their own list and carry FAV_SUB instead of FAV_EQUIP, so the
    /// other argument is null. The name window reports back through UpdateFavorite.
    /// </summary>
    public void OnEditName()
    {
        if (m_eSelectKind == EEquipKind.eSUB)
        {
            if (m_sListSub.SelectedSet is { } sub)
                m_sNameEdit.Init(sub.CHARA_DF, sub.NO, sub.FAV_NAME ?? "", null, sub.FAV_SUB, m_eSelectKind, UpdateFavorite);
        }
        else if (m_sList.SelectedSet is { } set)
        {
            m_sNameEdit.Init(set.CHARA_DF, set.NO, set.FAV_NAME ?? "", set.FAV_EQUIP, null, m_eSelectKind, UpdateFavorite);
        }
    }

    public void OnPopupResult(EButtonKind answer)
    {
        if (answer != EButtonKind.eDECIDE)
            return;

        switch (m_ePopupState)
        {
            case EPopupState.eREGIST:
                Register();
                break;
            case EPopupState.eRESET:
                NetworkManager.PartyFavoriteErase(m_sNowEquip.DF, SelectedNo(), (int)m_eSelectKind, res =>
                {
                    // On an error the list stays as it was and no success message appears.
                    if (res.ERR != 0)
                        return;

                    UpdateFavorite(res.API);
                    DialogCommon.CreateOKDialog("已刪除收藏。");
                });
                break;
            case EPopupState.eEQUIP:
                DispEquipResult();
                break;
        }
    }

    public void UpdateFavorite(EquipFavoList? list)
    {
        if (list == null)
            return;

        // Read before the refill and restored after it.
        var selected = SelectedNo();
        FillEquipFavoList(list);
        // Set numbers start at 1: a selected 3 stays 3, while 0 becomes 1.
        SwitchInit(Math.Max(1, selected));
    }
}
