/*
 * Loads the built master tables, then fights seeded battles against each enemy in them and checks
 * that they end and that the content gets used. Fight sets up both sides and alternates
 * GiveOrders, which fills gauges and places random orders, with Play, which checks the script and
 * carries out what it asks of the stage. The names of the directions gather in one set across all
 * battles, and the test compares it at the end with the skills and items that the tables offer.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game.Tests.Battle;

/// <summary>Plays the built sample content through the rules alone, standing in for the stage's few duties.</summary>
public sealed class SampleBattleTests : BattleTest
{
    const int BattlesPerEnemy = 20;
    /// <summary>
    /// A battle that never ends fails at this count instead of hanging the run.
    /// </summary>
    const int MostScripts = 1500;
    const float SecondsPerScript = 2;

    readonly HashSet<string> played = [];
    readonly List<MasterItem> items;

    public SampleBattleTests()
    {
        var server = Path.GetFullPath("../../../content/server/Android", AppContext.BaseDirectory);
        foreach (var slot in MasterTableSlot.All)
        {
            // Only the file's name is put in lower case; its folder keeps the case of the slot's
            // path.
            var file = Path.Combine(server, Path.GetDirectoryName(slot.Path)!, Path.GetFileName(slot.Path).ToLowerInvariant() + ".dat");
            slot.Set(Bundle.Decode(File.ReadAllBytes(file)).Main);
        }
        // Reads a table that the loop above has just filled, so it must come after it.
        items = MasterData.Item.List.FindAll(item => (ECategory)item.CATEG is ECategory.eBOMB or ECategory.eRECOVERY or ECategory.eSUPPORT);
    }

    [Fact]
    public void Every_battle_ends_and_every_skill_and_item_gets_its_turn()
    {
        foreach (var enemy in MasterData.Enemy.List)
        {
            // Each DF gets its own run of seeds, for example 140 to 159 for DF 7.
            for (var seed = 0; seed < BattlesPerEnemy; seed++)
                Fight(enemy, enemy.DF * BattlesPerEnemy + seed);
        }

        var skills = MasterData.Chara.List.SelectMany(chara => chara.SKILL.Select(entry => entry.DF))
            .Concat(MasterData.Enemy.List.SelectMany(enemy => enemy.sParam.SKILL.Select(entry => entry.DF)))
            .Where(id => MasterData.Skill.Find(id)!.type == EBattleType.eACTIVESKILL);
        // What is left after Except are the names never played, so a failure lists them. Skill 12
        // is looked for as SkillCinema_0012.
        Assert.Empty(skills.Select(id => $"SkillCinema_{id:D4}").Concat(items.Select(item => $"ItemCinema_{item.DF:D8}")).Except(played));
    }

    void Fight(EnemyInfo enemy, int seed)
    {
        // Seeding comes before the first draw, so the seed named in a failure replays the same
        // battle.
        Dice.Seed(seed);
        NewBattle();
        var (level, handicap) = (Dice.Range(1, 51), Dice.Range(0, 30));
        // Sorting by a random key shuffles the cast; the keys are drawn when the loop below begins
        // to read it.
        var cast = MasterData.Chara.List.Where(chara => chara.SPEC != null).OrderBy(_ => Dice.Value);
        foreach (var chara in cast.Take(Dice.Range(1, 5)))
            Recruit(chara, level);
        for (var count = enemy.IsBoss() ? 1 : Dice.Range(1, 4); count > 0; count--)
            Summon(enemy.DF, level + handicap);
        Battle.SetItemDF(Own.ID, [.. items.Select(item => new AIItemInfo { DF = Carry(item.DF, Dice.Range(0, 101)).DF })]);

        for (var scripts = 0; Battle.IsActive; scripts++)
        {
            Assert.True(scripts < MostScripts, $"The battle of seed {seed} against {enemy.strName} does not end.");
            GiveOrders();
            Play(Turn());
        }
    }

    void Recruit(MasterChara chara, int level)
    {
        var (member, spec) = (Ally(), chara.GetParam(level)!);
        var record = member.CharaMemberData!;
        (record.DF, record.CharaID, record.Level, record.HPMax, record.ActionSpeed) = (chara.DF, chara.DF, level, spec.HP, spec.SPD);
        (member.Atk, member.AtkOrigin, member.MagicAtk) = (spec.SATK, spec.SATK, spec.MATK);
        (member.Def, member.MagicDef, member.Dex, member.Eva, member.Critical) = (spec.SDEF, spec.MDEF, spec.SDA, spec.DDG, spec.QTH);

        // Some arrive wounded, or even fallen, from an earlier battle.
        member.HP = Dice.Range(-spec.HP / 4, spec.HP * 2);

        // A lookup gives an empty sequence for a type that is missing, so a character without
        // passives needs no check.
        var skills = chara.GetSkillList(level).Select(id => MasterData.Skill.Find(id)!).ToLookup(skill => skill.type);
        foreach (var (slot, skill) in skills[EBattleType.eACTIVESKILL].Index())
            record.SetActiveSkillID(slot, skill.id);
        Teach(member, [.. skills[EBattleType.ePASSIVESKILL].SelectMany(skill => skill.Components()).Select(part =>
            MasterData.Skill.Find(part.id)!)]);
        Assert.InRange(member.ActiveSkillList.Count, 1, 2);
    }

    /// <summary>
    /// The number is one past the enemies already listed, which also serves those called in during
    /// the battle.
    /// </summary>
    void Summon(int df, int level) => OnStage(Battle.AddEnemy(new(df, Battle.EnemyMemberList.Count + 1, level)));

    void GiveOrders()
    {
        foreach (var member in Battle.Members.Where(member => member.IsActive))
        {
            foreach (var (slot, skill) in member.ActiveSkillList.Index())
            {
                // The cast drops the fraction: an empty gauge with an spAdd of 2.75 goes to 5, not
                // 5.5.
                member.SetSP(slot, (int)(member.GetSP(slot) + skill.spAdd * SecondsPerScript));
                // The chance is tested last, so a number is drawn only where an order is possible,
                // and no second skill is ordered while one is pending.
                if (member.IsChara && member.IsUseSkill(slot) && !Battle.HasPendingSkill && Chance.Passes(0.3f))
                    RealtimeView_MultiPlay.Send_BattleInterruptSkill(member, slot);
            }
        }
        if (Chance.Passes(0.05f))
            RealtimeView_MultiPlay.Send_BattleInterruptItem(Participant, 0, items[Dice.Range(0, items.Count)].DF);
    }

    void Play(string script)
    {
        // This marker is a placeholder of the rules and must be gone from a finished script.
        Assert.DoesNotContain("@PassiveReserve", script);
        Assert.All(Words(script, "@CinemaSetRegister"), words => Assert.Equal(2, words.Length));
        Assert.All(Battle.Members, member => Assert.True(member.HP <= member.HPMax));
        played.UnionWith(Directions(script));
        Participant.useItemList.AddRange(Words(script, "@ItemUse").Select(words => long.Parse(words[0])));
        // The caller is looked up by the number in the script, and the newcomer takes its DF and
        // level.
        foreach (var caller in Words(script, "@JoinEnemy").Select(words => new Member(int.Parse(words[0])).EnemyMemberData!))
            Summon(caller.DF, caller.Level);
    }
}
