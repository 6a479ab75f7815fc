namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const int UseTypeCure = 1;
    const int RangeAll = 1;
    const float SharedHealDistance = 2;
    const int MostCopiesInBattle = 20;

    /// <param name="useType">0 heals, 1 cures.</param>
    /// <param name="range">0 for one party member per rate, 1 for all.</param>
    /// <param name="others">The parties of members nearby are healed too.</param>
    public static void Send_CharaItemUse(
        int charaID, IEnumerable<float> healHpRate, IEnumerable<EAbnormalState>? healState, int useType, int range, bool others) =>
        Call(nameof(Receive_CharaItemUse), CallTarget.All, new RpcCharaItemUse
        {
            charaID = charaID,
            healHpRate = [.. healHpRate],
            healState = [.. healState?.Select(state => (int)state) ?? []],
            useType = useType,
            range = range,
            others = others,
        });

    /// <summary>Heals a whole party by the first rate, or its weakest members by one rate each. A cure passes over the healthy.</summary>
    /// <returns>A line for each member: what it was given, or why it was passed over.</returns>
    public static List<string> MemberHeal(
        MultiPlay_CharaData chara, IReadOnlyList<float> HPRateList, IReadOnlyList<EAbnormalState>? stateList, int useType, int range)
    {
        chara.IsUpdateInfoUI = true;
        List<string> told = [];
        var used = 0;
        foreach (var member in chara.MemberList.Values.OrderBy(member => member.HPRate))
        {
            if (used == HPRateList.Count)
            {
                told.Add(member.HP < member.HPMax && useType != UseTypeCure ? $"道具不夠，{Markup.Plain(member.Name)}沒有恢復。" : Untouched(member, useType));
                continue;
            }

            var (life, cured) = (Math.Max(member.HP, 0), stateList?.Where(member.IsState).ToList() ?? []);
            var wasAiling = member.HealState(stateList);
            if (range != RangeAll && useType == UseTypeCure && !wasAiling)
            {
                told.Add(Untouched(member, useType));
                continue;
            }

            member.HealHP(HPRateList[range == RangeAll ? 0 : used++]);
            member.UpdateBattleCharaData();
            told.Add(Healed(member, life, cured) ?? Untouched(member, useType));
        }
        return told;
    }

    // What a member took: the states cured and the life given, which brings one who had fallen round; none when it took nothing.
    static string? Healed(MultiPlay_CharaMemberData member, int life, List<EAbnormalState> cured)
    {
        var gained = member.HP - life;
        var states = string.Join("、", cured.Select(state => MasterData.AbnormalState.Find((int)state)?.name).OfType<string>());
        var lifeText = gained <= 0 ? null : life == 0 ? $"醒過來了，恢復了{gained}點生命" : $"恢復了{gained}點生命";
        return (states, lifeText) switch
        {
            ("", null) => null,
            ("", _) => $"{Markup.Plain(member.Name)}{lifeText}。",
            (_, null) => $"{Markup.Plain(member.Name)}的{states}治好了。",
            _ => $"{Markup.Plain(member.Name)}的{states}治好了，{lifeText}。",
        };
    }

    static string Untouched(MultiPlay_CharaMemberData member, int useType) =>
        useType == UseTypeCure ? $"{Markup.Plain(member.Name)}沒有需要治療的狀態。" : $"{Markup.Plain(member.Name)}的生命已經是滿的。";

    /// <summary>Lists what a member takes into a battle: the cheapest copies of its set items, and all that its party wears.</summary>
    public static void UpdateRckList(
        MultiPlay_BattleData battleData, MultiPlay_CharaData chara, InventoryList? inv, IEnumerable<AIItemInfo>? pt_ai,
        IEnumerable<ManualItemInfo>? pt_item)
    {
        if (!battleData.CharaList.TryGetValue(chara.ID, out var participant)) return;

        var setItems = (pt_ai ?? []).Select(item => item.DF).Union((pt_item ?? []).Select(item => item.DF));
        var carried = setItems.SelectMany(df => GameUtil.GetLowQualityItemList(inv?.RCK ?? [], df, MostCopiesInBattle) ?? []);
        participant.RckList = [];
        foreach (var item in carried.Concat((inv?.EQU ?? []).Select(worn => new MultiPlay_InventoryInfo(worn))))
            participant.RckList[item.ID] = item;
    }

    /// <summary>Each member that the item reaches heals its own party and shows the effect on itself.</summary>
    [RoomCall]
    static void Receive_CharaItemUse(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcCharaItemUse? message) || !IsFrom(sender, message.charaID)) return;
        if (GetCharaDataFromID(message.charaID) is not { } user || CurrentCharaData is not { } own) return;

        var isNear = own.AreaKind == eAreaKind.MapArea && Vector3.Distance(user.Position, own.Position) <= SharedHealDistance;
        if (!user.IsOwner && !(message.others && isNear)) return;

        var told = MemberHeal(own, message.healHpRate ?? [], message.healState?.Select(state => (EAbnormalState)state).ToList(),
            message.useType, message.range);
        // Each player is told of the party that the item reached on this screen: who took what, and who was passed over and why.
        foreach (var line in told)
            InformationManager.Instance.Init(line);
        var effect = message.useType == UseTypeCure ? eEffectKind.CureCondition : eEffectKind.Cure;
        Send_CreateCharaEffect(own.ID, (int)effect, Vector3.Zero, (int)eSoundID.battle_037);
    }
}
