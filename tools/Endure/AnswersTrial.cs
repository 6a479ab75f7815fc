using System.Collections.Concurrent;

namespace Greenvine.Endure;

/// <summary>
/// The journeys, each replayed with one of its answers spoilt: a positive error, a negative one, a lost answer that is sent again, or
/// garbage. The player must end on a usable screen or at the title, and a resent request must not pay or grant twice.
/// </summary>
sealed class AnswersTrial : Trial
{
    static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(70);

    enum Spoil { PositiveError, NegativeError, LostAndResent, HalfAnswer, Garbled }

    public override string Name => "answers";

    public override void Run(int seed)
    {
        var chance = new Random(seed);
        var journey = chance.GetItems([.. Journeys.All], 1)[0];
        var clean = Journeys.Clean(journey);
        var actions = clean.Requests.Index().Where(request => !request.Item.StartsWith(ContentPath, StringComparison.Ordinal)).ToArray();
        if (!clean.Passed || actions.Length == 0)
        {
            Tried = $"{journey}: not spoilt, since {(clean.Passed ? "it asks nothing" : "it fails unspoilt: " + FirstLine(clean.Failure!))}";
            return;
        }

        var (index, path) = chance.GetItems(actions, 1)[0];
        var spoil = (Spoil)chance.Next(5);
        Tried = $"{journey}: {spoil} for request {index}, {path}";

        var planned = false;
        void PlanOnce(Playtest playtest, ConcurrentQueue<string> log)
        {
            if (planned || log.Count < index) return;
            planned = true;
            var switches = playtest.World.Switches;
            switch (spoil)
            {
                case Spoil.PositiveError: switches.Refuse(path, chance.Next(1, 1000)); break;
                case Spoil.NegativeError: switches.Refuse(path, -chance.Next(1, 1000)); break;
                case Spoil.LostAndResent: switches.Drop(path); break;
                case Spoil.HalfAnswer: switches.Damage(path); break;
                default: switches.Garble(path, seed); break;
            }
        }

        var failure = Journeys.Play(journey, playtest =>
        {
            var log = new ConcurrentQueue<string>();
            playtest.World.Switches.RequestLog = log;
            PlanOnce(playtest, log);
            playtest.AfterFrame = () => PlanOnce(playtest, log);
        }, (playtest, failure) => Judge(playtest, failure, spoil == Spoil.LostAndResent && path.StartsWith(ApiPath, StringComparison.Ordinal), clean, new Random(seed)));
        if (Journeys.IsFault(failure)) throw new Broken($"The game failed: {failure}");
        if (!planned) Tried += " (the journey went another way before it)";
    }

    const string ContentPath = "/content/";

    // Only the game server's requests are sent again when their answer is lost; a web page that loses its answer shows its error.
    const string ApiPath = "/vqserver/";

    static void Judge(Playtest playtest, Exception? failure, bool isResent, CleanRun clean, Random chance)
    {
        if (Journeys.IsFault(failure)) return;

        if (isResent)
        {
            if (failure != null) throw new Broken($"A lost answer, sent again, changed the journey: {FirstLine(failure)}");
            foreach (var (number, player) in playtest.Players)
                if (Holdings.OrNothing(player) is var held && held != clean.Holdings.GetValueOrDefault(number))
                    throw new Broken($"A lost answer, sent again, changed what {player.Profile} holds:\n  unspoilt {clean.Holdings[number]}\n  now      {held}");
        }

        var running = playtest.Players.Values.Where(player => player.IsRunning).ToArray();
        foreach (var player in running) player.IsStalled = false;
        if (running.Length > 0) Roaming.Roam(running, Afterwards, chance);
    }

    static string FirstLine(Exception failure) => failure.Message.Split('\n')[0];
}
