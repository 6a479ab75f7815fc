namespace Greenvine.Journeys;

/// <summary>
/// What a battle shows against what it does, watched on every frame of a journey that meets an enemy: each change of a life bar comes with its number, a bar that has
/// come to rest agrees with its member's figures, and a battle whose last enemy is seen to fall says so within a second and shows no move queued after; and the
/// party's figures and its level rises agree with the world (<see cref="WorldFigures"/>).
/// </summary>
public static class BattleWatch
{
    /// <summary>How far from a bar's change its number may show, either way: half a second.</summary>
    public const int TellingFrames = 15;

    /// <summary>The longest that the battle may stand still, its end come and nothing said: a second.</summary>
    public const int StillFrames = 30;

    // A bar and its member's figures may differ while a direction plays the blow that the rules have already dealt.
    const int RestingFrames = 90;

    static int frame;
    static MultiPlay_BattleData? battle;
    static readonly Dictionary<BattleCharaData, Bar> bars = new(ReferenceEqualityComparer.Instance);
    static readonly Dictionary<Label, string> shownNumbers = new(ReferenceEqualityComparer.Instance);
    static readonly List<(int Amount, int Frame)> numbers = [];
    static readonly List<(string Who, int From, int To, int Frame)> untold = [];
    static int? endSeenAt;

    sealed class Bar
    {
        public int Life;
        public int Max;
        public int LifeChanged;
        public int Figure;
        public int FigureChanged;
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Playtest, object> watched = new();

    /// <summary>Keeps the watch on every frame of the playtest, for each of its players, and fails the frame that finds a fault.</summary>
    public static void Watch(Playtest playtest)
    {
        if (!watched.TryAdd(playtest, playtest))
            return;
        playtest.FrameChecks.Add(() =>
        {
            foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
            {
                var faults = player.InGame(Step);
                if (faults.Length > 0)
                    throw new DriveException($"The battle does not show what it did: {string.Join("; ", faults)}.");
                var figures = WorldFigures.Step(player);
                if (figures.Length > 0)
                    throw new DriveException($"The battle's figures are not the world's: {string.Join("; ", figures)}.");
            }
        });
    }

    /// <summary>Looks at this frame of the battle, if one is shown, and gives what it finds wrong.</summary>
    public static string[] Step()
    {
        frame++;
        var data = Game_BattleArea_MultiPlay.BattleData;
        if (data == null || Game_BattleArea_MultiPlay.GetInst() is var stage && stage == null)
        {
            Forget(null);
            return [];
        }
        if (!ReferenceEquals(data, battle))
            Forget(data);

        List<string> faults = [];
        SeeNumbers();
        // A paused advent battle holds its playback, while its rules may have dealt the next blow.
        var paused = data.IsAdventBattleStop;
        foreach (var member in data.Members)
        {
            if (member.BattleCharaData is { } shown)
                SeeBar(member, shown, paused, faults);
        }
        TellChanges(faults);
        SeeEnd(data, faults);
        return [.. faults];
    }

    static void Forget(MultiPlay_BattleData? data)
    {
        battle = data;
        bars.Clear();
        shownNumbers.Clear();
        numbers.Clear();
        untold.Clear();
        endSeenAt = null;
    }

    // The numbers of blows, and of heals and points, of the stage's two kinds of number.
    static void SeeNumbers()
    {
        foreach (var label in NumberLabels())
        {
            var text = label.Text;
            if (shownNumbers.TryGetValue(label, out var known) && known == text)
                continue;
            shownNumbers[label] = text;
            if (int.TryParse(text, out var amount))
                numbers.Add((Math.Abs(amount), frame));
        }
        foreach (var gone in shownNumbers.Keys.Where(label => label == null || !label.Owner.IsActive).ToList())
            shownNumbers.Remove(gone);
        numbers.RemoveAll(number => frame - number.Frame > 2 * TellingFrames);
    }

    static IEnumerable<Label> NumberLabels()
    {
        foreach (var number in Scenes.FindAll<Game_UI_DamageNumber>())
        {
            if (number.Owner.IsActive && number.m_sNumber != null)
                yield return number.m_sNumber;
        }
        foreach (var number in Scenes.FindAll<DamageNumber>())
        {
            foreach (var label in number.Owner.GetAllBelow<Label>())
            {
                if (label.Owner.IsActive && !label.Owner.Name.Contains("Shadow"))
                    yield return label;
            }
        }
    }

    static void SeeBar(MultiPlay_BattleMemberData member, BattleCharaData shown, bool paused, List<string> faults)
    {
        var figure = Math.Max(member.HP, 0);
        if (!bars.TryGetValue(shown, out var bar))
        {
            bars[shown] = new Bar { Life = shown.life_Now, Max = shown.life_Max, LifeChanged = frame, Figure = figure, FigureChanged = frame };
            return;
        }

        // A bar whose top moves is set anew, as for a member's figures coming in, and no blow is dealt.
        if (bar.Life != shown.life_Now)
        {
            if (shown.drawFlag && bar.Max == shown.life_Max)
                untold.Add((shown.charaName, bar.Life, shown.life_Now, frame));
            (bar.Life, bar.LifeChanged) = (shown.life_Now, frame);
        }
        bar.Max = shown.life_Max;
        if (bar.Figure != figure)
            (bar.Figure, bar.FigureChanged) = (figure, frame);

        // Only a bar on the screen is held to its figures: a member's record is made before its bar is.
        var gauge = shown.lifeGaugeBase;
        if (gauge == null || !gauge.Owner.IsActiveInHierarchy)
            return;
        if (shown.life_Max != member.HPMax)
            faults.Add($"{shown.charaName}'s bar is out of {shown.life_Max}, the battle's figure {member.HPMax}");
        var resting = frame - bar.LifeChanged > RestingFrames && frame - bar.FigureChanged > RestingFrames;
        if (resting && !paused && shown.drawFlag && shown.life_Now != figure)
            faults.Add($"{shown.charaName}'s bar stands at {shown.life_Now} of {shown.life_Max}, the battle's figure {figure}");
        // A gauge that comes in the middle of a battle, as a member who joins brings one long after its record, shows that life at once.
        if (frame - bar.LifeChanged > RestingFrames
            && Math.Abs(gauge.m_lifeGauge_Fast.Value - Math.Clamp((float)shown.life_Now / Math.Max(shown.life_Max, 1), 0, 1)) > 0.01f)
            faults.Add($"{shown.charaName}'s bar is drawn {gauge.m_lifeGauge_Fast.Value:P0} full for {shown.life_Now} of {shown.life_Max}");
    }

    // A blow that takes more than the life left, or a heal beyond the top, moves the bar less than its number says.
    static void TellChanges(List<string> faults)
    {
        foreach (var change in untold.ToList())
        {
            var amount = Math.Abs(change.To - change.From);
            if (numbers.Exists(number => number.Amount >= amount && Math.Abs(number.Frame - change.Frame) <= TellingFrames))
                untold.Remove(change);
            else if (frame - change.Frame > TellingFrames)
            {
                faults.Add($"{change.Who}'s life went from {change.From} to {change.To} with no number shown");
                untold.Remove(change);
            }
        }
    }

    static void SeeEnd(MultiPlay_BattleData data, List<string> faults)
    {
        var enemies = data.Members.Where(member => member.IsEnemy && member.BattleCharaData != null).ToList();
        var allDown = data.IsResult && enemies.Count > 0 && enemies.TrueForAll(enemy => enemy.BattleCharaData!.life_Now <= 0);
        if (!allDown)
        {
            endSeenAt = null;
            return;
        }
        endSeenAt ??= frame;
        var guide = GuideManager.Instance;
        var told = guide != null && guide.IsMove || ScreenReader.Shows("戰鬥勝利！");
        if (told)
        {
            endSeenAt = int.MaxValue;
            // A move still queued once the victory is said will never be made.
            var queued = Game_UI_BA_Manager.GetInst() is var hud && hud != null
                ? hud.m_skillReserveManager.ReserveUiList.Count(entry => entry != null && entry.IsActiveInHierarchy) : 0;
            if (queued > 0)
                faults.Add($"{queued} moves still show in the queue after the victory is said");
        }
        else if (frame - endSeenAt > StillFrames)
        {
            faults.Add($"the last enemy fell {frame - endSeenAt} frames ago and nothing has said so");
            endSeenAt = int.MaxValue;
        }
    }
}
