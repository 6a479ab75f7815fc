namespace Greenvine.Journeys;

/// <summary>
/// What a battle and its level rise say of the party against what the world holds, watched on every frame of a journey that meets an
/// enemy: each member of the player's own party fights with the figures that the world's record of it gives (its level, what it wears
/// and the items the world holds), or, in a lesson of the guided start, with the lesson's own; and a level rise names the level that the
/// world holds and the figures of that level.
/// </summary>
static class WorldFigures
{
    /// <summary>Holds each new battle, and each level rise shown, of the given player against the world.</summary>
    public static string[] Step(Player player)
    {
        List<string> faults = [];
        if (player.InGame(NewFighters) is { Length: > 0 } fighters)
        {
            var user = player.Stored;
            var details = fighters.Select(df => user.Party.Find(df) is { } member ? Json.Write(member.ToDetail(user)) : "").ToArray();
            var items = Json.Write(user.Inventory.Items);
            faults.AddRange(player.InGame(() => CompareFighters(details, items)));
        }
        if (player.InGame(NewRise) is [var chara, var shown])
        {
            (int Level, int FoodStep) held = player.Stored.Party.Find(chara) is { } member ? (member.Level, member.FoodStep) : (0, 0);
            if (held.Level != shown)
                faults.Add($"the level rise of {chara} says Lv {shown}, and the world holds Lv {held.Level}");
            else
                faults.AddRange(player.InGame(() => CompareRise(held.Level, held.FoodStep)));
        }
        return [.. faults];
    }

    // On the client: the battle last held against the world, and the rise.
    static MultiPlay_BattleData? comparedBattle;
    static LevelUpManager? comparedRise;

    /// <summary>The characters of the player's own party in a battle not yet compared, once they stand in it.</summary>
    static int[] NewFighters()
    {
        var data = Game_BattleArea_MultiPlay.BattleData;
        if (data == null || ReferenceEquals(data, comparedBattle) || RealtimeView_MultiPlay.CurrentCharaData is not { } own)
            return [];
        var mine = OwnFighters(data, own);
        if (mine.Count == 0)
            return [];
        comparedBattle = data;
        return [.. mine.Select(member => member.CharaMemberData!.DF)];
    }

    static List<MultiPlay_BattleMemberData> OwnFighters(MultiPlay_BattleData data, MultiPlay_CharaData own) =>
        [.. data.Members.Where(member => member.IsChara && member.CharaMemberData is { } record && own.MemberList.ContainsValue(record))];

    /// <param name="details">The world's record of each fighter, in the order given, as JSON; empty for a character the world has not.</param>
    static string[] CompareFighters(string[] details, string items)
    {
        var data = comparedBattle!;
        var fighters = OwnFighters(data, RealtimeView_MultiPlay.CurrentCharaData!);
        var held = Json.Read<List<InventoryInfo>>(items) ?? [];
        var lesson = BattleTutorialSteps.IsOver ? 0 : TutorialBattle.Due();
        var script = new TutorialBattle();
        script.Init(lesson);
        List<string> faults = [];
        foreach (var (member, text) in fighters.Zip(details))
        {
            // A lesson's party is its own: a member who joins the party later fights in it already.
            var record = member.CharaMemberData!;
            var scripted = lesson > 0 && record.Index < script.spec.PT.Count;
            var detail = Json.Read<CharaDetail>(text);
            if (detail == null && !scripted)
            {
                faults.Add($"{member.Name} fights, and the world has no such character");
                continue;
            }
            var expected = scripted ? script.spec.PT[record.Index] : GameUtil.GetTotalParam(detail!, detail!.EQU, detail.SUB, held);
            var whose = scripted ? $"lesson {lesson}'s" : "the world's";
            (string Name, int Battle, int Expected)[] figures =
            [
                ("life", member.HPMax, expected.HP), ("physical attack", member.Atk, expected.SATK), ("physical defence", member.Def, expected.SDEF),
                ("magic attack", member.MagicAtk, expected.MATK), ("magic defence", member.MagicDef, expected.MDEF),
                ("speed", record.ActionSpeed, expected.SPD),
            ];
            faults.AddRange(figures.Where(figure => figure.Battle != figure.Expected)
                .Select(figure => $"{member.Name} fights with {figure.Name} {figure.Battle}, {whose} figure is {figure.Expected}"));
            if (!scripted && record.Level != detail!.STT.LV)
                faults.Add($"{member.Name} fights at Lv {record.Level}, and the world holds Lv {detail.STT.LV}");
        }
        return [.. faults];
    }

    /// <summary>The character and the level that a level rise not yet compared shows, once it has counted up and waits for 確定.</summary>
    static int[] NewRise()
    {
        var rise = Scenes.Find<LevelUpManager>();
        if (rise == null || ReferenceEquals(rise, comparedRise) || !rise.m_goOKButton.IsActiveInHierarchy)
            return [];
        comparedRise = rise;
        return int.TryParse(rise.m_sAfterLevel.Text, out var level) ? [rise.m_iCharaDF, level] : [rise.m_iCharaDF, -1];
    }

    static string[] CompareRise(int level, int foodStep)
    {
        var rise = comparedRise!;
        var expected = MasterData.Chara.Load(rise.m_iCharaDF)?.GetParam(level, foodStep);
        if (expected == null)
            return [];
        var values = expected.GetDispParamArray();
        List<string> faults = [];
        foreach (var row in rise.m_sParam.Owner.GetAllBelow<EquipmentParam>().Where(row => row.Owner.IsActiveInHierarchy))
        {
            var kinds = UIDefine.cvPARAM_INFO.Where(info => info.Value.sName == row.m_sTitle.Text && info.Value.sSubName == row.m_sSubTitle.Text)
                .Select(info => (int)info.Key).Where(kind => kind < values.Length).ToList();
            if (kinds is [var kind] && row.m_sValue.Text != values[kind].ToString())
                faults.Add($"the level rise shows {row.m_sTitle.Text}{row.m_sSubTitle.Text} {row.m_sValue.Text}, and Lv {level} has {values[kind]}");
        }
        return [.. faults];
    }
}
