namespace Greenvine.Game;

/// <summary>Renames a favourite set; the set keeps what it holds.</summary>
public class EquipmentFavEditNameWindow : Component
{
    public const int NameLimit = 12;

    public UITweenReset m_sAnim;
    public TextField m_sInput;
    [Transient] Action<EquipFavoList?>? m_sOnCloseEvent;
    EEquipKind m_eSelectKind;
    int m_iCharaDF;
    int m_iFavoNo;
    [Transient] EquipData? m_vFavoEquip;
    [Transient] List<SubEquip>? m_vSubEquip;
    [Transient] EquipFavoList? m_sUpdateFavList;
    [Transient] string m_strPreEditName = "";

    public void Init(int charaDF, int no, string preEditName, EquipData? favEquip, List<SubEquip>? sub, EEquipKind kind, Action<EquipFavoList?> onCloseEvent)
    {
        (m_iCharaDF, m_iFavoNo, m_vFavoEquip, m_vSubEquip, m_eSelectKind, m_sOnCloseEvent) = (charaDF, no, favEquip, sub, kind, onCloseEvent);
        m_sUpdateFavList = null;
        m_sInput.CharacterLimit = NameLimit;
        m_sInput.Value = m_strPreEditName = preEditName;
        Owner.SetActive(true);
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.UI_Bringin);
    }

    // Blanks typed before or after the name are no part of it: the world takes no name padded with them.
    public void OnDecide() => NetworkManager.PartyFavoriteRegister(m_iCharaDF, m_iFavoNo, WordRules.Trimmed(m_sInput.Value), m_vFavoEquip, m_vSubEquip, (int)m_eSelectKind, res =>
    {
        if (res.ERR != 0)
            return;

        m_sUpdateFavList = res.API;
        OnClose();
    });

    /// <summary>Bound to 取消: a name typed and not yet decided is not dropped without a word.</summary>
    [AsksBeforeDropping]
    public void OnCancel() => DropChanges.Ask(WordRules.Trimmed(m_sInput.Value) != WordRules.Trimmed(m_strPreEditName), this, OnClose);

    public void OnClose()
    {
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.UI_Cancel);
    }

    public void OnCloseEnd()
    {
        Util.SetEnableButton(Owner, true);
        m_sOnCloseEvent?.Invoke(m_sUpdateFavList);
        Owner.SetActive(false);
    }
}
