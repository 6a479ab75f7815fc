using System.Collections.Concurrent;

namespace Greenvine.Endure;

/// <summary>
/// The journeys, each replayed with the first request that a lesson makes from one of its steps on refused, as a disk that is full for a
/// moment refuses it. A lesson that holds the buttons must point at something in sight within a few seconds or let go (the journeys'
/// own check), and afterwards the player must still be able to play on.
/// </summary>
sealed class LessonsTrial : Trial
{
    static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(70);

    // How many steps, counted from the first row of any lesson that the journey meets, a case may pass before the one it spoils.
    const int Steps = 200;

    const string Full = "磁碟已滿，世界的資料無法寫入。這次的操作沒有完成，也沒有保存。請清出這個磁碟的空間後再試一次。";

    public override string Name => "lessons";

    public override void Run(int seed)
    {
        // The seed names its journey and its step, so that the steps of one journey are swept by the seeds 0, 1, 2 and on.
        var journeys = Journeys.All;
        var journey = journeys[seed / Steps % journeys.Count];
        var from = seed % Steps;

        var (steps, seen, refused, logged) = (0, (Kind: eTutorial.EnumMax, Row: -1), false, 0);
        var planned = false;
        void Watch(Playtest playtest, ConcurrentQueue<string> log)
        {
            if (refused || !playtest.Players.TryGetValue(1, out var player) || !player.IsRunning)
                return;
            var now = player.InGame(() => (Kind: TutorialManager.Instance.GetNowTutorial(), Row: TutorialManager.Instance.NowRow));
            var switches = playtest.World.Switches;
            // A refusal planned for a step is met by the first action that the game asks for while it runs; one that no action met
            // goes on to the next step.
            if (planned && ActionsIn(log).Skip(logged).FirstOrDefault() is { } met)
            {
                refused = true;
                Tried = $"{journey}: the first request of {seen.Kind}'s row {seen.Row} on, {met}, refused";
                return;
            }
            if (now == seen)
                return;
            if (planned && now.Kind == eTutorial.EnumMax)
            {
                switches.WithdrawRefusals();
                planned = false;
            }
            seen = now;
            if (now.Kind == eTutorial.EnumMax || steps++ < from)
                return;
            if (!planned)
                switches.Refuse("", message: Full);
            (planned, logged) = (true, ActionsIn(log).Count());
        }

        var failure = Journeys.Play(journey, playtest =>
        {
            var log = new ConcurrentQueue<string>();
            playtest.World.Switches.RequestLog = log;
            // A check of its own: a journey may keep the playtest's one hand after each frame for itself.
            playtest.FrameChecks.Add(() => Watch(playtest, log));
        }, (playtest, failure) => Judge(playtest, failure, refused, new Random(seed)));
        if (!refused)
            Tried = $"{journey}: of the {steps} lesson steps that it met, none from step {from} on made a request";
        if (Journeys.IsFault(failure)) throw new Broken($"The game failed: {failure}");
    }

    // Content is fetched without the game server's actions, which alone a refusal meets.
    static IEnumerable<string> ActionsIn(ConcurrentQueue<string> log) => log.Where(path => !path.StartsWith("/content/", StringComparison.Ordinal));

    static void Judge(Playtest playtest, Exception? failure, bool refused, Random chance)
    {
        playtest.World.Switches.WithdrawRefusals();
        if (Journeys.IsFault(failure) || !refused) return;
        var running = playtest.Players.Values.Where(player => player.IsRunning).ToArray();
        foreach (var player in running) player.IsStalled = false;
        if (running.Length > 0) Roaming.Roam(running, Afterwards, chance);
    }
}
