using Greenvine.Game.Spawner;
using static Greenvine.Game.Game_Spawner_Animal;
using static Greenvine.Game.Game_Spawner_Item;
using static Greenvine.Game.Game_Spawner_Kanban;

namespace Greenvine.Content;

/// <summary>Writes the spawn list of one stage. Rows stand on the ground, and are numbered from the stage's thousand.</summary>
public sealed class SpawnList(int stage, Func<float, float, float> heightAt)
{
    readonly List<SpawnRow> rows = [];
    // Rows written after all the others, so that adding one leaves the numbers of the rows already written as they were.
    readonly List<Action> last = [];

    public IReadOnlyList<SpawnRow> Rows => rows;

    /// <summary>A step that a player who arrives has before an enemy that waits nearby meets them.</summary>
    const float RoomOnArrival = 1;

    /// <param name="arrivals">Where players arrive, which no enemy may meet them on.</param>
    public static void Write(
        Outputs o, int area, int stage, Func<float, float, float> heightAt, Action<SpawnList> fill, IReadOnlyList<Vector2> arrivals)
    {
        var dungeon = MasterData.MapInfo.Find(area, stage)?.IsDungeon() ?? false;
        o.Bundle(SpawnerData.GetSpawnTextAssetPath(area, stage, dungeon), () =>
        {
            var list = new SpawnList(stage, heightAt);
            fill(list);
            foreach (var row in list.last)
                row();
            if (list.rows.CountBy(row => row.Position).FirstOrDefault(count => count.Value > 1) is { Value: > 1 } twice)
                throw new InvalidOperationException($"Area {area}, stage {stage} has two rows at position {twice.Key}.");
            foreach (var enemy in list.rows.Where(row => row.Kind == eSpawnerKind.Enemy))
            {
                // Along the camera's view an enemy is met from farther than its radius.
                var reach = MasterData.Enemy.List.First(row => row.DF == enemy.Subject).fHitRadius * MultiPlay_EnemyData.DepthReach + RoomOnArrival;
                for (var index = 0; index < arrivals.Count; index++)
                {
                    if (Vector2.Distance(arrivals[index], enemy.Spot) < reach)
                        throw new InvalidOperationException(
                            $"Area {area}, stage {stage}: enemy {enemy.Subject} at {enemy.Spot} meets whoever arrives at spawn point {index}, {arrivals[index]}.");
                }
            }
            if (MarksWithoutErrands(list.rows, MasterData.Quest.Find).FirstOrDefault() is { } giver)
                throw new InvalidOperationException($"Area {area}, stage {stage}: {giver}");
            return new TextAsset { Text = string.Join('\n', list.rows) };
        });
    }

    /// <summary>A point on the stage's ground.</summary>
    public Vector3 On(float x, float z) => new(x, heightAt(x, z), z);

    /// <summary>Without items it yields any of its area's.</summary>
    public SpawnRow Gathering(eSpawnItemKind kind, float x, float z, params int[] items) =>
        Add(eSpawnerKind.Item, x, z, _ => $"{(int)kind}").With(items);

    public SpawnRow Carriage(int id, float x, float z, Vector3 target, params int[] items) =>
        Add(eSpawnerKind.Item, x, z, _ => OptionText.Join('/', (int)eSpawnItemKind.Carriage, target.X, target.Y, target.Z, id)).With(items);

    /// <param name="local">Each member of a room meets their own copy of it.</param>
    /// <param name="ambushPercent">Above 0 it is unseen, and attacks with this chance.</param>
    public SpawnRow Enemy(
        int df, int level, float x, float z, eFEnemyAIType ai = eFEnemyAIType.Chaser, bool local = false,
        eFakeEnemy disguise = eFakeEnemy.EnumMax, int ambushPercent = 0, eEnemyAuraSize aura = eEnemyAuraSize.None)
    {
        var enemy = MasterData.Enemy.List.Find(row => row.DF == df) ?? throw new ArgumentException($"There is no enemy {df}.");
        string Option(SpawnRow row) => OptionText.Join(
            '/', (int)enemy.eKind, enemy.iCategory, (int)ai, row.Hours, row.Weathers, local ? 1 : 0, (int)disguise,
            Math.Sign(ambushPercent), ambushPercent, Math.Sign(enemy.bBoss), (int)aura);
        return Add(eSpawnerKind.Enemy, x, z, Option, df, level);
    }

    public SpawnRow Animal(eSpawnAnimalKind kind, float x, float z) => Add(eSpawnerKind.Animal, x, z, _ => $"{(int)kind}");

    public SpawnRow Passerby(float x, float z) => Add(eSpawnerKind.CharaMob, x, z, _ => "");

    /// <summary>A passer-by made by the talker's template.</summary>
    public SpawnRow Talker(float x, float z) => Add(eSpawnerKind.Talker, x, z, _ => "");

    public SpawnRow Npc(int id, eFieldNPC role, float x, float z, string talkFile = "", int quest = 0) =>
        Add(eSpawnerKind.NPC, x, z, row => OptionText.Join('/', id, (int)role, row.Hours, row.Weathers, quest, talkFile), id, quest: quest);

    /// <summary>
    /// Someone who gives a quest that is done once: she carries the errand mark until it is done, and then stands in the same place
    /// with a talk of her own in place of the mark.
    /// </summary>
    public SpawnRow Giver(int id, float x, float z, int quest, string afterwards, int facing)
    {
        last.Add(() => Npc(id, eFieldNPC.Talk, x, z, afterwards).Facing(facing).AppearsWhen(eSpawnControlKind.QuestClear, quest));
        return Npc(id, eFieldNPC.QuestOrder, x, z, quest: quest).Facing(facing).ErasedWhen(eSpawnControlKind.QuestClear, quest);
    }

    /// <summary>Someone who turns up with a talk of their own once a quest is done, written after all the other rows.</summary>
    public void Afterwards(int id, float x, float z, int quest, string talk, int facing) =>
        last.Add(() => Npc(id, eFieldNPC.Talk, x, z, talk).Facing(facing).AppearsWhen(eSpawnControlKind.QuestClear, quest));

    /// <summary>
    /// The givers that would keep the errand mark with nothing left to ask: a quest that cannot be taken again once it is done takes
    /// its giver's mark away with it.
    /// </summary>
    public static IEnumerable<string> MarksWithoutErrands(IEnumerable<SpawnRow> rows, Func<int, MasterQuestInfo?> quest) =>
        rows.Where(row => row.Kind == eSpawnerKind.NPC && row.Quest > 0 && quest(row.Quest) is { } master && !master.IsRetryOK()
                && !row.Control.SequenceEqual([(int)eSpawnControlKind.QuestClear, (int)eSpawnControlExec.Erase, row.Quest]))
            .Select(row => $"Row {row.Position}, the giver of quest {row.Quest}, keeps the errand mark once the quest is done.");

    public SpawnRow QuestArea(float x, float z) => Add(eSpawnerKind.QuestArea, x, z, _ => "");

    public SpawnRow Signboard(string text, eKanbanType type, float x, float z, float distance = 4) =>
        Add(eSpawnerKind.Kanban, x, z, _ => OptionText.Join('/', text.Replace("\n", "<br>"), distance, (int)type)).Solid(FieldProps.SignboardShape(type));

    public SpawnRow Gate(int id, float x, float z, Game_Spawner_Portal.ePortalKind kind = Game_Spawner_Portal.ePortalKind.Field) =>
        Add(eSpawnerKind.Portal, x, z, _ => $"{id}/{(int)kind}").Showing(Game_Spawner_Portal.TemplatePath(kind));

    public SpawnRow Prop(string bundle, float x, float z) => Add(eSpawnerKind.Prefab, x, z, _ => bundle).Showing(bundle);

    /// <param name="local">Each member of a room has their own copy of it.</param>
    public SpawnRow Gimmick(
        string bundle, float x, float z, float radius, bool local = false, Vector3 centre = default,
        float growHeight = 1, float climbYaw = 0) =>
        Add(local ? eSpawnerKind.LocalGimmick : eSpawnerKind.Gimmick, x, z,
            _ => OptionText.Join('\\', centre.X, centre.Y, centre.Z, radius, growHeight, climbYaw, bundle)).Showing(bundle);

    public SpawnRow WindObject(string bundle, float x, float z, params (Vector3 Centre, float Radius)[] spheres) =>
        Add(eSpawnerKind.WindObject, x, z, _ => OptionText.Join(
            '\\', [.. spheres.SelectMany(sphere => new[] { sphere.Centre.X, sphere.Centre.Y, sphere.Centre.Z, sphere.Radius }), bundle])).Showing(bundle);

    public SpawnRow FairyCircle(string bundle, float x, float z, (int Area, int Stage, int Spawn) to = default, int dungeon = 0) =>
        Add(eSpawnerKind.SuperFairyCircle, x, z, _ => OptionText.Join('\\', to.Area, to.Stage, to.Spawn, dungeon, bundle)).Showing(bundle);

    public SpawnRow Add(eSpawnerKind kind, float x, float z, Func<SpawnRow, string> option, int subject = 0, int level = 1, int quest = 0)
    {
        var place = new Vector3(x, heightAt(x, z), z);
        rows.Add(new SpawnRow(stage * 1000 + rows.Count + 1, kind, place, option) { Subject = subject, Level = level, Quest = quest });
        return rows[^1];
    }
}
