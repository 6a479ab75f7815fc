/*
 * Runs the search dialog from opening to closing. Init clears the last search, OnDecide asks the
 * server for the typed id, and UpdateResult shows the answer in a single row. OnClose plays the
 * tween backwards and leaves the hiding to OnCloseEnd.
 */
namespace Greenvine.Game;

/// <summary>Finds a player by user id, and shows the player's own id for giving to others.</summary>
public partial class FriendListSearchWindow : Component
{
    // User ids have at most nine digits.
    const int IdDigits = 9;

    public UITweenReset m_sAnim;
    public Label m_sMyID;
    public TextField m_sTargetID;
    public Button m_sDecideButton;
    public FriendListItem m_sResult;

    public void Init()
    {
        Owner.SetActive(true);
        m_sMyID.Text = Preferences.GetString(GameDefine.sKEY_USERID);
        (m_sTargetID.Placeholder, m_sTargetID.IntegerOnly, m_sTargetID.CharacterLimit, m_sTargetID.Multiline) = ("", true, IdDigits, false);
        m_sTargetID.Value = "";
        m_sDecideButton.IsEnabled = false;
        LockedNote.On(m_sDecideButton, "請先輸入對方的編號");
        m_sResult.Owner.SetActive(false);
        // OnClose sets OnCloseEnd as the finish handler of this same tween; left in place, it
        // would hide the window after opening.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    public void OnInputValue() => m_sDecideButton.IsEnabled = m_sTargetID.Value.Length > 0;

    public void OnCopyText() => App.Host.Clipboard = m_sMyID.Text;

    public void OnDecide()
    {
        m_sResult.Owner.SetActive(false);
        UISound.Play(eSoundID.system_002);
        // Text that is no number sends nothing, and the old result is already hidden.
        if (!long.TryParse(m_sTargetID.Value, out var id))
            return;
        NetworkManager.FriendSearch(id, res =>
        {
            // An answer without a player, or with UID 0, leaves the row hidden.
            if (res.ERR == 0 && res.API is { UID: > 0 } found)
                UpdateResult(found);
        });
    }

    void UpdateResult(FriendData data)
    {
        m_sResult.Owner.SetActive(true);
        m_sResult.Init(data);
    }

    /// <summary>
    /// Called after the profile window closes; the UID check keeps another player's record out of
    /// the row.
    /// </summary>
    public void UpdateResultInfo(FriendData data)
    {
        if (m_sResult != null && m_sResult.Owner.IsActive && m_sResult.Data.UID == data.UID)
            m_sResult.Init(data);
    }

    public void OnClose()
    {
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sAnim.ResetOnFinish();
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}
