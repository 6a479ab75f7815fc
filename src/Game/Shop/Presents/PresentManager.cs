/*
 * Lists the player's presents, keeps track of which are ticked, and asks the server to hand them
 * over. ShowList is the one way in for a new list: it sorts, counts and rebuilds, and InitItem
 * then fills each row. Ticks are kept as ids in m_viSelect, while m_viSend holds the ids of the
 * request under way. Both ways of taking presents end in OnReceiveReceive, which reports the
 * outcome, drops the selection and shows the list that the server returned.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>The present box: what the server keeps for the player, taken one at a time or several together.</summary>
public partial class PresentManager : UIWrapListBase
{
    public const string TemplatePath = "UI/UI_Present/PresentBox";

    public const string csSORT_KEY = "PRESENT_SORT";
    public const int ciDISP_ITEM_MAX = 4;
    public const int REASON_DIFF_PF = 97;
    public const int REASON_OVER_LIMIT = 113;
    public const int REASON_UNKNOWN = 99999;

    public static readonly Dictionary<int, string> PRESENT_REASON_MAP = new()
    {
        [REASON_DIFF_PF] = "不同的平臺",
        [REASON_OVER_LIMIT] = "超過所持上限的物品",
        [REASON_UNKNOWN] = "其它理由",
    };

    public AnimationController[] m_asAnim = [];
    public Label m_sSortName;
    public Label m_sSelectToggle;
    public Label m_sPresentNum;
    public Button m_sReceiveButton;
    public SceneObject m_goBackButton;
    [Transient] Action<int>? m_sOnClose;
    bool m_bAllSelect;
    /// <summary>
    /// True lists the newest first, because OnCustomSort then negates its result; stored in the
    /// preferences as 1 or 0.
    /// </summary>
    bool m_bAscOrder;
    [Transient] PresentList m_sList = new();
    /// <summary>
    /// Ids rather than rows, so a selection outlives a rebuild of the list.
    /// </summary>
    [Transient] List<long> m_viSelect = [];
    /// <summary>
    /// Filled just before a request goes out, since the answer is measured against it, and emptied
    /// by CreateReceivedMessage.
    /// </summary>
    [Transient] List<long> m_viSend = [];

    /// <summary>
    /// Stores an empty list when the server sent none, so callers can count and index without a
    /// null check.
    /// </summary>
    List<PresentInfo> Presents => m_sList.LIST ??= [];

    /// <summary>The presents that the box lists now.</summary>
    public IReadOnlyList<PresentInfo> Listed => Presents;

    public void Init(ResponseDataCommon response, Action<int>? onClose)
    {
        Owner.SetActive(true);
        if (m_goNoneText != null)
            m_goNoneText.SetActive(true);
        m_sPresentNum.Text = "0";

        // The order and the cleared selection must be in place before ShowList, which sorts by the
        // one and whose rows take their ticks from the other.
        m_bAscOrder = Preferences.GetInt(csSORT_KEY, 0) > 0;
        m_sSortName.Text = m_bAscOrder ? "最新排序" : "最早排序";
        ClearSelection();
        m_sOnClose = onClose;

        ShowList(response.PNT);
        foreach (var anim in m_asAnim)
            anim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);

        if (TutorialManager.Instance.GetNowTutorial() == eTutorial.Main14_Present)
            m_goBackButton.GetOrAdd<TutorialButton>();
    }

    public void OnSortSwitch()
    {
        m_bAscOrder = !m_bAscOrder;
        m_sSortName.Text = m_bAscOrder ? "按最新排序" : "按最早排序";
        Preferences.SetInt(csSORT_KEY, m_bAscOrder ? 1 : 0);
        Preferences.Save();
        ShowList(m_sList);
        UISound.Play(eSoundID.system_000);
    }

    public void OnSwitchSelect(PresentListItem row)
    {
        row.Select = !row.Select;
        if (row.Select)
            m_viSelect.Add(row.ID);
        else
            m_viSelect.Remove(row.ID);

        // Ticking the last open row by hand turns the toggle to its clearing state: with 3
        // presents, the third tick does it, and removing any one turns it back.
        SetAllSelect(m_viSelect.Count == Presents.Count);
        RefreshReceiveButton();
        UISound.Play(eSoundID.system_000);
    }

    public void OnAll()
    {
        SetAllSelect(!m_bAllSelect);
        m_viSelect.Clear();
        if (m_bAllSelect)
            m_viSelect.AddRange(Presents.Select(present => present.ID));

        RefreshReceiveButton();
        // Updates the rows that exist now; a row filled later reads the same ids in InitItem.
        foreach (var row in Owner.GetAllBelow<PresentListItem>())
            row.Select = m_viSelect.Contains(row.ID);
        UISound.Play(eSoundID.system_000);
    }

    public void OnReceive(PresentListItem row)
    {
        // Sends this row alone and leaves the ticked ones out, though a successful answer clears
        // their ticks too.
        m_viSend = [row.ID];
        NetworkManager.PresentReceive([row.ID], OnReceiveReceive);
        UISound.Play(eSoundID.system_002);
    }

    public void OnSelectReceive() => Run(ReceiveSelection());

    public void OnClose()
    {
        // Buttons stay off while the closing animation plays; OnCloseEnd turns them on again,
        // reports and hides the box.
        Util.SetEnableButton(Owner, false);
        foreach (var anim in m_asAnim)
        {
            anim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
            anim.PlayOutAnimation();
        }

        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        foreach (var anim in m_asAnim)
            anim.ClearOutEndMethod();
        Util.SetEnableButton(Owner, true);
        // Hands the caller the number of presents still in the box.
        m_sOnClose?.Invoke(Presents.Count);
        Owner.SetActive(false);
    }

    public void OnReceiveReceive(PresentReceiveResponse response)
    {
        // On an error the list and the ticks stay as they were, and only the pending notices are
        // shown.
        if (response.ERR != 0)
        {
            GameStateManager.Instance.DispAllNotice(true);
            return;
        }

        // The order matters here. CurrenciesTaken needs both m_viSend and the old list,
        // CreateReceivedMessage empties m_viSend, and ShowList replaces the list. Moving either of
        // those up would lose the gains from the message.
        var currencies = CurrenciesTaken(response.API?.PRD);
        var message = GameUtil.WithGains(CreateReceivedMessage(response.API?.PRD), response.INV_ADD, currencies);
        ClearSelection();
        ShowList(response.PNT);

        var dialog = DialogCommon.CreateOKDialog(message, _ => GameStateManager.Instance.DispAllNotice(true));
        if (TutorialManager.Instance.GetNowTutorial() == eTutorial.Main14_Present && dialog.m_asButton.Length > 0)
            dialog.m_asButton[0].Owner.GetOrAdd<TutorialButton>();
    }

    /// <summary>The currencies that the presents sent held, of those that the world handed over.</summary>
    List<PresentWealthInfo> CurrenciesTaken(List<PresentReceiveData>? notReceived)
    {
        var refused = (notReceived ?? []).Select(present => present.ID).ToHashSet();
        return [.. Presents.Where(present => m_viSend.Contains(present.ID) && !refused.Contains(present.ID)).SelectMany(present => present.WTH ?? [])];
    }

    /// <summary>Says how many of the presents sent were taken, and why the others were not.</summary>
    public string CreateReceivedMessage(List<PresentReceiveData>? notReceived)
    {
        var sent = m_viSend.Count;
        m_viSend = [];
        if (notReceived is not { Count: > 0 })
            return sent > 1 ? $"{sent}個禮物已領取。" : "已領取。";

        var refused = notReceived.Count;
        // With 5 sent and 2 refused, the text says 3 were taken and 2 were not; when all were
        // refused, only the failure line stands before the reasons.
        var text = sent - refused < 1
            ? "無法領取。\r\n"
            : $"已領取{sent - refused}個禮物。\r\n\r\n※無法領取的禮物有\r\n{refused}個。\r\n";
        // Reasons missing from the map are gathered under REASON_UNKNOWN, so the lookup in the
        // loop always finds a text. Refusals with reasons 97 and 50 give one line for the platform
        // and one for other reasons.
        var groups = notReceived.GroupBy(present => PRESENT_REASON_MAP.ContainsKey(present.REASON) ? present.REASON : REASON_UNKNOWN);
        foreach (var group in groups)
            text += $"\r\n{PRESENT_REASON_MAP[group.Key]}：{group.Count()}個";
        return text;
    }

    /// <summary>By the date sent, oldest first, or newest first when so chosen.</summary>
    public int OnCustomSort(PresentInfo a, PresentInfo b)
    {
        // Compares the dates as text, so the order is by time only while the server's format sorts
        // that way. A missing date counts as the oldest.
        var order = string.Compare(a.SND, b.SND, CultureInfo.CurrentCulture, CompareOptions.None);
        return m_bAscOrder ? -order : order;
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var row = target.Get<PresentListItem>()!;
        row.Init(Presents[index]);
        row.Select = m_viSelect.Contains(row.ID);
        target.Name = index.ToString("D3");
    }

    Steps ReceiveSelection()
    {
        // The tutorial flag is sent and awaited first, even when nothing is ticked; the selection
        // is read only after that wait.
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main14_Present))
            yield return Wait.For(TutorialManager.Instance.SendTutorialFlag([eTutorial.Main14_Present]));

        if (m_viSelect.Count == 0)
            yield break;

        // Copies, because m_viSelect is cleared when the answer arrives while m_viSend is still to
        // be counted.
        m_viSend = [.. m_viSelect];
        NetworkManager.PresentReceive([.. m_viSelect], OnReceiveReceive);
        UISound.Play(eSoundID.system_002);
    }

    void ShowList(PresentList? list)
    {
        m_sList = list ?? new PresentList();

        // Stable, so that presents sent at the same moment keep the server's order.
        m_sList.LIST = [.. Presents.Order(Comparer<PresentInfo>.Create(OnCustomSort))];
        m_sPresentNum.Text = Presents.Count.ToString();
        m_iItemNum = Presents.Count;
        CreateList();
        RefreshReceiveButton();
    }

    void ClearSelection()
    {
        m_viSelect.Clear();
        SetAllSelect(false);
        RefreshReceiveButton();
    }

    void SetAllSelect(bool all)
    {
        m_bAllSelect = all;
        m_sSelectToggle.Text = all ? "解除" : "全部";
    }

    /// <summary>
    /// Has to follow every change to m_viSelect, or the button would no longer match the selection.
    /// </summary>
    void RefreshReceiveButton()
    {
        m_sReceiveButton.IsEnabled = m_viSelect.Count > 0;
        LockedNote.On(m_sReceiveButton, "請先選擇要領取的禮物");
    }
}
