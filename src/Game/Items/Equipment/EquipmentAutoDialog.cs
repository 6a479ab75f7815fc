/*
 * Keeps the chosen equipment kind and favoured stat and sends both to the server as a request for
 * recommended equipment. Init must come first, since it sets the character and the callback that
 * OnDecide uses; the tap handlers only change the two selections. The dialog closes without
 * waiting for the reply, and the callback gets the server's character if the reply has no error.
 */
namespace Greenvine.Game;

/// <summary>Asks the server to equip a character by itself, for one kind of equipment and a favoured stat.</summary>
public partial class EquipmentAutoDialog : UIWindowBase
{
    public delegate void EquipmentAutoDecideEvent(CharaDetail chara, EEquipKind kind);

    public const string cs_STATUS_PRIORITY_KEY = "AUTO_STATUS_PRIORITY";

    public Toggle[] m_vEquipKindToggle = [];
    public EquipmentAutoStatusPriorityToggle[] m_vStatusPriorityButton = [];
    [Transient] CharaDetail? m_sSelectChara;
    public EEquipKind m_eSelectEquipKind;
    public EquipStatusEnum m_eSelectStatusPriority = EquipStatusEnum.ATK;
    [Transient] EquipmentAutoDecideEvent? m_sDecideCallback;

    public void Init(CharaDetail selectChara, EEquipKind currentTab, EquipmentAutoDecideEvent callback)
    {
        (m_sSelectChara, m_sDecideCallback, m_eSelectEquipKind) = (selectChara, callback, currentTab);
        // A currentTab with the value 1 sets the second toggle and clears the others, without
        // notification because the field already holds the kind.
        foreach (var (index, tab) in m_vEquipKindToggle.Index())
            tab.Set(index == (int)currentTab, notify: false);
        // Without a stored choice ATK is used. The preference holds the enum's number, so
        // renumbering EquipStatusEnum would change the meaning of saved choices.
        m_eSelectStatusPriority = (EquipStatusEnum)Preferences.GetInt(cs_STATUS_PRIORITY_KEY, (int)EquipStatusEnum.ATK);
        foreach (var choice in m_vStatusPriorityButton)
            choice.Toggle.Set(choice.StatusPriority == m_eSelectStatusPriority, notify: false);
        Bringin();
    }

    public void OnChangeEquipKind(Toggle tab)
    {
        m_eSelectEquipKind = (EEquipKind)Array.IndexOf(m_vEquipKindToggle, tab);
        UISound.Play(eSoundID.UI_Change);
    }

    public void OnChangeStatusPriority(EquipStatusEnum targetStatusPriority)
    {
        m_eSelectStatusPriority = targetStatusPriority;
        UISound.Play(eSoundID.UI_Change);
    }

    /// <summary>Only a decision for sub-equipment stores the favoured stat, though it is sent for every kind.</summary>
    public void OnDecide()
    {
        UISound.Play(eSoundID.UI_Decide);
        if (m_eSelectEquipKind == EEquipKind.eSUB)
        {
            Preferences.SetInt(cs_STATUS_PRIORITY_KEY, (int)m_eSelectStatusPriority);
            Preferences.Save();
        }

        // Taken into locals so that the reply uses the kind and callback of this request, even if
        // Init has run again by then.
        var (kind, callback) = (m_eSelectEquipKind, m_sDecideCallback);
        NetworkManager.PartyEquipRecommend(m_sSelectChara!.DF, (int)kind, (int)m_eSelectStatusPriority, res =>
        {
            if (res.ERR == 0)
                callback?.Invoke(res.API.CH, kind);
        });
        OnClose();
        UISound.Play(eSoundID.UI_Cancel);
    }
}
