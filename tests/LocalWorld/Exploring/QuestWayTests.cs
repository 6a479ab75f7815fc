using Greenvine.Game.Spawner;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Every quest that sends the player to someone or somewhere finds them there, and the game points the way: the quest's own sheet
/// names the place, the person or place carries the quest's mark, and the field's arrow leads to it from where the player is sent.
/// </summary>
public sealed class QuestWayTests : WorldTest
{
    static readonly EQuestType[] Talks = [EQuestType.Talk, EQuestType.TalkItem, EQuestType.TalkDelivery];

    [Fact]
    public void Every_person_and_place_that_a_quest_sends_the_player_to_is_there_and_pointed_to()
    {
        var faults = new List<string>();
        Host.Change(Play().Profile, user =>
        {
            var world = new World(user.Tables);
            foreach (var quest in user.Tables.Quests.List.Where(quest => quest.GROUP != EQuestGroup.Extra))
                faults.AddRange(world.Faults(quest).Select(fault => $"{quest.DF} {quest.NAME}: {fault}"));
        });

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>What the tables and the built maps hold of the places that quests send the player to.</summary>
    sealed class World(MasterTables tables)
    {
        public IEnumerable<string> Faults(MasterQuestInfo quest)
        {
            if (Talks.Contains(quest.TYPE))
                return PersonFaults(quest);
            return quest.TYPE switch
            {
                EQuestType.Place => PlaceFaults(quest),
                EQuestType.Town => quest.VIL is [var town, ..] ? TownFaults(quest, town.DF) : ["it names no town to go to"],
                EQuestType.Area => quest.REG is [var area, ..] ? AreaFaults(quest, area.DF) : ["it names no area to go to"],
                EQuestType.Subjugation or EQuestType.Item or EQuestType.Pickup when quest.GetTargetList() is [{ AREA: > 0 } target, ..] =>
                    TargetAreaFaults(quest, target.AREA),
                _ => [],
            };
        }

        /// <summary>
        /// What is to be beaten or gathered in one area is sought there: the sheet names the area, and from every other field with a way
        /// into it the arrow leads to that way.
        /// </summary>
        IEnumerable<string> TargetAreaFaults(MasterQuestInfo quest, int areaId)
        {
            var name = tables.Get<MasterAreaInfo>().Find(areaId) is { } info ? tables.Get<MasterFieldName>().Find(info.iAreaNameId)?.strAreaName ?? "" : "";
            if (name.Length == 0 || !$"{quest.NAME}{quest.DESC}{quest.CONDITION}".Contains(name, StringComparison.Ordinal))
                yield return $"its sheet does not name {name}, where its targets are";
            foreach (var fault in AreaFaults(quest, areaId))
                yield return fault;
        }

        IEnumerable<string> PersonFaults(MasterQuestInfo quest)
        {
            if (quest.GetNpcFD(EQuestSTP.TryTarget) is not { CHA_ID: > 0 } npc)
            {
                yield return "it names nobody to go to";
                yield break;
            }

            // The academy's hall brings whoever a running quest names, with the quest's mark on the talk button.
            switch ((ENPCPlace)npc.PLC)
            {
                case ENPCPlace.eACADEMY:
                    break;
                case ENPCPlace.eFIELD:
                    foreach (var fault in FieldPersonFaults(quest, npc))
                        yield return fault;
                    break;
                case ENPCPlace.eTOWN:
                    var spots = tables.Load<SceneObject>(Game_TownMap_Manager.GetSpotDataAssetPath(npc.PLC_ID));
                    var spot = spots == null ? null
                        : spots.GetAllBelow<Game_PaperMap_SpotData>(includeInactive: true).FirstOrDefault(spot => spot.m_linkSpotId == npc.POS);
                    if (spot == null || spot.m_spotKind != Town.eSpot.NPC)
                        yield return $"town {npc.PLC_ID} has no person's spot {npc.POS}";
                    foreach (var fault in TownFaults(quest, npc.PLC_ID))
                        yield return fault;
                    break;
                default:
                    yield return $"its person stands in no place ({npc.PLC})";
                    break;
            }
        }

        IEnumerable<string> FieldPersonFaults(MasterQuestInfo quest, MasterQuestInfo.Npc_fd npc)
        {
            var row = Rows(npc.PLC_ID).FirstOrDefault(row => row.Row.makeKind == eSpawnerKind.NPC && row.Row.pos == npc.POS);
            if (row.Row == null)
            {
                yield return $"nobody stands at spot {npc.POS} of area {npc.PLC_ID}";
                yield break;
            }
            // Only a quest's own person shows its mark over the head and takes its talk.
            if ((eFieldNPC)new OptionText(row.Row.optionData, '/').Int(1) != eFieldNPC.QuestTarget)
                yield return $"the person at spot {npc.POS} of area {npc.PLC_ID} is not one whom quests send the player to";
            foreach (var stage in StagesWithoutArrow(quest, npc.PLC_ID))
                yield return $"no arrow points to spot {npc.POS} of area {npc.PLC_ID} from its stage {stage}";
            if (!NamesAny(quest, FieldNames(npc.PLC_ID, row.Stage)))
                yield return $"its sheet names none of {string.Join('、', FieldNames(npc.PLC_ID, row.Stage))}, where its person stands";
        }

        IEnumerable<string> PlaceFaults(MasterQuestInfo quest)
        {
            if (quest.ARA is not [var place, ..])
            {
                yield return "it names no place to go to";
                yield break;
            }
            var row = Rows(place.AREA).FirstOrDefault(row => row.Row.makeKind == eSpawnerKind.QuestArea && row.Row.pos == place.DF);
            if (row.Row == null)
            {
                yield return $"area {place.AREA} has no quest place {place.DF}";
                yield break;
            }
            foreach (var stage in StagesWithoutArrow(quest, place.AREA))
                yield return $"no arrow points to place {place.DF} of area {place.AREA} from its stage {stage}";
            if (!NamesAny(quest, FieldNames(place.AREA, row.Stage)))
                yield return $"its sheet names none of {string.Join('、', FieldNames(place.AREA, row.Stage))}, where its place lies";
        }

        /// <summary>A town is walked into from its area's gate, which the arrow leads to, and which the sheet names.</summary>
        IEnumerable<string> TownFaults(MasterQuestInfo quest, int townId)
        {
            var town = tables.Get<MasterTownInfo>().Find(townId);
            if (town == null)
            {
                yield return $"there is no town {townId}";
                yield break;
            }
            foreach (var stage in StagesWithoutArrow(quest, town.iAreaId))
                yield return $"no arrow points to the gate of town {townId} in area {town.iAreaId} from its stage {stage}";
            var name = tables.Get<MasterFieldName>().Find(town.iAreaNameId)?.strAreaName ?? "";
            if (!NamesAny(quest, [name]))
                yield return $"its sheet does not name {name}, where its person waits";
        }

        /// <summary>An area is reached by a way into it from another field, which the arrow leads to there.</summary>
        IEnumerable<string> AreaFaults(MasterQuestInfo quest, int areaId)
        {
            var from = tables.Get<MasterAreaInfo>().List.Select(area => area.iAreaId).Where(area => area != areaId && Stages(area).Any(stage => Way(area, stage, areaId, 0) != null)).ToList();
            if (from.Count == 0)
                yield return $"no field has a way into area {areaId}";
            foreach (var area in from)
                if (Stages(area).All(stage => Arrow(quest, area, stage) == null))
                    yield return $"no arrow points to the way into area {areaId} from area {area}";
        }

        /// <summary>The stages of the area, as the field has them one at a time, from which the quest's arrow points nowhere.</summary>
        IEnumerable<int> StagesWithoutArrow(MasterQuestInfo quest, int area) => Stages(area).Where(stage => Arrow(quest, area, stage) == null);

        (Vector3, float)? Arrow(MasterQuestInfo quest, int area, int stage) => QuestWay.On(quest, area,
            (kind, pos) => Rows(area).FirstOrDefault(row => row.Stage == stage && row.Row.makeKind == kind && row.Row.pos == pos).Row?.makePos,
            gate => Gate(area, stage, gate), (to, toStage) => Way(area, stage, to, toStage));

        IEnumerable<int> Stages(int area) => tables.Get<MasterMapInfo>().Find(area).Where(stage => !stage.IsDungeon()).Select(stage => stage.iStageID);

        static bool NamesAny(MasterQuestInfo quest, IEnumerable<string> names) =>
            names.Any(name => name.Length > 0 && $"{quest.DESC}{quest.CONDITION}".Contains(name, StringComparison.Ordinal));

        /// <summary>The names by which a spot of an area's stage is known: the area's own, and its stage's on the world map.</summary>
        List<string> FieldNames(int area, int stage)
        {
            var names = new List<string>();
            if (tables.Get<MasterAreaInfo>().Find(area) is { } info && tables.Get<MasterFieldName>().Find(info.iAreaNameId) is { } name)
                names.Add(name.strAreaName);
            names.AddRange(tables.Get<MasterGateInfo>().List.Where(gate => gate.iArea == area && gate.iStage == stage).Select(gate => gate.strName));
            return [.. names.Distinct()];
        }

        IEnumerable<(SpawnerData Row, int Stage)> Rows(int area)
        {
            foreach (var stage in tables.Get<MasterMapInfo>().Find(area).Where(stage => !stage.IsDungeon()))
            {
                var list = tables.Load<TextAsset>(SpawnerData.GetSpawnTextAssetPath(stage.iAreaID, stage.iStageID, false));
                foreach (var row in SpawnListText.Parse(list?.Text ?? ""))
                    yield return (row, stage.iStageID);
            }
        }

        /// <summary>Where the way into an area, or a stage of it, is taken on one stage of a field, as the field's arrow finds it.</summary>
        Vector3? Way(int area, int stage, int to, int toStage)
        {
            var map = Map(area, stage);
            if (map == null)
                return null;
            var changers = map.GetAllBelow<Game_MA_AreaChanger_Warp>(includeInactive: true)
                .Select(changer => (changer.Owner.Position, changer.m_jumpAreaID, changer.m_jumpStageID));
            return QuestWay.WayInto(to, toStage, changers, [.. map.GetAllBelow<Game_Gimmick_BoatMan>(includeInactive: true).Select(ferry => ferry.Owner.Position)]);
        }

        SceneObject? Map(int area, int stage) =>
            tables.Get<MasterMapInfo>().Find(area).FirstOrDefault(map => !map.IsDungeon() && map.iStageID == stage) is { } found
                ? tables.Load<SceneAsset>(found.GetFieldAssetPath())?.Root : null;

        /// <summary>A town's gate on one stage of a field, or else the way to the stage where it stands.</summary>
        Vector3? Gate(int area, int stage, int townId)
        {
            var map = Map(area, stage);
            var gate = map == null ? null
                : map.GetAllBelow<Game_TownMap_Collider>(includeInactive: true).FirstOrDefault(gate => gate.m_targetTownMapId == townId);
            if (gate != null)
                return gate.Owner.Position;
            return tables.Get<MasterTownInfo>().Find(townId) is { } town && QuestWay.GateStage(town) is > 0 and var gateStage
                ? Way(area, stage, town.iAreaId, gateStage) : null;
        }
    }
}
