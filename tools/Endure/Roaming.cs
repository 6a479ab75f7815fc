namespace Greenvine.Endure;

/// <summary>Random play with a lock detector: a minute of game time in which nothing the player does changes the screen is a lock.</summary>
static class Roaming
{
    public static readonly TimeSpan Stillness = TimeSpan.FromMinutes(1);

    /// <summary>Acts at random as one of the players after another, for a span of game time.</summary>
    public static void Roam(IReadOnlyList<Player> players, TimeSpan span, Random chance)
    {
        var clock = players[0].Playtest.Clock;
        var end = clock.GetUtcNow() + span;
        var watches = players.Select(player => new Watch(player)).ToArray();
        while (clock.GetUtcNow() < end)
        {
            var awake = Array.FindAll(watches, watch => watch.Player.IsRunning && !watch.Player.IsStalled);
            if (awake.Length == 0)
            {
                players[0].Frames(10);
                continue;
            }

            var actor = chance.GetItems(awake, 1)[0];
            actor.Player.ActAtRandom(chance);
            actor.Acted(actor.Player.LastAct);
            actor.Player.Frames(chance.Next(10));
            foreach (var watch in watches) watch.Check();
        }
    }

    /// <summary>
    /// What the player could reach: the tappable things, their captions and what their switches are set to, and the menu that is open.
    /// A tap that only turns a switch over has changed the screen as much as one that opens a window.
    /// </summary>
    public static string Screen(Player player) =>
        player.InGame(() => System_MenuManager.GetInst().GetNowMenu().ToString()) + ": "
        + string.Join('|', player.Look().Where(item => item.IsTappable).Select(item => $"{item.Name}:{item.Text}:{item.State}").Order(StringComparer.Ordinal));

    /// <summary>What the game is doing: its menu, the guided step that holds it if any, and whether it waits for the server.</summary>
    static string State(Player player) => player.InGame(() =>
        $"menu {System_MenuManager.GetInst().GetNowMenu()}, guided step "
        + (TutorialManager.Instance.IsExec() ? $"{TutorialManager.Instance.GetNowTutorial()} at {TutorialManager.Instance.GetNowCommand()}" : "none")
        + (NetworkManager.IsExec() ? ", waiting for an answer" : ""));

    sealed class Watch(Player player)
    {
        const int FewestActions = 10;

        readonly List<string> changes = [];
        string? seen;
        string? state;
        DateTimeOffset since;
        int actions;

        public Player Player => player;

        /// <summary>Every action is kept, so that the report of a lock tells the whole way to it.</summary>
        public void Acted(string act)
        {
            actions++;
            changes.Add($"{player.Playtest.Clock.GetUtcNow().TimeOfDay:hh\\:mm\\:ss} {act}");
        }

        public void Check()
        {
            var now = player.Playtest.Clock.GetUtcNow();
            if (!player.IsRunning || player.IsStalled)
            {
                seen = null;
                return;
            }

            var now_ = State(player);
            if (now_ != state)
            {
                changes.Add($"{now.TimeOfDay:hh\\:mm\\:ss} {now_} after the screen {seen}");
                state = now_;
            }

            var screen = Screen(player);
            if (screen != seen)
            {
                (seen, since, actions) = (screen, now, 0);
                return;
            }

            // A developer scene, opened on its own, has no way on and may have nothing to tap: its stillness is not a lock.
            if (now - since >= Stillness && actions >= FewestActions && player.Playtest.Scene == null)
                throw new Broken(player.Failure(
                    $"A lock: for {Stillness.TotalSeconds} s of game time and {actions} actions nothing that {player.Profile} did changed the screen "
                    + $"({state}).").Message + "\nHow the game got there:\n  " + string.Join("\n  ", changes));
        }
    }
}
