using System.CommandLine;
using Greenvine.Desktop;
using Greenvine.Endure;

NativeHeap.Tune();
App.FixCulture();

Trial[] all = [new PlayTrial(), new AnswersTrial(), new LessonsTrial(), new BytesTrial(), new KillsTrial(), new RoomsTrial(), new HostileTrial()];
var names = string.Join(", ", all.Select(trial => trial.Name));
var trials = new Argument<string[]>("trials") { Description = $"Which to run, of {names}; by default all.", Arity = ArgumentArity.ZeroOrMore };
var seed = new Option<int?>("--seed") { Description = "The seed of the run; by default a new one." };
var minutes = new Option<double>("--minutes") { Description = "How long each trial runs, in minutes.", DefaultValueFactory = _ => 2 };
var journeys = new Option<string>("--journeys") { Description = "Replays only the journeys whose name holds this text.", DefaultValueFactory = _ => "" };
var only = new Option<int?>("--case") { Description = "Plays one case of one trial again, by its seed." };
var command = new RootCommand("Plays the game at random, with failing answers, bad bytes, sudden kills and unruly rooms, and says what broke.")
{
    trials, seed, minutes, journeys, only, MeetingCount.Command(),
};
command.SetAction(parsed =>
{
    Greenvine.Endure.Journeys.Only = parsed.GetValue(journeys) ?? "";
    var chosen = parsed.GetValue(trials) is { Length: > 0 } named
        ? named.Select(name => Array.Find(all, trial => trial.Name == name) ?? throw new ArgumentException($"No trial is called {name}; there are {names}.")).ToArray()
        : all;
    if (parsed.GetValue(only) is { } single)
        return chosen is [var trial] ? Endurance.Repeat(trial, single) : Endurance.Fail("--case needs one trial.");

    return Endurance.Run(chosen, parsed.GetValue(seed) ?? Random.Shared.Next(1, 1_000_000), TimeSpan.FromMinutes(parsed.GetValue(minutes)));
});
return command.Parse(args).Invoke();
