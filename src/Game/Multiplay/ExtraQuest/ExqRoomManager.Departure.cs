/*
 * Takes the player from the room into the quest, copies the members for the result screen, and
 * opens and closes the quest board. RequestJump saves the room's properties first and asks for the
 * new area only once the disconnect has answered. SetCloneMultiPlayCharaData requests the members'
 * profiles, polls for them for a limited time and then calls back. OnExQuest chains server
 * requests before it starts LoadQuestBoard, which sets m_goQuestWnd, the field by which the board
 * is later found and closed.
 */
namespace Greenvine.Game;

// Departing into the quest, the members' snapshot at the clear, and the helpers of the room party window.
public partial class ExqRoomManager
{
    const string QuestBoardPath = "UI/UI_Quest/UI_QuestBoard_Root";
    const float ProfileCheckSeconds = 0.5f;
    /// <summary>
    /// Twelve checks half a second apart give missing profiles at most 6 seconds.
    /// </summary>
    const int ProfileChecks = 12;

    /// <summary>Leaves the room service and travels into the quest's area; the field joins the quest room from the carried properties.</summary>
    public void RequestJump()
    {
        // Quest, area and room are read here, before the hub is destroyed and the connection
        // dropped, because the jump itself runs later in a callback. A quest or area that is not
        // found stays null and turns into the fallback numbers of the jump.
        var quest = MasterData.Quest.Find(RealtimeView_MultiPlay.QuestID);
        var area = quest != null ? MasterData.AreaInfo.Find(quest.AREA) : null;
        var room = RealtimeView_MultiPlay.Room;
        var enterName = room != null ? EnterNameOf(room.Name) : "";

        SyncData_MultiPlay.Clear();
        var hub = RealtimeView_MultiPlay.SharedInstance;
        if (hub != null)
            hub.Owner.Destroy();

        m_dicTakeOverFixRoomOption = [];
        // Walks the enum by value, both ends included, so the declaration order of
        // ERealtimeHashKey decides what is carried over: a key declared outside this range is lost
        // on the jump. Properties that the room does not have are left out.
        for (var key = ERealtimeHashKey.eRoomID; key <= ERealtimeHashKey.eExqLockQuestIDList; key++)
        {
            var name = GameDefine.GetRealtimeHashKey(key);
            if (room != null && room.Properties.TryGetValue(name, out var value))
                m_dicTakeOverFixRoomOption[name] = value;
        }

        RealtimeManager.IsTimeOut = false;
        if (ExtraQuestManager.Instance is var quests && quests != null)
            quests.ExecQuestStartAnimation();
        // The callback ignores its arguments, so the jump goes ahead whatever result the
        // disconnect reports.
        Realtime.Disconnect((_, _) =>
        {
            Game_MA_GateManager.RequestJump(quest?.AREA ?? -1, area?.iRestartStage ?? -1, area?.iRestartSpawn ?? 0, enterName);
            // The shared instance is read afresh, since the earlier hub was destroyed above.
            if (RealtimeView_MultiPlay.SharedInstance is var next && next != null)
                next.IsSendJoinLeftSystemMessage = true;
        });
    }

    /// <summary>The scene is hidden on the quest's field, so the run controller, which is always there, carries the routine then.</summary>
    public Routine? SetCloneMultiPlayCharaData(Action callBack)
    {
        Component host = Owner.IsActiveInHierarchy || ExtraQuestManager.Instance == null ? this : ExtraQuestManager.Instance;
        return host.Run(CloneMembers(callBack));
    }

    Steps CloneMembers(Action callBack)
    {
        ClearMPCharaData = [];
        // The list is fixed here because the routine runs over many frames while players may come
        // and go: the same members are asked, waited for and stored.
        var members = RealtimeView_MultiPlay.CharaList.Values.ToList();
        foreach (var member in members)
            RealtimeView_MultiPlay.Send_RequestProfile(member.ID, RealtimeView_MultiPlay.PlayerID);

        // Each check follows a wait, so even profiles that are already there cost half a second;
        // if the last one arrives before the third check, the loop ends after 1.5 seconds. With no
        // members TrueForAll is true and the first check ends it.
        for (var check = 1; check <= ProfileChecks; check++)
        {
            yield return Wait.Seconds(ProfileCheckSeconds);
            if (members.TrueForAll(member => RealtimeView_MultiPlay.s_othersInfo.GetValueOrDefault(member.ID) != null))
                break;
        }

        foreach (var member in members)
        {
            // A member whose profile did not arrive in time gets no entry, so readers of
            // ClearMPCharaData must expect missing ids.
            if (RealtimeView_MultiPlay.s_othersInfo.GetValueOrDefault(member.ID) is { } profile)
                ClearMPCharaData[member.ID] = new ExqClearTarget_MP_CharaData(member, profile);
        }

        // Runs after a timeout too, because the clear sequence waits for this callback before it
        // goes on.
        callBack();
    }

    /// <summary>Another player's character as a party member: the server profile, with the live profile's equipment where it has one.</summary>
    public static PartyMember GetMemberConvert(FriendDetail info, PlayerDetailManager.OthersProfile_Realtime? othersProf)
    {
        // Where the load gives null, the fields taken from the master data fall back to 0 or empty
        // text.
        var chara = MasterData.Chara.Load(info.DF);
        var member = new PartyMember
        {
            DF = info.DF, NA = info.NA, LV = info.LV, EXP = info.EXP, MK = info.MK, GRD = info.GRD, FDM = info.FDM, LVCAP = info.LVCAP,
            GEN = chara?.GEN ?? 0, ICON = chara?.ICON ?? "", DESC = chara?.DESC ?? "", CTG = chara?.CATEG ?? 0,
            EQU = info.EQU, CD_EQU = info.CD_EQU, CD_V = info.CD_V,
            EXP_LV = [], ROLE = new MemberRole { ROLETYPE = 0, FID = 0, ROLETM = "" },
        };
        if (othersProf == null)
            return member;

        member.EQU = othersProf.equ ?? info.EQU;
        // cd_v is looked at only together with cd_equ. A live cd_equ without cd_v keeps the
        // server's CD_V.
        if (othersProf.cd_equ != null)
            (member.CD_EQU, member.CD_V) = (othersProf.cd_equ, othersProf.cd_v ?? info.CD_V);
        return member;
    }

    /// <summary>
    /// Opens the quest board on its extra tab; the callback runs when it closes, and also when a request fails and no board opens,
    /// so that the room party window that hid for it comes back.
    /// </summary>
    public void OnExQuest(Action callback) => NetworkManager.QuestFill(filled =>
    {
        if (filled.ERR != 0)
        {
            callback();
            return;
        }

        NetworkManager.QuestSummary(summary =>
        {
            if (summary.ERR != 0)
            {
                callback();
                return;
            }

            // The missions are requested on every tab, and an error there ends the attempt. On the
            // two event tabs the board then gets banners and null missions, on the others missions
            // and null banners.
            NetworkManager.TitleMissionInfo(missions =>
            {
                if (missions.ERR != 0)
                    callback();
                else if (m_eQuestTab is QuestListWindow.ETabKind.eEVENT or QuestListWindow.ETabKind.eEVENT_SELECT)
                    NetworkManager.BannerInfo((int)BannerCategory.EVENT, banners =>
                    {
                        if (banners.ERR == 0)
                            m_sCorotine = Run(LoadQuestBoard(summary.API, banners.API, null, callback));
                        else
                            callback();
                    });
                else
                    m_sCorotine = Run(LoadQuestBoard(summary.API, null, missions.API, callback));
            });
        });
    });

    Steps LoadQuestBoard(QuestSummary summary, BannerInfo? banners, DegreeMissionInfo[]? missions, Action callback)
    {
        var template = BuiltIn.Require<SceneObject>(QuestBoardPath);
        yield return Wait.Frame;

        var board = Util.InstantiateInChildren(template, m_trsExQuest, false, false, true);
        // m_goQuestWnd is cleared before the caller's callback, so that IsOpenQuestBoard already
        // answers false inside it. The board opens on eEXTRA whatever m_eQuestTab holds; that
        // field only chose which data was loaded.
        board.Get<QuestWindow>()!.Init(summary, banners, missions, (_, _, _) =>
        {
            OnCloseQuest();
            callback();
        }, QuestListWindow.ETabKind.eEXTRA);
        (m_goQuestWnd, m_sCorotine) = (board, null);
    }

    public bool IsOpenQuestBoard() => m_goQuestWnd != null;

    /// <summary>
    /// May be called with no board open. It does not itself run the callback that was given to
    /// OnExQuest.
    /// </summary>
    public void CloseQuestBoard()
    {
        if (m_goQuestWnd != null)
            m_goQuestWnd.Destroy();
        OnCloseQuest();
    }

    public void OnCloseQuest() => m_goQuestWnd = null;

    public void GetQuestShow(int questDf, Action<QuestShow, InventoryList?> callBack, Action<int>? error) =>
        NetworkManager.QuestShow(questDf, answer =>
        {
            if (answer.ERR == 0)
                callBack(answer.API, answer.INV);
        });
}
