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
                _ => [],
            };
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
            if (QuestWay.On(quest, npc.PLC_ID, (kind, pos) => Point(npc.PLC_ID, kind, pos), gate => Gate(npc.PLC_ID, gate), to => Way(npc.PLC_ID, to)) == null)
                yield return $"no arrow points to spot {npc.POS} of area {npc.PLC_ID}";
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
            if (QuestWay.On(quest, place.AREA, (kind, pos) => Point(place.AREA, kind, pos), gate => Gate(place.AREA, gate), to => Way(place.AREA, to)) == null)
                yield return $"no arrow points to place {place.DF} of area {place.AREA}";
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
            if (QuestWay.On(quest, town.iAreaId, (kind, pos) => Point(town.iAreaId, kind, pos), gate => Gate(town.iAreaId, gate), to => Way(town.iAreaId, to)) == null)
                yield return $"no arrow points to the gate of town {townId} in area {town.iAreaId}";
            var name = tables.Get<MasterFieldName>().Find(town.iAreaNameId)?.strAreaName ?? "";
            if (!NamesAny(quest, [name]))
                yield return $"its sheet does not name {name}, where its person waits";
        }

        /// <summary>An area is reached by a way into it from another field, which the arrow leads to there.</summary>
        IEnumerable<string> AreaFaults(MasterQuestInfo quest, int areaId)
        {
            var from = tables.Get<MasterAreaInfo>().List.Select(area => area.iAreaId).Where(area => area != areaId && Way(area, areaId) != null).ToList();
            if (from.Count == 0)
                yield return $"no field has a way into area {areaId}";
            foreach (var area in from)
                if (QuestWay.On(quest, area, (kind, pos) => Point(area, kind, pos), gate => Gate(area, gate), to => Way(area, to)) == null)
                    yield return $"no arrow points to the way into area {areaId} from area {area}";
        }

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

        Vector3? Point(int area, eSpawnerKind kind, int pos) =>
            Rows(area).FirstOrDefault(row => row.Row.makeKind == kind && row.Row.pos == pos).Row?.makePos;

        /// <summary>Where the way into another area is taken on a field, as the field's arrow finds it.</summary>
        Vector3? Way(int area, int to)
        {
            foreach (var stage in tables.Get<MasterMapInfo>().Find(area).Where(stage => !stage.IsDungeon()))
            {
                var map = tables.Load<SceneAsset>(stage.GetFieldAssetPath())?.Root;
                if (map == null)
                    continue;
                var changers = map.GetAllBelow<Game_MA_AreaChanger_Warp>(includeInactive: true).Select(changer => (changer.Owner.Position, changer.m_jumpAreaID));
                if (QuestWay.WayInto(to, changers, [.. map.GetAllBelow<Game_Gimmick_BoatMan>(includeInactive: true).Select(ferry => ferry.Owner.Position)]) is { } way)
                    return way;
            }
            return null;
        }

        Vector3? Gate(int area, int townId)
        {
            foreach (var stage in tables.Get<MasterMapInfo>().Find(area).Where(stage => !stage.IsDungeon()))
            {
                var map = tables.Load<SceneAsset>(stage.GetFieldAssetPath())?.Root;
                var gate = map == null ? null
                    : map.GetAllBelow<Game_TownMap_Collider>(includeInactive: true).FirstOrDefault(gate => gate.m_targetTownMapId == townId);
                if (gate != null)
                    return gate.Owner.Position;
            }
            return null;
        }
    }
}
