/*
 * Prepares what the result screen shows and leads the player out of it. PrePareMultiData gathers
 * the profiles and has SetPartyInfoListData stand the models up, while InitItem makes the reward
 * icons that StartUpdateItem later reveals one by one. OnLoadADV plays the clear scenario; after
 * it the owner exits at once, and the other members go through SearchReturnRoom. Each way out ends
 * in OnExit, which only raises m_bExit.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

// The members' models, the rewards and their reveal, the clear scenario and the search for the owner's return room.
public partial class ExqResult
{
    Steps PrePareMultiData()
    {
        dicClsFPRes = [];
        var party = ClearParty.Values.ToList();
        var answered = 0;
        foreach (var record in party)
        {
            var userId = record.UserID;
            NetworkManager.OtherProfile(userId, answer =>
            {
                answered++;
                if (answer.ERR == 0)
                    dicClsFPRes[userId] = answer;
                else
                    Log.Error($"[ERROR] <FriendProfileResponse> ARG_PARAM<userid:{userId}> ERR-CODE:{answer.ERR}");
            });
        }

        // Failed answers are counted as well, so one refused profile doesn't hold up the rest. The
        // second condition needs ClearParty to hold at least as many records as have answered.
        yield return Wait.Until(() => answered >= party.Count && ClearParty.Count >= answered);
        yield return Wait.For(SetPartyInfoListData());
    }

    Steps SetPartyInfoListData()
    {
        var used = new bool[root.Length];
        var ownerId = RealtimeView_MultiPlay.Room?.ownerUserId ?? 0;
        // The order of the keys makes the places repeatable. If key 1 is a member, key 2 the owner
        // and key 3 a member, they get slots 1, 0 and 2.
        foreach (var (_, record) in ClearParty.OrderBy(entry => entry.Key))
        {
            // A member without a profile takes no slot, so the next member moves up and no gap is
            // left.
            if (!dicClsFPRes.TryGetValue(record.UserID, out var profile))
                continue;

            var member = record.UserID == GameStateManager.Instance.iUserID
                ? GameStateManager.Instance.sParty.GetMember(GameStateManager.Instance.sParty.GetLeaderID())
                : ExqRoomManager.GetMemberConvert(profile.API, record.othersProf);
            if (member == null)
                continue;

            List<InventoryInfo> items = [.. record.equInvList.Concat(record.cd_equInvList).OfType<InventoryInfo>()
                .Where(item => item.CATEG != AppearanceCategory)];
            var look = GameUtil.ConvertFromCharaDetail(member, items);
            // Slot 0 is kept for the owner and stays empty if the owner isn't among the records.
            // The others take the first free slot from 1 up, and FindIndex gives -1 when none is
            // left, which skips the member.
            var slot = record.UserID == ownerId ? 0 : Array.FindIndex(used, 1, taken => !taken);
            if (slot < 0 || slot >= root.Length || used[slot])
                continue;

            var model = Game_Chara_Equip_Base.Create(root[slot], changeLayer: true);
            model.MakeCharaObject(look, springFlag: true, ignoreOptionParts: false, Game_Chara_Base.eAnimator.EnumMax);
            SetParentActive(lUserNames[slot], true);
            lUserNames[slot].Text = Markup.Plain(record.Name);
            used[slot] = true;
            m_vModel.Add(model);
        }

        // Raised even when members were skipped, so it says that the preparation is over, not that
        // every member has a model.
        isPrepareCharaModel = true;
        yield return Wait.Frame;
    }

    /// <summary>The rewards of the grade's column; a clear that the server refused shows none, since nothing was given.</summary>
    void InitItem()
    {
        m_bRareDrop = false;
        // The children are copied to a list first, so that destroying them can't disturb the walk
        // over them.
        foreach (var child in m_sRewardGrid.Owner.Children.ToList())
            child.Destroy();
        m_vRewards.Clear();
        if (m_questInfo == null || Quests == null || !Quests.IsClearAccepted)
        {
            m_sRewardGrid.Reposition();
            return;
        }

        for (var i = 0; i < m_questInfo.RWD_ITEM.Length; i++)
        {
            // Variant gives null for a KeyCharaNum outside 0 to 4; no item is shown then, though
            // the currencies below still are.
            if (Variant(m_questInfo.RWD_ITEM[i], KeyCharaNum) is not var (df, quality, trait, count))
                continue;

            var icon = Util.InstantiateInChildren(m_goRewardPrefab, m_sRewardGrid.Owner, false, false, true);
            icon.Name = i.ToString("D2");
            var reward = icon.Get<BattleResultItemIcon>()!;
            if (m_trDetailRoot != null)
                reward.m_trDetailRoot = m_trDetailRoot;
            reward.Init(new InventoryInfo { DF = df, QTY = quality, TRT = trait }, 2, count);
            m_vRewards.Add(reward);
            // Set by items only, so a result with nothing but currencies is revealed with the
            // other sound.
            m_bRareDrop = true;
        }

        // The currencies that the clear pays stand among its rewards, each with its amount, as the world gives them with the items.
        foreach (var wealth in m_questInfo.RWD_WTH.Where(wealth => wealth.CNT > 0))
        {
            var icon = Util.InstantiateInChildren(m_goRewardPrefab, m_sRewardGrid.Owner, false, false, true);
            icon.Name = $"Wealth{wealth.DF}";
            var reward = icon.Get<BattleResultItemIcon>()!;
            if (m_trDetailRoot != null)
                reward.m_trDetailRoot = m_trDetailRoot;
            reward.InitWealth(wealth.DF, wealth.CNT, 1);
            m_vRewards.Add(reward);
        }

        m_sRewardGrid.Reposition();
    }

    /// <summary>The currencies that the result shows as its rewards, each with the icon that shows it.</summary>
    public IEnumerable<BattleResultItemIcon> WealthShown => m_vRewards.Where(icon => icon != null && icon.m_iWealth > 0);

    /// <summary>A reward's item, quality, trait and count in the column of a grade; none for a count outside the table.</summary>
    public static (int Df, int Quality, int Trait, int Count)? Variant(MasterQuestInfo.Rwd_item reward, int keyCharaNum) => keyCharaNum switch
    {
        0 => (reward.EX_DF0, reward.EX_QTY0, reward.EX_TRT0, reward.EX_CNT0),
        1 => (reward.EX_DF1, reward.EX_QTY1, reward.EX_TRT1, reward.EX_CNT1),
        2 => (reward.EX_DF2, reward.EX_QTY2, reward.EX_TRT2, reward.EX_CNT2),
        3 => (reward.EX_DF3, reward.EX_QTY3, reward.EX_TRT3, reward.EX_CNT3),
        4 => (reward.EX_DF4, reward.EX_QTY4, reward.EX_TRT4, reward.EX_CNT4),
        _ => null,
    };

    public void StartUpdateItem()
    {
        // Both the clip's event and SkipAnimation come here, and only the first call may start the
        // reveal.
        if (m_revealStarted)
            return;

        m_revealStarted = true;
        Run(UpdateItem());
    }

    Steps UpdateItem()
    {
        UISound.Play(m_bRareDrop ? eSoundID.menu_006 : eSoundID.menu_004);
        foreach (var icon in m_vRewards)
        {
            // Each icon, the first included, waits RevealFrames frames, so the third one starts
            // after three times that number.
            for (var frames = 0; frames < RevealFrames; frames++)
                yield return Wait.Frame;
            // The reveal stretches over many frames, in which an icon may have been destroyed.
            if (icon != null)
                icon.AnimStart();
        }
    }

    public void OnLoadADV()
    {
        // A second press of the story button must not load the scenario again or start a second
        // wait that would also lead to an exit.
        if (m_isAlreadyPlayADV)
            return;

        m_isAlreadyPlayADV = true;
        m_spBGSheet.Owner.SetActive(true);
        var scenario = MasterData.ExtraQuest.GetClearEventADV(m_extraQuestData?.iQuestDf ?? 0, KeyCharaNum);
        ADVManager.Load(scenario);
        ADVManager.Instance.SetNotLoadFieldStatusFlg(true);
        Run(AwaitScenario());
    }

    Steps AwaitScenario()
    {
        // Sleeps before the first look, which gives the scenario a second to get going before
        // IsEnd is read.
        do
            yield return Wait.Seconds(1);
        while (!ADVManager.IsEnd);

        m_spBGSheet.Owner.SetActive(false);
        // Having no room counts as not being the owner, so such a player goes on to the search.
        if (RealtimeView_MultiPlay.Room is { isOwner: true })
            OnExit();
        else
            Run(SearchReturnRoom());
    }

    /// <summary>
    /// Read afresh at each use, because the name can arrive while the search is waiting.
    /// </summary>
    static string ReturnRoomName => Quests != null ? Quests.m_returnRoomName : "";

    /// <summary>Waits for the owner's return room, then looks for it in the lobby; every failure ends on the room list.</summary>
    Steps SearchReturnRoom()
    {
        m_lInfoProgressMessage.Owner.SetActive(true);
        m_lInfoProgressMessage.Text = "オーナーの進行を待機中です";
        var named = new Progress();
        yield return Wait.For(Checks(() => ReturnRoomName != "", named));
        // A missing name isn't final yet: it may still come while the player leaves the room and
        // enters the lobby, so it is checked again after both.
        if (!named.Done)
            Log.Warning("m_returnRoomName - Not Received Return Room Name .");

        m_lInfoProgressMessage.Text = "オーナーの戻り先ルームを探しています";
        var (left, lobby) = (new Progress(), new Progress());
        // The callbacks write into marks, while named, left and lobby tell whether each wait ended
        // in success.
        var marks = new Progress();
        RealtimeManager.Instance.LeaveRoom((success, message) =>
        {
            Log.Info(success ? "Success LeaveRoom" : "ExqResult - Failed LeaveRoom :" + message);
            // A reported failure is only logged and ends as a timeout of the wait below; the |=
            // keeps a later failure from undoing a success.
            marks.Left |= success;
        });
        yield return Wait.For(Checks(() => marks.Left, left));
        if (!left.Done)
        {
            Log.Warning("ExqResult - Failed Not Response LeaveRoom .");
            NotFound();
            yield break;
        }

        RealtimeManager.Instance.JoinLobby(null, (success, message) =>
        {
            Log.Info(success ? "Success JoinLobby" : "ExqResult - Failed JoinLobby :" + message);
            marks.InLobby |= success;
        });
        yield return Wait.For(Checks(() => marks.InLobby, lobby));
        if (!lobby.Done)
        {
            Log.Warning("ExqResult - Failed Not Response JoinLobby .");
            NotFound();
            yield break;
        }

        if (ReturnRoomName == "")
        {
            NotFound();
            yield break;
        }

        var found = 0;
        for (var tries = 0; tries < SearchTries; tries++)
        {
            Log.Info("TargetRoom search :" + found);
            var rooms = RealtimeManager.Instance.GetExqRoomList(ReturnRoomName, null, isExqUserFilter: false, isExcludeMySelf: false, isIgnoreProgress: true);
            yield return Wait.Seconds(1);
            // Counted after the pause, so even a room found on the first try costs a second. The
            // room isn't joined here; its name stays in m_returnRoomName.
            found = rooms.Count;
            if (found > 0)
            {
                OnExit();
                yield break;
            }
        }

        NotFound();
    }

    /// <summary>Looks at once and then every two seconds, twelve times, and gives up two seconds after the last.</summary>
    static Steps Checks(Func<bool> done, Progress progress)
    {
        for (var check = 0; check < ReturnChecks; check++)
        {
            if (done())
            {
                progress.Done = true;
                yield break;
            }

            yield return Wait.Seconds(ReturnCheckSeconds);
        }
    }

    /// <summary>
    /// A routine of steps hands back no value, so Checks reports its outcome through an object that
    /// the caller holds.
    /// </summary>
    sealed class Progress
    {
        public bool Done, Left, InLobby;
    }

    void NotFound()
    {
        // Forgets the name, unlike a successful search, so that no return room remains set when
        // the player exits.
        if (Quests != null)
            Quests.m_returnRoomName = "";
        // The exit waits until the dialog is answered.
        DialogCommon.CreateOKDialog("オーナーの戻り先が見つからない為、\nルーム一覧に戻ります。", _ => OnExit());
    }

    public void OnExit()
    {
        if (ExqRoomManager.GetInst() is var scene && scene != null)
            scene.SetRoomEntryRestriction(ExqRoomManager.LIMIT_ENTRY_RESTRICTION);
        UISound.Play(eSoundID.UI_Decide);
        m_bExit = true;
    }
}
