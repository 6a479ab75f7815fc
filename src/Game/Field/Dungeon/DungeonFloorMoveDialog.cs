/*
 * Shows the floor choice of a dungeon and gives the answer to one callback. InitEnter fills the
 * way points and then calls Init, which fills the members and plays the opening tween; a caller
 * without way points sets the text and calls Init directly. Clicks arrive in ClickedButton, which
 * remembers the button and the floor: yes or no dismisses at once, a bar only after a second
 * question. The callback runs in OnDismissed, when the closing tween has finished, not at the
 * click.
 */
using Greenvine.Game.KRN;

namespace Greenvine.Game;

/// <summary>Asks where to go in a dungeon: on, out, to another member's floor, or, on entering, to an unlocked way point.</summary>
public partial class DungeonFloorMoveDialog : Component
{
    public enum eButton { Yes, No, Player, WayPoint, EnumMax }

    static DungeonFloorMoveDialog? s_instance;

    public SceneObject m_goRoot;
    public UITweenReset m_scrTweenReset;
    public DungeonFloorBarList m_scrWayPointBarList;
    public DungeonFloorBarList m_scrBarList;
    public SceneObject m_goChildBase;
    public SceneObject m_goNoneChildObj;
    public Label m_scrText;
    public SceneObject m_goWayPointRoot;

    /// <summary>The member list's column, which moves to the middle when there are no way points to show.</summary>
    public SceneObject m_goMemberPart;

    eButton m_eClickedButton = eButton.EnumMax;
    Vector3 m_memberPartPlace;
    /// <summary>
    /// The floor of the bar last chosen, or 1 after yes or no, so a callback must look at the
    /// button before it uses the floor.
    /// </summary>
    int m_iOtherFloor;
    [Transient] Action<eButton, int>? m_acCallBack;

    /// <summary>The field's dialog, while the field is shown.</summary>
    public static DungeonFloorMoveDialog? Instance => s_instance;

    protected override void OnCreate()
    {
        s_instance = this;
        // Saved before Init can move the column to x = 0, so that a later opening with way points
        // can put it back.
        m_memberPartPlace = m_goMemberPart.LocalPosition;
        m_goRoot.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the field, so destroying an old dialog after a new one
        // was created leaves the new one reachable.
        if (s_instance == this)
            s_instance = null;
    }

    public void SetText(string strRedText, string strBlackText) => m_scrText.Text = "[D62E2EFF]" + strRedText + "[6D413BFF]" + strBlackText;

    public void SetText(string strText) => m_scrText.Text = strText;

    public bool IsOpen() => m_goRoot.IsActiveInHierarchy;

    /// <summary>
    /// Hides at once, with neither the closing tween nor a call to the callback.
    /// </summary>
    public void Close() => m_goRoot.SetActive(false);

    /// <summary>Opens for entering a dungeon, with its unlocked way points.</summary>
    public void InitEnter(int iNextDungeonId, int iNextFloorId, Action<eButton, int> acCallBack)
    {
        if (MasterData.DungeonInfo.Find(iNextDungeonId) is not { } dungeon)
        {
            // An unknown dungeon counts as a no on floor 0, answered before this method returns,
            // so that the caller is not left waiting.
            acCallBack(eButton.No, 0);
            return;
        }

        var wayPoints = MakeWayPointFloorList(dungeon.iMaxFloor);
        SetText("[6D413BFF]進入" + (dungeon.GetFieldName()?.strAreaName ?? "") + "嗎？");
        // Filled here because Init only shows or hides the way point column.
        m_scrWayPointBarList.Init(wayPoints);
        Init(iNextDungeonId, iNextFloorId, acCallBack, true);
    }

    public void Init(int iNextDungeonId, int iNextFloorId, Action<eButton, int> acCallBack, bool bWayPoint)
    {
        var members = MakePlayerFloorList(iNextDungeonId, iNextFloorId);
        Owner.SetActive(true);
        m_goRoot.SetActive(true);
        // An opening that cuts a closing tween short could find OnDismissed still registered, and
        // the end of the opening tween would then hide the dialog.
        m_scrTweenReset.ResetOnFinish();
        m_scrTweenReset.ResetTweenForward();

        m_goChildBase.SetActive(members.Count > 0);
        m_scrBarList.Init(members);
        m_goNoneChildObj.SetActive(members.Count == 0);
        m_goWayPointRoot.SetActive(bWayPoint);
        m_goMemberPart.LocalPosition = bWayPoint ? m_memberPartPlace : m_memberPartPlace.WithX(0);

        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Bringin);
        (m_acCallBack, m_eClickedButton) = (acCallBack, eButton.EnumMax);
    }

    /// <summary>The other members in the dungeon, from the floor asked about up to the highest that the player has reached.</summary>
    public static List<FloorInfo> MakePlayerFloorList(int iNextDungeonId, int iNextFloorId)
    {
        var extraQuest = ExtraQuestManager.Instance is var quests && quests != null && quests.IsExtraQuestMode();
        // With iNextFloorId 4 and ReachedMax 6, members on floors 4 to 6 are listed and those on 3
        // or 7 are not; in extra quest mode the one on 7 is listed too.
        return
        [
            .. from chara in RealtimeView_MultiPlay.CharaList.Values
               where chara.IsActive && chara.ID != RealtimeView_MultiPlay.PlayerID && chara.DungeonID == iNextDungeonId
                     && chara.FloorID >= iNextFloorId && (extraQuest || chara.FloorID <= DungeonManager.ReachedMax)
               select new FloorInfo(chara.FloorID, UIDefine.GetFloorName(chara.FloorID), chara.DispName, chara.Level, chara.RoomIndex),
        ];
    }

    /// <summary>
    /// Counts up from floor 1, so the list is in floor order whatever the order of unlocking.
    /// Enumerable.Range throws on a negative count, hence the Math.Max; a maximum of 0 or less
    /// gives an empty list.
    /// </summary>
    public static List<FloorInfo> MakeWayPointFloorList(int iMaxFloor) =>
    [
        .. from floor in Enumerable.Range(1, Math.Max(0, iMaxFloor))
           where DungeonManager.IsUnlockWayPoint(floor)
           select new FloorInfo(floor, UIDefine.GetFloorName(floor)),
    ];

    /// <summary>
    /// A bar that comes without info matches no case: its button is remembered, but nothing opens
    /// or closes.
    /// </summary>
    public void ClickedButton(eButton eKind, FloorInfo? info)
    {
        m_eClickedButton = eKind;
        switch (eKind)
        {
            case eButton.Yes or eButton.No:
                m_iOtherFloor = 1;
                SetDismiss();
                UISound.Play(eKind == eButton.Yes ? eSoundID.UI_Decide : eSoundID.UI_Cancel);
                break;
            case eButton.Player when info != null:
                // Stored before the question is asked, because OnConfirm receives only the answer.
                // After a refusal the values stay until the next click replaces them.
                m_iOtherFloor = info.iFloor;
                DialogCommon.CreateYesNODialog("前往" + info.strName + "所在的\n" + info.strFloor + "嗎？", OnConfirm);
                UISound.Play(eSoundID.UI_Select);
                break;
            case eButton.WayPoint when info != null:
                m_iOtherFloor = info.iFloor;
                DialogCommon.CreateYesNODialog("前往" + info.strFloor + "的中途傳送點嗎？", OnConfirm);
                UISound.Play(eSoundID.UI_Select);
                break;
        }
    }

    // Answering no leaves the dialog open for another choice.
    void OnConfirm(EButtonKind answer)
    {
        if (answer == EButtonKind.eDECIDE)
            SetDismiss();
    }

    void SetDismiss()
    {
        m_scrTweenReset.SetOnFinish(OnDismissed);
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Cancel);
        m_scrTweenReset.ResetTweenReverse();
        // Keeps a second click during the closing tween from changing the stored choice or
        // starting another dismissal.
        Util.SetEnableButton(m_goRoot, false);
    }

    void OnDismissed()
    {
        m_scrTweenReset.ResetOnFinish();
        // Undoes the disabling in SetDismiss, so that the next opening has working buttons.
        Util.SetEnableButton(m_goRoot, true);
        m_goRoot.SetActive(false);
        var callback = m_acCallBack;
        // Cleared before the call, since the callback may open the dialog again and clearing
        // afterwards would wipe the new callback.
        m_acCallBack = null;
        callback?.Invoke(m_eClickedButton, m_iOtherFloor);
    }

    /// <summary>One bar: a member on a floor, or a way point.</summary>
    public sealed class FloorInfo
    {
        public int iFloor;
        public string strFloor = "";
        public string strName = "";
        public int iLv;
        public int iRoomIndex;

        public FloorInfo(int floor, string floorName) => (iFloor, strFloor) = (floor, floorName);

        /// <summary>
        /// The room index is clamped because the bar picks its mark's colour with it: 5 becomes 3,
        /// and -1 becomes 0.
        /// </summary>
        public FloorInfo(int floor, string floorName, string name, int level, int roomIndex) =>
            (iFloor, strFloor, strName, iLv, iRoomIndex) = (floor, floorName, name, level, Math.Clamp(roomIndex, 0, 3));
    }
}
