using Greenvine.Game.ADV;

namespace Greenvine.Journeys;

/// <summary>
/// Who speaks is there: every line of a talk that a journey plays is kept with who stands on the stage or the field as it is read, and
/// the journey fails at the first line spoken by someone who is not there and does not come on after it (a call from off the stage is
/// one who runs on), at a line of the guide fairy while she is not out, at someone who has said farewell and still stands there once
/// the talk is over, or stands there again before a talk or a welcome brings them back, at a person of the field seen in two places at
/// once, and at one who turns up somewhere else on the field with no word from them of going there. A person stands in one place at a
/// time for the story: one seen or heard in one place (an area, a village, the academy, where the face is who speaks) who is next seen
/// in another, while nothing of the story that concerns them has moved on (no quest that names them has changed) and with no word of
/// theirs of going, is in two places at once.
/// </summary>
public static class SpeakersPresent
{
    const int FramesPerSecond = 30;
    // How long a call from off the stage may wait for its speaker to come on, and a farewell for its speaker to be gone.
    const int SecondsToArrive = 10, SecondsToLeave = 3;
    // How long after a word of going its speaker may still be on the way, taking a few steps and then being set down elsewhere.
    const int SecondsOnTheWay = 30;
    // How far a person of the field walks between two looks, at most; farther, and they were put there.
    const float Stride = 4f, Apart = 1f;
    const int LookEvery = 10;

    // Words by which a speaker takes leave of the player there and then.
    static readonly string[] Farewells = ["先走一步", "學園見", "告辭", "我先走了", "我走了", "先回去了", "下次見", "明天見", "再見"];

    /// <summary>A line as it was read, and who was there.</summary>
    public sealed record Line(int Frame, string Speaker, int Face, string Text, string Where, int[] Present);

    /// <summary>A figure that stands for someone: whose it is and where it stands.</summary>
    public readonly record struct Figure(int Id, Vector3 At, bool Companion);

    /// <summary>What one frame shows of the talk and the people.</summary>
    public sealed class Sight
    {
        public string Where { get; set; } = "";
        public int Visit { get; set; }
        public bool Talking { get; set; }
        public string Speaker { get; set; } = "";
        public int Face { get; set; }
        public string Text { get; set; } = "";
        public bool Typed { get; set; }
        public bool FairyOut { get; set; }
        public bool Welcome { get; set; }
        public bool OnStage { get; set; }
        public bool InScene { get; set; }
        public Figure[] Figures { get; set; } = [];
        /// <summary>The map the player is in (an area, a village or the academy); empty in a battle and elsewhere.</summary>
        public string Place { get; set; } = "";
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Player, Watcher> Watchers = [];

    /// <summary>Keeps the check on every frame of the playtest, for each of its players.</summary>
    public static void Watch(Playtest playtest) => playtest.FrameChecks.Add(() =>
    {
        foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
            Watchers.GetValue(player, _ => new Watcher()).Look(player);
    });

    sealed class Watcher
    {
        // Every line read, kept to show the last of them when the story breaks.
        readonly List<Line> Lines = [];
        int frame, visit = -1;
        string lastKey = "";
        // Those who spoke while not there, and the frame by which they are to have come on.
        readonly Dictionary<int, (Line Line, int By)> awaited = [];
        // Those who took their leave, with the line, and whether the talk of it is over (from which frame).
        readonly Dictionary<int, (Line Line, int Over)> gone = [];
        // Where each person of the field was last seen in this visit, and whether they were seen at the last look.
        readonly Dictionary<int, (Vector3 At, int Looks, bool Seen, Line? Word)> seen = [];
        readonly Dictionary<int, Line> lastWord = [];
        readonly Dictionary<int, int> lastWordAt = [];
        // Where each person was last seen or heard, with what of the story that concerns them stood then, and the frame they were first
        // met there.
        readonly Dictionary<int, (string Place, string Story, int Frame)> whereabouts = [];
        // When each person last said that they were going somewhere.
        readonly Dictionary<int, int> wentAt = [];

        public void Look(Player player)
        {
            frame++;
            var talkChanging = player.InGame(TalkKey) is var key && key != lastKey;
            if (!talkChanging && frame % LookEvery != 0 && awaited.Count == 0 && gone.Count == 0)
                return;
            var now = player.InGame(Read);
            if (now == null)
                return;
            if (now.Visit != visit)
            {
                visit = now.Visit;
                seen.Clear();
            }
            var present = now.Figures.Select(figure => figure.Id).ToHashSet();

            if (now.Talking && now.Typed && now.Text.Length > 0 && key != lastKey)
            {
                lastKey = key;
                var line = new Line(frame, now.Speaker, now.Face, now.Text, now.Where, [.. present.Order()]);
                Lines.Add(line);
                Heard(player, now, line, present);
            }
            else if (!now.Talking)
                lastKey = "";

            foreach (var (id, (line, by)) in awaited.ToList())
            {
                if (present.Contains(id))
                    awaited.Remove(id);
                else if (frame > by)
                    Fault(player, $"{line.Speaker} says 「{line.Text}」 ({line.Where}) while not there, and does not come on after it");
            }

            foreach (var (id, (line, over)) in gone.ToList())
            {
                if (now.Welcome)
                    gone.Remove(id);
                else if (over < 0 && !now.Talking)
                    gone[id] = (line, frame);
                else if (over >= 0 && present.Contains(id) && frame - over > SecondsToLeave * FramesPerSecond)
                    Fault(player, $"{line.Speaker} said 「{line.Text}」 ({line.Where}) and is still there, or back with no scene that brings them ({now.Where})");
            }

            if (now.Where == "field" && !now.OnStage)
                Places(player, now);
            if (now.Place.Length > 0 && !now.OnStage)
                Whereabouts(player, now);
        }

        // Each person seen (or, where no one stands, heard) in this map is here; one last met in another map with the story standing as
        // it did then, and no word of theirs since of going, was put here while still there.
        void Whereabouts(Player player, Sight now)
        {
            var here = now.Figures.Where(figure => !figure.Companion).Select(figure => figure.Id).ToHashSet();
            if (now.Where == "elsewhere" && now.Talking && now.Face > 2)
                here.Add(now.Face);
            foreach (var id in here)
            {
                // The passers-by of a crowd are nobody in particular; the people whom the quests name are somebody.
                if (player.InGame(() => StoryOf(id)) is not { } story)
                    continue;
                if (whereabouts.TryGetValue(id, out var was) && was.Place != now.Place && was.Story == story)
                {
                    var told = wentAt.TryGetValue(id, out var saidAt) && saidAt >= was.Frame;
                    if (!told)
                        Fault(player, $"{id} was in {was.Place} and is in {now.Place}, with nothing of the story moving them and no word of going");
                }
                // Kept from the frame of coming here: a word of going said while here counts.
                whereabouts[id] = (now.Place, story, was.Place == now.Place ? was.Frame : frame);
            }
        }

        void Heard(Player player, Sight now, Line line, HashSet<int> present)
        {
            if (line.Speaker.Length == 0)
                return;
            if (line.Face < 1)
            {
                if (line.Speaker == "芽芽" && !now.FairyOut)
                    Fault(player, $"芽芽 says 「{line.Text}」 ({line.Where}) while she is not out");
                return;
            }
            lastWord[line.Face] = line;
            lastWordAt[line.Face] = frame;
            if (Farewells.Concat(Goings).Any(words => line.Text.Contains(words, StringComparison.Ordinal)))
                wentAt[line.Face] = frame;
            gone.Remove(line.Face);
            if (Farewells.Any(words => line.Text.Contains(words, StringComparison.Ordinal)))
                gone[line.Face] = (line, -1);
            // Where there is no stage, as over a menu of the academy, the face is who speaks.
            if (now.Where is "field" or "battle" && !present.Contains(line.Face))
                awaited.TryAdd(line.Face, (line, frame + SecondsToArrive * FramesPerSecond));
        }

        void Places(Player player, Sight now)
        {
            foreach (var group in now.Figures.GroupBy(figure => figure.Id))
            {
                var figures = group.ToArray();
                if (figures.Any(one => figures.Any(other => Vector3.Distance(one.At, other.At) > Apart)))
                    Fault(player, $"{group.Key} stands in two places at once: {string.Join(", ", figures.Select(figure => figure.At))}");
            }

            // One who stood somewhere for a while and is next seen somewhere else, farther than a walk, was put there, as under a
            // black-out: a word of theirs tells it. A figure just come may be set in its place first; a companion keeps to the player.
            var here = now.Figures.Where(figure => !figure.Companion).GroupBy(figure => figure.Id).ToDictionary(group => group.Key, group => group.First().At);
            foreach (var (id, (at, looks, was, word)) in seen.ToList())
            {
                if (!here.TryGetValue(id, out var place))
                {
                    seen[id] = (at, looks, false, word);
                    continue;
                }
                lastWord.TryGetValue(id, out var said);
                var onTheWay = lastWordAt.TryGetValue(id, out var saidAt) && frame - saidAt <= SecondsOnTheWay * FramesPerSecond;
                var told = said != null && (onTheWay || !ReferenceEquals(said, word))
                    && Farewells.Concat(Goings).Any(words => said.Text.Contains(words, StringComparison.Ordinal));
                var moved = Vector3.Distance(at, place) > (was ? Stride : Apart * 2);
                // A scene stages its people where it needs them: it tells their coming itself.
                if (moved && looks >= 2 && !told && !now.InScene)
                    Fault(player, $"{id} stood at {at}{(was ? "" : ", was gone,")} and turns up at {place} with no word of going there");
                // A word of going is spent on the move it tells, not on the looks before the move, as the talk plays out.
                seen[id] = (place, moved ? 1 : looks + 1, true, moved && told ? said : word);
            }
            foreach (var (id, place) in here.Where(pair => !seen.ContainsKey(pair.Key)))
                seen[id] = (place, 1, true, lastWord.GetValueOrDefault(id));
        }

        void Fault(Player player, string what)
        {
            var before = Lines.TakeLast(6).Select(heard => $"  {heard.Where} {heard.Speaker}: {heard.Text} [{string.Join(",", heard.Present)}]");
            throw player.Failure($"Who speaks is not there, at frame {frame}: {what}.\nThe last lines:\n{string.Join('\n', before)}");
        }
    }

    // Words by which a speaker tells that they are going somewhere else, or taking the player along, as a ferryman who rows off.
    static readonly string[] Goings = ["送去", "過去", "回去", "先去", "先回", "坐穩", "出門", "先出發"];

    // The states of the quests that name a person (as their giver, at one of their steps or as whom they ask the player to talk to): a
    // person is moved by the story when one of them changes. None for one whom no quest names.
    static string? StoryOf(int id)
    {
        var state = GameStateManager.Instance;
        var named = MasterData.Quest.List.Where(quest => quest.NPC == id || quest.NPC_FD.Any(step => step != null && step.CHA_ID == id)
            || quest.TALK?.Any(talk => talk.DF == id) == true).Select(quest => quest.DF).ToHashSet();
        if (state == null || named.Count == 0)
            return null;
        return string.Join(",", state.sQuestStatusList.Where(quest => named.Contains(quest.DF)).OrderBy(quest => quest.DF)
            .Select(quest => $"{quest.DF}:{quest.STT}:{quest.STP}"));
    }

    static string TalkKey() =>
        Scenes.Find<UIManager>() is var story && story != null && story.m_sTalk.m_goWindow.IsActiveInHierarchy
            ? NameOf(story.m_sTalk) + "|" + story.m_sTalk.m_sContent.Text
            : "";

    static Sight? Read()
    {
        var story = Scenes.Find<UIManager>();
        var talk = story != null && story.m_sTalk.m_goWindow.IsActiveInHierarchy ? story.m_sTalk : null;
        var inBattle = Bumping.IsBattle() && RealtimeView_MultiPlay.CurrentCharaData?.BattleData != null;
        var field = Game_Manager.GetInst();
        return new Sight
        {
            Where = inBattle ? "battle" : field != null ? "field" : "elsewhere",
            // A village's map is a place of its own, apart from the field around it.
            Visit = field == null ? 0 : Game_TownMap_Manager.GetInst() is var town && town != null && town.Owner.IsActiveInHierarchy
                ? town.GetHashCode() : field.GetHashCode() ^ Game_Manager.AreaID,
            Talking = talk != null && talk.IsBringin,
            Speaker = talk != null ? NameOf(talk) : "",
            Face = talk != null ? talk.CharaID : 0,
            Text = talk != null ? talk.m_sContent.Text.Trim() : "",
            Typed = talk != null && !talk.IsTextMove,
            FairyOut = Scenes.Find<TutorialFairyObj>() is { Owner.IsActiveInHierarchy: true },
            Welcome = Gema_UI_MemberIn.IsDisp(),
            Figures = Figures(out var onStage),
            OnStage = onStage,
            InScene = !ADVManager.IsEnd,
            // On the way between two maps (under the black-out, aboard the ferry, or asked for elsewhere) the player is in neither.
            // (The black-out is asked about only once the game has made it: asking makes one.)
            Place = inBattle || (LoadingManager.IsExist && !LoadingManager.IsEnd) || (Game_Chara_MA_Player.GetInst() != null && Game_Chara_MA_Player.m_isOnBoat)
                || Game_MA_GateManager.IsExistRequest() ? "" : field != null && Game_Manager.AreaID > 0
                ? Game_TownMap_Manager.GetInst() is var place && place != null && place.Owner.IsActiveInHierarchy && Game_TownMap_Manager.GetTownId() > 0 ? $"village {Game_TownMap_Manager.GetTownId()}" : $"area {Game_Manager.AreaID}"
                : field == null && Scenes.Find<Academy_Manager>() != null ? "academy" : "",
        };
    }

    // While a battle's stage stands, those on it are there; else those of the field or the academy.
    static Figure[] Figures(out bool onStage)
    {
        var all = Scenes.FindAll<Game_Chara_Base>().Where(figure => figure is not Game_Chara_MenuUI_Base and not Game_Chara_MA_Player && Stands(figure)).ToList();
        var stage = all.Where(figure => figure is Game_Chara_BA_Base).ToList();
        onStage = stage.Count > 0;
        var state = GameStateManager.Instance;
        var party = state != null ? state.sParty : null;
        // A ferryman keeps to his boat, which rows between its piers: like a companion, he goes where it takes him.
        var rowers = Scenes.FindAll<Game_Gimmick_BoatMan>().Select(boat => boat.m_scrNPC).Where(rower => rower != null).ToHashSet();
        return [.. (stage.Count > 0 ? stage : all).Select(figure => figure.GetMakeCharaData() is { } look
                ? new Figure(look.charaId, figure.Owner.Position, party != null && party.GetMember(look.charaId) != null || rowers.Contains(figure)) : default)
            .Where(figure => figure.Id > 2)];
    }

    static string NameOf(TalkWindow talk) => talk.m_asName.Length > 0 && talk.m_asName[0] != null ? talk.m_asName[0].Text : "";

    // A figure stands there while it is drawn, or kept out of sight only because the talk shows its face in its place.
    static bool Stands(Game_Chara_Base figure) =>
        figure.Owner.IsActiveInHierarchy && figure.Owner.LocalScale.X > 0 && figure.Owner.Position.Y < 50
        && figure.m_charaModelRoot != null && figure.m_charaModelRoot.IsActiveInHierarchy
        && (figure.IsKeptOutOfSight || figure.m_charaModelRoot.GetAllBelow<Renderer>().Exists(renderer => renderer.IsActiveAndEnabled));
}
