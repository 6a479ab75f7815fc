/*
 * Shows the remarks of the room's members as balloons and moves each with its speaker. AddRemark
 * wakes the layer, copies the balloon template and files the copy under the member's id. OnUpdate
 * then ages each balloon, drops the finished ones and passes the rest to Stalk, which finds the
 * speaker and picks a place by the chat mode. Speakers with a screen point or a room anchor are
 * fitted by m_scrPosCaluc, and the others go into m_scrGrid. With no balloon left, the owner
 * switches itself off until the next AddRemark.
 */
namespace Greenvine.Game;

/// <summary>The balloon layer: one balloon per speaking member for three seconds, following its speaker on screen.</summary>
public partial class Game_UI_Chat_Screen_Manager : Component
{
    /// <summary>
    /// The order is a rule: Game_UI_Chat_Screen_PosCaluc uses these values as indexes into its
    /// offset arrays, so Down (1) must match their second entry. EnumMax (4) lies outside them and
    /// gets a zero offset.
    /// </summary>
    public enum eBaloonArrow { Up, Down, Right, Left, EnumMax }

    public enum eOffset { None, Field, Battle }

    public const float EXQRoom_DefPosX = 130;
    public const float EXQRoom_AddPosX = 235;
    public const float EXQRoom_DefPosY = -100;
    public const float EXQRoom_DefPosZ = -100;

    static readonly Vector3 NoAnchor = new(0, -512, 0);

    [Transient] readonly Dictionary<int, BaloonInfo> m_clsBaloonDic = [];
    [Transient] readonly List<int> m_iRemoveIdList = [];
    public SceneObject m_goBaloonRoot;
    public SceneObject m_goBaloonBase;
    public Game_UI_Chat_Screen_PosCaluc m_scrPosCaluc;
    public SceneObject m_trDummy;
    public SceneObject[] m_goOutFieldArray = [];
    public Grid m_scrGrid;

    /// <summary>The balloons by speaker, for what a test or the screen reader wants to know.</summary>
    public IReadOnlyDictionary<int, BaloonInfo> Baloons => m_clsBaloonDic;

    /// <summary>
    /// Falls back to Field while there is no chat manager, so that Stalk still has a mode to place
    /// by.
    /// </summary>
    static Game_UI_Chat_Manager.eMode NowMode =>
        Game_UI_Chat_Manager.GetInst() is var chat && chat != null ? chat.GetNowMode() : Game_UI_Chat_Manager.eMode.Field;

    protected override void OnCreate() => m_goBaloonBase.SetActive(false);

    public void SetActive(bool active) => m_goBaloonRoot.SetActive(active);

    public void AddRemark(MultiPlay_ChatData line)
    {
        if (Game_Manager.GetInst() is var field && field != null && field.IsAreaTitle())
            return;

        Owner.SetActive(true);
        if (line.Type == (int)eChatType.System)
        {
            InformationManager.Instance.Init(line.Text, 0);
            return;
        }
        if (line.Type != (int)eChatType.Phrase && line.Type != (int)eChatType.Stamp)
            return;

        // The template is on only while it is copied and goes off again below, so that it does not
        // show as a balloon itself.
        m_goBaloonBase.SetActive(true);
        var balloon = m_goBaloonRoot.AddChild(m_goBaloonBase).Get<Game_UI_Chat_Chara_Baloon>()!;
        balloon.SetChatData(line);
        var info = new BaloonInfo(balloon, line.Situation, line.UserID);
        Stalk(line.PlayerID, info, true);
        if (m_clsBaloonDic.Remove(line.PlayerID, out var earlier))
            earlier.BreakBaloon(true);
        m_clsBaloonDic[line.PlayerID] = info;
        m_goBaloonBase.SetActive(false);
        UISound.Play(eSoundID.system_006);
    }

    protected override void OnUpdate()
    {
        // Removing the last balloon leaves the count at zero, so the layer goes off one update
        // later.
        if (m_clsBaloonDic.Count == 0)
        {
            Owner.SetActive(false);
            return;
        }

        foreach (var (id, info) in m_clsBaloonDic)
        {
            if (info.IsRemove(Clock.Delta))
                m_iRemoveIdList.Add(id);
            else
                Stalk(id, info, false);
        }

        // Removal waits until the loop is done, so that the dictionary is not changed while it is
        // walked. The list must then be emptied, or a later balloon under the same id would be
        // dropped on its next update.
        foreach (var id in m_iRemoveIdList)
            m_clsBaloonDic.Remove(id);
        m_iRemoveIdList.Clear();
    }

    /// <summary>
    /// Speaker may replace iRemarkerId with a returned member's new id, which the battle lookup and
    /// the column count then use, while the dictionary keeps the old key. Without an active speaker
    /// the balloon is broken, but its entry stays until IsRemove reports it.
    /// </summary>
    public void Stalk(int iRemarkerId, BaloonInfo info, bool bStartTween)
    {
        if (Speaker(ref iRemarkerId, info) is not { } speaker)
        {
            info.BreakBaloon(true);
            return;
        }

        var mode = NowMode;
        var (point, offset, stalk) = (Vector3.Zero, eOffset.None, true);
        // The order of the cases matters. Field without a head point falls through to the room's
        // anchor, and a line spoken outside battle uses that anchor during one. A battle line
        // without a body point ends in the grid, as in UI mode.
        switch (mode)
        {
            case Game_UI_Chat_Manager.eMode.Field when HeadOf(speaker) is { } head:
                (point, offset) = (head, eOffset.Field);
                break;
            case Game_UI_Chat_Manager.eMode.Field or Game_UI_Chat_Manager.eMode.Town:
                SetOutField(speaker.RoomIndex, out stalk, out point, out offset);
                break;
            case Game_UI_Chat_Manager.eMode.Battle when info.eMode != (int)Game_UI_Chat_Manager.eMode.Battle:
                SetOutField(speaker.RoomIndex, out stalk, out point, out offset);
                break;
            case Game_UI_Chat_Manager.eMode.Battle when BodyInBattle(speaker, iRemarkerId) is { } body:
                (point, offset) = (body, eOffset.Battle);
                break;
            case Game_UI_Chat_Manager.eMode.Battle or Game_UI_Chat_Manager.eMode.UI:
                info.SetRemarkerUI(true);
                info.IntoGrid(m_scrGrid, eBaloonArrow.Left, bStartTween);
                return;
            case Game_UI_Chat_Manager.eMode.ExqRoom:
                info.SetRemarkerUI(true);
                info.IntoGrid(m_scrGrid, eBaloonArrow.Down, bStartTween);
                // Columns follow the member ids: with 3, 5 and 9 in the room, speaker 9 has two
                // smaller ids and stands at x = 130 + 235 × 2 = 600.
                var column = RealtimeView_MultiPlay.CharaList.Keys.Count(id => id < iRemarkerId);
                info.Stalk(new Vector3(EXQRoom_DefPosX + EXQRoom_AddPosX * column, EXQRoom_DefPosY, EXQRoom_DefPosZ), eBaloonArrow.Down,
                    bStartTween, true);
                return;
        }

        info.OuterGrid(m_goBaloonRoot);
        // Setting the world position and reading the local one back converts the point into the
        // space of the dummy's parent.
        m_trDummy.Position = point;
        var placed = m_scrPosCaluc.GetInsidePos(m_trDummy.LocalPosition, mode, offset, info.GetBaloonSize());
        info.Stalk(placed.v3Pos, placed.eArrow, bStartTween, stalk);
    }

    /// <summary>The speaker by member id, or by user id when the member has come back under a new id.</summary>
    static MultiPlay_CharaData? Speaker(ref int iRemarkerId, BaloonInfo info)
    {
        if (RealtimeView_MultiPlay.CharaList.GetValueOrDefault(iRemarkerId) is { IsActive: true } speaker)
            return speaker;

        var userId = info.lUserId;
        // The first member with this user id decides: if that one is inactive, the result is null.
        var returned = RealtimeView_MultiPlay.CharaList.Values.FirstOrDefault(chara => chara.UserID == userId);
        if (returned is not { IsActive: true })
            return null;
        iRemarkerId = returned.ID;
        return returned;
    }

    static Vector3? HeadOf(MultiPlay_CharaData speaker)
    {
        var camera = Game_MA_CameraManager.GetInst();
        var head = speaker.CharaMA != null ? speaker.CharaMA.GetNode_Head() : null;
        if (camera == null || head == null)
            return null;
        return camera.GetWidgetScreenPos(head.Position);
    }

    static Vector3? BodyInBattle(MultiPlay_CharaData speaker, int iRemarkerId)
    {
        if (RealtimeView_MultiPlay.GetBattleDataFromChara(speaker) is not { } battle)
            return null;

        var (ownTakesPart, data) = (false, (BattleCharaData?)null);
        // The whole list is walked, since the player's own entry may come after the speaker's.
        // Unless the player is in the same battle, there is no body point.
        foreach (var member in battle.MemberList.Values)
        {
            ownTakesPart |= member.ID == RealtimeView_MultiPlay.PlayerID;
            if (data == null && member.ID == iRemarkerId)
                data = member.BattleCharaData;
        }

        var camera = Game_BA_CameraManager.GetInst();
        var body = ownTakesPart && data != null ? data.GetNode_Body() : null;
        if (camera == null || body == null)
            return null;
        return camera.GetWidgetScreenPos(body.Position);
    }

    public void SetOutField(int roomIndex, out bool stalk, out Vector3 position, out eOffset offsetKind)
    {
        stalk = false;
        offsetKind = eOffset.None;
        position = GetOutFieldObj(roomIndex) is var anchor && anchor != null ? anchor.Position : NoAnchor;
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison rejects both ends.
    /// </summary>
    public SceneObject? GetOutFieldObj(int roomIndex) => (uint)roomIndex < m_goOutFieldArray.Length ? m_goOutFieldArray[roomIndex] : null;
}
