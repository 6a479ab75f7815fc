/*
 * Spends a fairy powder through the server and shows how long its effect lasts. A click leads
 * through a confirmation to the Use routine, which picks a powder, sends the request and passes
 * the expiry in the reply to the field. The display is separate: OnUpdate copies the field's state
 * when s_bUpdateFairy is raised, then counts down against the server's time. m_clsCoroutine
 * doubles as the busy mark, so each way out of Use must clear it.
 */
namespace Greenvine.Game;

/// <summary>
/// The field launcher's fairy powder: it spends one powder from the bag, which raises the quality of what is gathered for a time,
/// and counts down the time that is left.
/// </summary>
public class FairyPowder : Component
{
    public const int PowderId = 10510001;

    const string NoPowder = "未持有妖精之粉。";

    /// <summary>
    /// A request to read the field's powder state again. It stays raised until an update finds a
    /// field, so raising it early loses nothing.
    /// </summary>
    public static bool s_bUpdateFairy;

    [Transient] Routine? m_clsCoroutine;
    [Transient] DateTime m_clsEndTime = DateTime.MinValue;
    [Transient] bool m_bUseFairy;
    [Transient] int m_iTotalSeconds_Log = -1;
    public Button m_scrFairyButton;
    public List<SceneObject> m_goActiveObjList = [];
    public List<Label> m_scrEndTimeLabelList = [];

    protected override void OnCreate() => s_bUpdateFairy = true;

    public void OnClickedButton()
    {
        if (m_clsCoroutine != null)
            return;

        if (PowdersInBag().Count == 0)
            DialogCommon.CreateOKDialog(NoPowder);
        else if (Game_Manager.GetInst() is var field && field != null && field.IsFairyPowder)
            DialogCommon.CreateOKDialog("正在使用妖精之粉。");
        else
            DialogCommon.CreateYesNODialog("確定使用妖精之粉嗎？\n\n「妖精之粉」能在一定時間內\n提高地圖上的\n採收道具的品質", OnConfirm);
    }

    void OnConfirm(EButtonKind answer)
    {
        // Checked again because a routine may have started while the dialog was open.
        if (answer == EButtonKind.eDECIDE && m_clsCoroutine == null)
            m_clsCoroutine = Run(Use());
    }

    static List<InventoryInfo> PowdersInBag() => GameStateManager.Instance.Inventory.FindRck(PowderId);

    /// <summary>The powder to spend: an unprotected one before a protected one, the lowest quality first.</summary>
    public static InventoryInfo? Choose(IEnumerable<InventoryInfo> powders) =>
        powders.OrderBy(powder => powder.HLD != 0).ThenBy(powder => powder.QTY).FirstOrDefault();

    Steps Use()
    {
        // The powder is chosen only now, as the bag may have changed since the click.
        if (Choose(PowdersInBag()) is not { } powder)
        {
            DialogCommon.CreateOKDialog(NoPowder);
            m_clsCoroutine = null;
            yield break;
        }

        // A protected powder comes up only when no unprotected one is left, and it needs a second
        // consent.
        if (powder.HLD != 0)
        {
            EButtonKind? answer = null;
            DialogCommon.CreateYesNODialog("確定使用已設定保護的道具嗎？", button => answer = button);
            yield return Wait.Until(() => answer != null);
            if (answer != EButtonKind.eDECIDE)
            {
                m_clsCoroutine = null;
                yield break;
            }
        }

        ItemSprinkleResponse? reply = null;
        NetworkManager.ItemSprinkle([powder.ID], answer => reply = answer);
        yield return Wait.Until(() => reply != null);

        var field = Game_Manager.GetInst();
        if (reply!.ERR == 0 && field != null)
            field.UseFairyPowder(reply.API?.EXPR);
        if (field != null)
            field.UpdateHealItemCount();
        // Released before the wait for the guide below, so the button answers again while the
        // message is still pending.
        m_clsCoroutine = null;
        if (reply.ERR != 0)
            yield break;

        // A refused sprinkle has spent nothing, so it says nothing either.
        Sound_Manager.GetInst().PlaySound(eSoundID.menu_006);
        yield return Wait.Until(() => !Game_UI_Common.Guide.IsMove);
        Game_UI_Common.Guide.Init("已使用妖精之粉", eSoundID.system_011);
    }

    protected override void OnUpdate()
    {
        var field = Game_Manager.GetInst();
        if (s_bUpdateFairy && field != null)
        {
            m_bUseFairy = field.IsFairyPowder;
            ShowActive(m_bUseFairy);
            m_clsEndTime = field.EndTime_FairyP;
            s_bUpdateFairy = false;
        }

        if (!m_bUseFairy)
            return;

        // The cast drops the fraction, so 0.9 seconds left already counts as 0. Labels are
        // rewritten only when the whole second changes.
        var left = (int)(m_clsEndTime - GameStateManager.Instance.sServerTime).TotalSeconds;
        if (left != m_iTotalSeconds_Log)
        {
            m_iTotalSeconds_Log = left;
            foreach (var label in m_scrEndTimeLabelList)
                label.Text = Countdown(left);
        }
        else if (left < 1 && (field == null || !field.IsFairyPowder))
        {
            // Reached only when the second has not changed since the last update, so 00:00 is
            // written before the display goes. While the field still reports the powder as active,
            // the display stays.
            m_bUseFairy = false;
            ShowActive(false);
        }
    }

    /// <summary>Minutes and seconds of what is left; the hours are not shown.</summary>
    public static string Countdown(int seconds)
    {
        // Time past the end is held at zero. For 3725 seconds, which is 1:02:05, the text is
        // 02:05.
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{span.Minutes:D2}:{span.Seconds:D2}";
    }

    void ShowActive(bool active)
    {
        foreach (var shown in m_goActiveObjList)
            shown.SetActive(active);
    }
}
