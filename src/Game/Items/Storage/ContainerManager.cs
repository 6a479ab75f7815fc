/*
 * Runs the storage screen with a source box, a destination box and a confirm dialog. A move goes
 * from OnExecute through the dialog to Send, and the server's reply reloads both boxes. A swap
 * plays an animation whose events call OnChange halfway, when both boxes are faded out, and
 * OnChangeEnd at the end. Both paths end in ShowBoxes, which also empties the selection.
 */
namespace Greenvine.Game;

/// <summary>The storage screen, which moves items from the box on its left to the box on its right.</summary>
public partial class ContainerManager : UIWindowBase
{
    public const string TemplatePath = "UI/UI_Container";

    public ContainerInventorySorceList m_sSource;
    public ContainerInventoryList m_sDest;
    public ContainerConfirmDialog m_sConfirm;
    public ClipPlayer m_sChangeAnim;
    SceneObject? m_goCollision;

    public void Init()
    {
        Owner.SetActive(true);
        m_sDest.Init(ContainerInventoryList.Storage);
        m_sSource.Init(ContainerInventoryList.Bag);
        m_sConfirm.Owner.SetActive(false);
        Bringin();
        TutorialManager.Instance.ExecTutorial(eTutorial.First_Container);
    }

    public override void OnClose() => OnCloseEnd();

    public void OnChangeRequest()
    {
        // A swap reloads the source box and so loses the selection; the player is asked only when
        // there is something to lose.
        if (m_sSource.SelectList.Count == 0)
        {
            ChangeRequest();
            return;
        }

        DialogCommon.CreateYesNODialog("取消選擇中的道具嗎？", result =>
        {
            if (result == EButtonKind.eDECIDE)
                ChangeRequest();
        });
    }

    public void ChangeRequest()
    {
        m_sChangeAnim.Stop();
        m_sChangeAnim.Play();
        // A blocker still in place is reused, so a restarted animation does not leave a second one
        // behind.
        if (m_goCollision == null)
            m_goCollision = GameUtil.CreateTouchBlockCollision();
        UISound.Play(eSoundID.system_001);
    }

    /// <summary>
    /// Both kinds are read before ShowBoxes changes either list: source 0 and destination 1 become
    /// source 1 and destination 0.
    /// </summary>
    public void OnChange() => ShowBoxes(source: m_sDest.BoxKind, dest: m_sSource.BoxKind);

    public void OnChangeEnd()
    {
        if (m_goCollision != null)
            m_goCollision.Destroy();
    }

    public void OnExecute()
    {
        var selected = m_sSource.SelectList;
        if (selected.Count == 0)
            UISound.Play(eSoundID.system_003);
        else if (m_sDest.BoxSelectLimit < selected.Count)
            DialogCommon.CreateOKDialog(m_sDest.BoxName + "已滿");
        else
            m_sConfirm.Init(m_sDest.BoxName, GameStateManager.Instance.Inventory.AllAndContainer.FindAll(IsSelected), OnConfirmed);
    }

    public void Send()
    {
        // The ids go out as an array of their own, apart from the live selection. The source box
        // decides the request: out of storage is a bring, out of the bag a reposit.
        long[] ids = [.. m_sSource.SelectList];
        if (m_sSource.BoxKind == ContainerInventoryList.Storage)
            NetworkManager.InventoryBring(ids, OnMoved);
        else
            NetworkManager.InventoryReposit(ids, OnMoved);
    }

    // The swap's last event never comes when the screen is closed in the middle of it.
    protected override void OnDisable() => OnChangeEnd();

    bool IsSelected(InventoryInfo item) => m_sSource.SelectList.Contains(item.ID);

    void OnConfirmed(bool decided)
    {
        if (decided)
            Send();
    }

    void OnMoved(ResponseDataCommon res)
    {
        // On an error the boxes are not reloaded, so the selection remains for another try.
        if (res.ERR == 0)
            ShowBoxes(m_sSource.BoxKind, m_sDest.BoxKind);
    }

    void ShowBoxes(int source, int dest)
    {
        m_sDest.Init(dest);
        m_sSource.Init(source);
    }
}
