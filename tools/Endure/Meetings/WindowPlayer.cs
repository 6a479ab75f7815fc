using System.Diagnostics;
using Greenvine.Game.ADV;
using SDL;
using static Greenvine.Game.System_MenuManager;
using System.Globalization;

namespace Greenvine.Endure;

/// <summary>
/// A player at a real window: everything they do arrives through the X server's mouse and keys. What a trial sets up before a drag,
/// and what it reads after, it does in the game's own state between frames.
/// </summary>
sealed unsafe class WindowPlayer(WindowedGame game, XPointer pointer, string display)
{
    const string StartButton = "開始遊戲";
    const string EscapeButton = "Battle_Btn00_Escape";
    const float Unseen = 3600;
    const float Noon = 150;

    // What a player taps on the way in: the download's and the character's confirmation, the sign-in, the title.
    static readonly string[] WayIn = ["確定", "出發", "登入", StartButton];

    /// <summary>How long each phase of the drags so far took, in seconds, by name.</summary>
    public Dictionary<string, double> Phases { get; } = [];

    readonly Stopwatch phase = new();

    // Ends the phase that runs now, under a name, and starts the next.
    void Lap(string name)
    {
        Phases[name] = Phases.GetValueOrDefault(name) + phase.Elapsed.TotalSeconds;
        phase.Restart();
    }

    /// <summary>Gives the window a size, at the top left of the screen, and waits until the game draws at it.</summary>
    public void Fit(int width, int height)
    {
        game.InGame(() =>
        {
            var window = SDL3.SDL_GL_GetCurrentWindow();
            SDL3.SDL_SetWindowPosition(window, 0, 0);
            SDL3.SDL_SetWindowSize(window, width, height);
        });
        game.Until(() => Display.Width == width && Display.Height == height, $"the window to be {width} × {height}", 30);
    }

    /// <summary>Taps through the opening and the title, and waits for the hub or the field with nothing over it.</summary>
    public void Enter()
    {
        var end = DateTime.UtcNow.AddMinutes(5);
        while (!game.InGame(HasArrived))
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("The title did not lead into the game in five minutes.");
            if (game.InGame(() => Scenes.Find<OpeningManager>() != null))
                Tap(Display.Width / 2, Display.Height / 2);
            else if (game.InGame(() => Menu_Title.GetInst() != null ? Array.ConvertAll(WayIn, target => ScreenReader.Locate(target, 0)) : [])
                .FirstOrDefault(found => found != null) is { } button)
                Tap(button.X, button.Y);
            game.Frames(8);
        }
    }

    static bool HasArrived() =>
        Menu_Title.GetInst() == null && GetInst().GetNowMenu() is eSystemMenuKind.Academy or eSystemMenuKind.Field && LoadingManager.IsEnd
        && ADVManager.IsEnd;

    /// <summary>Sets out for a stage as a gate would, unless the hero is there, and waits until the hero can move there.</summary>
    public void Travel(int area, int stage, bool again = false)
    {
        if (!again && game.InGame(() => GetInst().GetNowMenu() == eSystemMenuKind.Field && !Game_MA_GateManager.IsExistRequest() && Game_Manager.AllowsMoving()
                && Game_MA_GateManager.s_iLatestAreaId == area && Game_MA_GateManager.s_iLatestStageId == stage))
            return;

        game.InGame(() =>
        {
            Game_MA_GateManager.RequestJump(area, stage, 0);
            if (!IsField())
                GetInst().SetMenuRequest(eSystemMenuKind.Field, force: true, fadeout: true);
        });
        if (again)
            game.Until(() => !Game_Manager.AllowsMoving() || !IsField(), "the stage to be left", 30);
        game.Until(() => Game_Manager.AllowsMoving() && !Game_MA_GateManager.IsExistRequest(), $"control on the field of area {area}, stage {stage}", 180);
    }

    /// <summary>
    /// Brings the hero, unseen, to a side of the nearest enemy of a kind, at noon and out of the rain, waits for the enemy to stand or walk
    /// as asked, and drags once towards it as a player does: the finger goes down on the hero as drawn, moves over half a second to the
    /// enemy as drawn, and is held there, without turning after the enemy, until a battle begins or the hero has gone past.
    /// </summary>
    /// <returns>Nothing when the enemy never came to walk or stand as asked.</returns>
    public MeetingOutcome? Drag(MeetingCase trial)
    {
        const float GoneBy = 0.3f;
        const double Patience = 20;

        phase.Restart();
        Travel(trial.Kind.Area, trial.Kind.Stage);
        Lap("travel");
        game.InGame(() =>
        {
            Game_Sunlight_TimeManager.DayTime = Noon;
            Game_Sunlight_FilterManager.RainTime = 0;
            RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = Unseen;
        });
        FindOne(trial.Kind);
        Lap("find");
        var (id, reach, away) = game.InGame(() =>
        {
            var enemy = Nearest(trial.Kind.Enemy)!;
            if (trial.Walking)
                BringHome(enemy);
            return (enemy.ID, enemy.EnemyInfo!.fHitRadius, MathF.Max(3, enemy.EnemyInfo.fHitRadius + 2.5f));
        });
        Place(id, trial.Side, away);
        Lap("place");
        Settle();
        Lap("camera");
        try
        {
            var (idle, sightings) = (DateTime.UtcNow.AddSeconds(StrollAfter), 0);
            setOff = "";
            game.Until(() => Find(id) is { } enemy && (IsWalking(enemy) == trial.Walking && (trial.Walking ? SetsOffUnseeing(enemy) : IsUnaware(enemy))
                    || DateTime.UtcNow > idle && (sightings += Rouse(enemy, trial.Walking) ? 1 : 0) >= Sightings),
                trial.Walking ? "the enemy to walk" : "the enemy to stand unaware of the hero", 60);
            if (sightings >= Sightings)
            {
                Lap("enemy");
                NotCounted = $"the enemy never came to do so (each of the {sightings} times it was sent off it saw the hero first, and ran or came for her, as its kind does"
                    + (setOff != "" ? $"; {setOff}" : "") + ")";
                return null;
            }
        }
        catch (TimeoutException)
        {
            Lap("enemy");
            NotCounted = "the enemy never came to do so (" + game.InGame(() => Find(id) is { } enemy ? Waiting(enemy) : "it was gone") + ")";
            return null;
        }
        Lap("enemy");
        Unbattled(id);

        var (hero, aim, height, from, towards) = game.InGame(() =>
        {
            RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 0;
            var (body, enemy) = (Game_Chara_MA_Player.GetInst()!.Owner, Find(id)!.EnemyMA!);
            return (Bodies.Drawn(body), Bodies.Drawn(enemy.EnemyObj!), Display.Height, body.Position.XZ(), enemy.Owner.Position.XZ());
        });
        var (press, to) = (new Vector2(hero.X, height - hero.Y), new Vector2(aim.X, height - aim.Y));
        var finger = Task.Run(() => Slide(press, to));

        var (nearest, gap, began, why, frames, reached) = (float.PositiveInfinity, float.PositiveInfinity, DateTime.UtcNow, "", game.FrameCount, from);
        var (swept, judged) = (float.PositiveInfinity, float.PositiveInfinity);
        var (lastAt, stopped, movedBy) = (towards, 0.0, 0f);
        var states = new List<string>();
        var trace = new System.Text.StringBuilder();
        string? picture = null;
        var fled = false;
        // On a slow machine the field may take a few frames to see the finger, and the hero a few more to set off, while an enemy on a
        // stroll walks on: the drag is judged from when the field holds the finger and the hero is under way, not from the press.
        var (held, closest) = (false, float.PositiveInfinity);
        while (true)
        {
            var seen = game.InGame(() => Seen(id));
            if (seen.Met && float.IsPositiveInfinity(nearest))
                throw new InvalidOperationException("A battle was under way before the hero had taken a step: the drag says nothing of it.");
            if (seen.Met)
                break;
            fled |= seen.Fled;
            gap = seen.Gap;
            trace.AppendLine(CultureInfo.InvariantCulture, $"{(DateTime.UtcNow - began).TotalSeconds:0.000} {seen.State} hero ({seen.Hero.X:0.000}, {seen.Hero.Y:0.000}) enemy ({seen.Enemy.X:0.000}, {seen.Enemy.Y:0.000}) gap {seen.Gap:0.000} held {seen.Held} steered {seen.Steered:0.0}° drag ({seen.Drag.X:0.0000}, {seen.Drag.Y:0.0000}) records {seen.Judged:0.000} enemy faces {seen.Facing:0}° in its sight {seen.InSight}");
            var state = $"{seen.State}{(seen.Walking ? " walking" : "")}";
            if (states.Count == 0 || !states[^1].StartsWith(state + " at", StringComparison.Ordinal))
                states.Add($"{state} at {(DateTime.UtcNow - began).TotalSeconds:0.00} s");
            swept = MathF.Min(swept, Distance(seen.Enemy, reached, seen.Hero));
            judged = MathF.Min(judged, seen.Judged);
            reached = seen.Hero;
            if (Vector2.Distance(seen.Enemy, lastAt) > 0.005f)
                (lastAt, stopped) = (seen.Enemy, (DateTime.UtcNow - began).TotalSeconds);
            if (gap < nearest)
                movedBy = Vector2.Distance(seen.Enemy, towards);
            if (gap > nearest && nearest < reach + PictureReach && picture == null)
                picture = Shoot(trial);
            nearest = MathF.Min(nearest, gap);
            held |= seen.Held;
            if (Vector2.Distance(seen.Hero, from) > SetOff)
                closest = MathF.Min(closest, gap);
            if (finger.IsCompleted && gap > closest + GoneBy)
                why = "the hero went past";
            else if (finger.IsCompleted && held && !seen.Held)
                why = "the field let go of the finger";
            else if ((DateTime.UtcNow - began).TotalSeconds > Patience)
                why = $"no battle in {Patience} s";
            if (why != "")
                break;
        }

        finger.Wait();
        pointer.Release();
        Lap("drag");
        var rate = (game.FrameCount - frames) / (DateTime.UtcNow - began).TotalSeconds;
        var off = Degrees(reached - from, towards - from);
        if (why != "" && fled)
        {
            game.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = Unseen);
            var kept = Keep(trial, "fled", trace);
            NotCounted = $"it saw the hero as she came, and fled, as its kind does; {why}, nearest {nearest:0.00} (reach {reach:0.00}); it was {string.Join(", then ", states)}"
                + (setOff != "" ? $"; {setOff}" : "") + (kept != null ? $"; where the two stood in each frame in {kept}" : "");
            return null;
        }
        if (why != "")
        {
            picture ??= Shoot(trial);
            if (picture != null)
                File.WriteAllText(Path.ChangeExtension(picture, ".txt"), trace.ToString());
            game.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = Unseen);
            return new(false, gap, nearest, reach,
                $"{why}; between frames it came within {swept:0.00}, and the records within {judged:0.00}; the finger went {Yaw(to - press, upIsNegative: true):0}° on the screen, "
                + $"the enemy lay {Yaw(towards - from):0}° on the ground and the hero went {Yaw(reached - from):0}°; the enemy had moved {movedBy:0.00} when they were nearest, and last moved {stopped:0.0} s after the press; it was {string.Join(", then ", states)}; the hero set out from ({from.X:0.00}, {from.Y:0.00}) and the enemy stood at ({towards.X:0.00}, {towards.Y:0.00}){(picture != null ? $"; seen as it passed in {picture}" : "")}",
                off, rate);
        }

        var (withIt, other) = game.InGame(() =>
        {
            var met = SyncData_MultiPlay.m_battleList.Values.Select(battle => battle.EnemyID).ToList();
            return (met.Contains(id), met.Where(other => other != id).Select(Find).FirstOrDefault(record => record != null)?.EnemyInfo?.strName);
        });
        Lap("read");
        if (!withIt)
        {
            // Another enemy came between: the drag says nothing of this one.
            NotCounted = $"another enemy, {other ?? "one no longer on the field"}, met the hero first, when she was {MathF.Min(nearest, gap):0.00} from this one";
            Leave();
            return null;
        }
        return new(true, gap, MathF.Min(nearest, gap), reach, "", off, rate, Battled: true);
    }

    // An enemy that the party has beaten stays away from the stage until its respawn time: the world is told to bring it back at once,
    // and the hero enters the stage again, as a gate to it would bring her.
    void FindOne(EnemyKind kind)
    {
        try
        {
            game.Until(() => Nearest(kind.Enemy) != null, $"a {kind.Name} on the field", 1);
        }
        catch (TimeoutException)
        {
            game.BringBackEnemies();
            Travel(kind.Area, kind.Stage, again: true);
            game.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = Unseen);
            game.Until(() => Nearest(kind.Enemy) != null, $"a {kind.Name} on the field", 60);
        }
    }

    // A rabbit that the count's earlier drags have sent running stands at the edge of its ground, and every stroll that it can draw
    // from there leads back across it, towards a hero on that side: it is set back at its home, where it would have strolled in the
    // time between two players, before she is set at her side of it.
    static void BringHome(MultiPlay_EnemyData enemy)
    {
        const float Near = 1;
        if (enemy.EnemyMA!.AIScr is not Game_Enemy_MA_AI_Escape mind || enemy.AIState is not (eFEnemyAIState.Wait or eFEnemyAIState.Init))
            return;
        var home = enemy.EnemyMA.GetMakePos();
        if (Vector2.Distance(home.XZ(), enemy.EnemyMA.Owner.Position.XZ()) <= Near)
            return;
        mind.StopAgent();
        enemy.EnemyMA.Owner.Position = home;
    }

    // How much further out the hero is set, at most, when the ground at her side of the enemy ends short of where she was to stand.
    const int FurtherOut = 3;

    // Sets the hero at a side of the enemy, so far away. Where the ground there ends nearer, she would be brought back onto it within
    // a step of the enemy, and a strolling one stops for a member that near, as for one about to meet it: she is set further out on
    // the same side instead. Where there is no ground further out either (water on that side), she would be brought to the nearest
    // shore, far off and with the water between: she stays where the first setting left her.
    void Place(long id, int side, float away)
    {
        const float Slack = 0.25f;
        for (var further = 0; further <= FurtherOut + 1; further++)
        {
            var distance = further <= FurtherOut ? away + further : away;
            game.InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(Bodies.ClearStart(Find(id)!.EnemyMA!.Owner.Position, side, distance)));
            game.Frames(3);
            var stands = game.InGame(() => Vector2.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), Find(id)!.EnemyMA!.Owner.Position.XZ()));
            if (stands > away - Slack && stands < distance + Slack)
                return;
        }
    }

    // A slow frame can leave the last battle's traces a while after the field is back: the party's list may still hold that
    // battle, and the hero's record may still stand where she met the enemy. A drag made then would be read as meeting at once.
    // The finger goes down only once no battle with the enemy is listed or on its way and the record stands where the hero does.
    void Unbattled(long id)
    {
        const float Synced = 0.1f;
        var steady = 0;
        try
        {
            game.Until(() =>
            {
                var (hero, field) = (Game_Chara_MA_Player.GetInst(), Game_Manager.GetInst());
                var clear = hero != null && field != null && !field.IsBattleNowOrWill()
                    && RealtimeView_MultiPlay.CurrentCharaData is { IsBattle: false } own
                    && Vector2.Distance(own.Position.XZ(), hero.Owner.Position.XZ()) < Synced
                    && !SyncData_MultiPlay.m_battleList.Values.Any(battle => battle.EnemyID == id);
                steady = clear ? steady + 1 : 0;
                return steady >= 3;
            }, "the last battle's traces to clear from the field", 30);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message} {game.InGame(() => Traces(id))}", timeout);
        }
    }

    // Which of the last battle's traces were still there.
    static string Traces(long id)
    {
        var (hero, field, own) = (Game_Chara_MA_Player.GetInst(), Game_Manager.GetInst(), RealtimeView_MultiPlay.CurrentCharaData);
        var battles = SyncData_MultiPlay.m_battleList.Values.Where(battle => battle.EnemyID == id).Count();
        return $"The field {(field == null ? "was gone" : field.IsBattleNowOrWill() ? "had a battle under way or on its way" : "had no battle")}; "
            + $"the hero's record {(own == null ? "was gone" : own.IsBattle ? "was in a battle" : "was not in a battle")}, "
            + $"{(own != null && hero != null ? $"{Vector2.Distance(own.Position.XZ(), hero.Owner.Position.XZ()):0.00} from where she stood" : "with no hero to stand by")}; "
            + $"the party listed {battles} battle{(battles == 1 ? "" : "s")} with the enemy.";
    }

    // The camera follows a hero who has been brought somewhere at a glide; a player aims at what they see once it stands.
    void Settle()
    {
        const float Still = 0.005f;
        var (last, still) = (Camera(), 0);
        for (var end = DateTime.UtcNow.AddSeconds(10); still < 5 && DateTime.UtcNow < end; )
        {
            var now = Camera();
            still = Vector3.Distance(now, last) < Still ? still + 1 : 0;
            last = now;
        }

        Vector3 Camera() => game.InGame(() => Game_MA_CameraManager.GetInst()!.m_cameraMain[0].Owner.Position);
    }

    // How far the hero has to have come from where she stood at the press to be under way.
    const float SetOff = 0.05f;

    // How near beyond its reach a hero who passes an enemy is pictured.
    const float PictureReach = 0.15f;

    // Where the two stood in each frame of a drag that was not counted, beside the pictures of misses.
    static string? Keep(MeetingCase trial, string what, System.Text.StringBuilder trace)
    {
        var file = Path.Combine(Folders.Failures, $"meeting-{trial.Kind.Enemy}-{trial.Side}-{(trial.Walking ? "walking" : "standing")}-{trial.Try}-{what}-{DateTime.UtcNow:HHmmss}.txt");
        try
        {
            Directory.CreateDirectory(Folders.Failures);
            File.WriteAllText(file, trace.ToString());
            return file;
        }
        catch (IOException)
        {
            return null;
        }
    }

    // The screen as the hero begins to draw away from the enemy, for a drag that may miss it.
    string? Shoot(MeetingCase trial)
    {
        var file = Path.Combine(Folders.Failures, $"meeting-{trial.Kind.Enemy}-{trial.Side}-{(trial.Walking ? "walking" : "standing")}-{trial.Try}-{DateTime.UtcNow:HHmmss}.png");
        Directory.CreateDirectory(Folders.Failures);
        try
        {
            using var shot = Process.Start(new ProcessStartInfo("import", ["-display", display, "-window", "root", file]) { RedirectStandardError = true })!;
            shot.WaitForExit(TimeSpan.FromSeconds(10));
            return shot.ExitCode == 0 ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    // Down on the hero, then to the enemy over half a second, a little at a time as a hand moves.
    void Slide(Vector2 from, Vector2 to)
    {
        const int Steps = 25;
        var (left, top) = game.InGame(WindowCorner);
        pointer.MoveTo(left + (int)from.X, top + (int)from.Y);
        pointer.Press();
        for (var step = 1; step <= Steps; step++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(0.5) / Steps);
            var at = Vector2.Lerp(from, to, step / (float)Steps);
            pointer.MoveTo(left + (int)at.X, top + (int)at.Y);
        }
    }

    /// <summary>Clicks a point of the window, in pixels from its top left.</summary>
    public void Tap(int x, int y)
    {
        var (left, top) = game.InGame(WindowCorner);
        pointer.MoveTo(left + x, top + y);
        pointer.Press();
        Thread.Sleep(80);
        pointer.Release();
    }

    static (int Left, int Top) WindowCorner()
    {
        int x, y;
        SDL3.SDL_GetWindowPosition(SDL3.SDL_GL_GetCurrentWindow(), &x, &y);
        return (x, y);
    }

    // What ends a battle for a player who wants the field back, first found first: an answer to what is asked, the results, and a boss
    // battle's pause, which has no escape, and its giving up.
    static readonly string[] WayOut = ["確定", "確認", "結束", "關閉", "放棄", "暫停"];

    // Leaves the battle by its escape, by the results if the party has won first, or by giving up a boss battle, until the hero is back
    // on the field.
    public void Leave()
    {
        phase.Restart();
        game.Until(() => Game_Manager.GetInst() is var field && field != null && field.GetAreaKind() == eAreaKind.BattleArea
            && Game_UI_BA_Manager.GetInst() != null, "the battle", 60);
        Lap("battle");
        var end = DateTime.UtcNow.AddSeconds(120);
        while (!game.InGame(() => Game_Manager.GetInst() is var field && field != null && field.GetAreaKind() == eAreaKind.MapArea
            && Game_Manager.AllowsMoving()))
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("The battle did not lead back to the field in two minutes.");
            var button = game.InGame(() => Game_UI_BA_Manager.GetInst() is var hud && hud != null && Drained(hud.m_escapeManager)
                ? ScreenReader.Locate(EscapeButton, 0)
                : Array.ConvertAll(WayOut, target => ScreenReader.Locate(target, 0)).FirstOrDefault(found => found != null));
            if (button != null)
                Tap(button.X, button.Y);
            game.Frames(15);
        }
        game.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = Unseen);
        Lap("leave");
    }

    // The battle has been counted, so its escape need not wait for the slider to empty as it does in play: the slider is emptied
    // at once, and the button is tapped through the window as a player taps it.
    static bool Drained(BattleEscapeManager escape)
    {
        if (!escape.Owner.IsActiveInHierarchy || escape.m_Slider == null)
            return false;
        escape.m_Slider.Value = 0;
        return true;
    }

    // Whether the battle began, how far apart the two stand on the ground, and whether the field holds the finger.
    static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + along * t);
    }

    // A way's heading in degrees, 0 up the screen or along +z, 90 to the right or along +x.
    static float Yaw(Vector2 way, bool upIsNegative = false) =>
        (MathF.Atan2(way.X, upIsNegative ? -way.Y : way.Y) * 180 / MathF.PI + 360) % 360;

    // The angle between the way the hero went and the line to where the enemy stood as the finger went down.
    static float Degrees(Vector2 went, Vector2 line) => went.LengthSquared() < 1e-6f ? float.NaN
        : MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(went), Vector2.Normalize(line)), -1, 1)) * 180 / MathF.PI;

    // What an enemy that never came to walk or stand as asked was doing: its state, how far it stood from the hero and from its home,
    // and how far its last stroll led.
    static string Waiting(MultiPlay_EnemyData enemy)
    {
        var at = enemy.EnemyMA!.Owner.Position;
        var player = Game_Chara_MA_Player.GetInst();
        var hero = player != null ? player.Owner.Position : at;
        var mind = enemy.EnemyMA.AIScr;
        return $"it was {enemy.AIState}, {(IsWalking(enemy) ? "walking" : "not walking")}, {Vector3.Distance(hero, at):0.00} from the hero and "
            + $"{Vector3.Distance(enemy.EnemyMA.GetMakePos(), at):0.00} from its home"
            + (mind != null ? $", its last stroll led {Vector2.Distance(mind.FreeMoveTarget.XZ(), at.XZ()):0.00}" : "");
    }

    static (bool Met, float Gap, bool Held, Vector2 Hero, Vector2 Enemy, float Judged, bool Fled, eFEnemyAIState State, bool Walking,
        float Steered, Vector2 Drag, float Facing, bool InSight) Seen(long id)
    {
        var hero = Game_Chara_MA_Player.GetInst();
        var met = hero == null || RealtimeView_MultiPlay.CurrentCharaData is { IsBattle: true }
            || Game_Manager.GetInst() is var field && field != null && field.IsBattleNowOrWill();
        var enemy = Find(id);
        if (met || enemy?.EnemyMA == null)
            return (met, float.PositiveInfinity, false, default, default, float.PositiveInfinity, false, default, false, float.NaN, default, float.NaN, false);
        var input = Game_InputManager.GetInst();
        var judged = RealtimeView_MultiPlay.CurrentCharaData is { } own ? Vector3.Distance(own.Position, enemy.Position) : float.PositiveInfinity;
        // Whether she stands where it looks out for members: within its sight's radius and in front, as it judges them, walls aside.
        var body = enemy.EnemyMA.Owner;
        var toHero = hero!.Owner.Position - body.Position;
        return (false, Vector2.Distance(hero!.Owner.Position.XZ(), enemy.EnemyMA.Owner.Position.XZ()),
            input != null && input.IsPress(Game_InputManager.eControlKind.CharaMove), hero.Owner.Position.XZ(), enemy.EnemyMA.Owner.Position.XZ(), judged,
            enemy.AIState == eFEnemyAIState.Escape, enemy.AIState, IsWalking(enemy), hero.GetRotateY(),
            input != null ? input.GetTouchPos_Moved(Game_InputManager.eControlKind.CharaMove).XY() : default, Yaw(body.Forward.XZ()),
            toHero.Length() <= enemy.EnemyInfo!.GetViewRadius() && Vector3.Dot(body.Forward, Vector3.Normalize(toHero)) >= enemy.EnemyInfo.fViewCos);
    }

    static IEnumerable<MultiPlay_EnemyData> OnField() => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values)
        .Where(record => record.EnemyMA != null && record.EnemyMA.EnemyObj != null && record.EnemyInfo != null);

    static MultiPlay_EnemyData? Nearest(int kind)
    {
        var hero = Game_Chara_MA_Player.GetInst();
        return hero == null ? null
            : OnField().Where(record => record.DF == kind).MinBy(record => Vector3.Distance(record.EnemyMA!.Owner.Position, hero.Owner.Position));
    }

    static MultiPlay_EnemyData? Find(long id) => OnField().FirstOrDefault(record => record.ID == id);

    // How long an enemy is left to come by its own chance to stand or stroll as a drag asks, before it is sent to.
    const double StrollAfter = 1;

    /// <summary>What the enemy was doing when the last drag that was not counted gave up waiting for it.</summary>
    public string NotCounted { get; private set; } = "";

    // Sends an enemy to stand at rest, or to set off from rest on a stroll about its home, as its own chance does now and then: what it
    // then does is its own, only the start is not waited for. One that has seen the hero, and flees, watches or looks for her, is calmed
    // first, as it would be once she had gone out of its sight. Nothing is done while it strolls to be met walking, and the wait goes on
    // until its agent moves or stops, unless its stroll would bring her into its view: it is sent on another, as from rest.
    // Gives whether the enemy had seen the hero.
    bool Rouse(MultiPlay_EnemyData enemy, bool walking)
    {
        if (enemy.EnemyMA!.AIScr is not { } mind)
            return false;
        var state = enemy.AIState;
        if (state is not (eFEnemyAIState.Wait or eFEnemyAIState.Init) && (!walking || state != eFEnemyAIState.FreeMove))
        {
            mind.StopAgent();
            mind.ChangeAI_Wait();
            enemy.AIState = eFEnemyAIState.Wait;
            return HasSeen(state);
        }
        if (walking && state == eFEnemyAIState.FreeMove && !SetsOffUnseeing(enemy))
        {
            SetOffUnseeing(enemy, mind);
            return false;
        }
        if (walking && state == eFEnemyAIState.Wait)
        {
            if (mind is Game_Enemy_MA_AI_Escape)
                SetOffUnseeing(enemy, mind);
            else
                mind.ChangeAI_FreeMove();
            enemy.AIState = eFEnemyAIState.FreeMove;
        }
        return false;
    }

    // How many strolls are drawn, at most, for one that takes the enemy away from the hero's side.
    const int Draws = 48;

    // How far, in degrees, the hero stays outside the edge of the enemy's view as it sets off: its way may bend round what stands in it.
    const float ViewMargin = 30;

    // How far a stroll must lead for the enemy to be still on it when the finger goes down: its stroll ends within 1 of where it leads.
    const float StrollLength = 1.2f;

    // A kind that looks out for whoever comes into view as it strolls, whatever their level, sees the hero the moment it sets off towards
    // her side: a player never comes upon one that faces her. Of the strolls that its own chance draws, the first that leads away from
    // her is taken, and it is set facing its way, as the hero is set at her side: she stays out of its view, as she is when a player
    // comes upon one strolling.
    void SetOffUnseeing(MultiPlay_EnemyData enemy, Game_Enemy_MA_AI_Base mind)
    {
        var body = enemy.EnemyMA!.Owner;
        var toHero = (Game_Chara_MA_Player.GetInst()!.Owner.Position - body.Position).XZ();
        var edge = ViewEdge(enemy);
        var (way, off) = (Vector2.Zero, 0f);
        for (var draw = 0; draw < Draws; draw++)
        {
            mind.ChangeAI_FreeMove();
            // The way it sets off is the first leg of its path, which bends round what stands between it and where it strolls to.
            var agent = enemy.EnemyMA.Agent;
            way = ((agent != null && agent.HasPath ? agent.NextCorner : mind.FreeMoveTarget) - body.Position).XZ();
            off = Degrees(way, toHero);
            // A stroll that keeps her out of its view to its end is sought first, one whose way only sets off so after.
            if ((mind.FreeMoveTarget - body.Position).XZ().Length() > StrollLength && (draw < Draws / 2 ? KeepsHeroUnseen(enemy) : off > edge))
                break;
        }
        if (way.LengthSquared() > 0)
            body.Rotation = Rotations.Facing(new Vector3(way.X, 0, way.Y));
        setOff = $"{Vector3.Distance(enemy.EnemyMA.GetMakePos(), body.Position):0.00} from its home, its last stroll set off {off:0}° from the hero"
            + $" (at least {edge:0}° was sought), {Vector2.Distance(mind.FreeMoveTarget.XZ(), body.Position.XZ()):0.00} long";
    }

    // How the last stroll that the count chose for the enemy set off.
    string setOff = "";

    // How far, in degrees, the hero is to stay from the way that a kind that watches as it strolls is facing.
    static float ViewEdge(MultiPlay_EnemyData enemy) => MathF.Acos(Math.Clamp(enemy.EnemyInfo!.fViewCos, -1, 1)) * 180 / MathF.PI + ViewMargin;

    readonly NavPath stroll = new();

    // Whether the stroll under way keeps the hero out of the view of a kind that watches as it strolls, as far as it sets off or, for
    // the whole way, on every leg that it walks before it stops within reach of where it strolls to: it turns to each leg at its corner,
    // and the more time a frame takes, the further along its path it is when the finger goes down. Only a kind that looks out for
    // whoever comes into view, whatever their level, is asked.
    bool KeepsHeroUnseen(MultiPlay_EnemyData enemy, bool wholeWay = true)
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (enemy.EnemyMA!.AIScr is not Game_Enemy_MA_AI_Escape mind || player == null)
            return true;
        var (body, agent, hero, edge) = (enemy.EnemyMA.Owner, enemy.EnemyMA.Agent, player.Owner.Position.XZ(), ViewEdge(enemy));
        List<Vector3> corners = agent != null && agent.FindPath(mind.FreeMoveTarget, stroll) ? stroll.Corners : [body.Position, mind.FreeMoveTarget];
        var end = mind.FreeMoveTarget.XZ();
        for (var leg = 1; leg < corners.Count && Vector2.Distance(corners[leg - 1].XZ(), end) > Game_Enemy_MA_AI_Base.sr_fFreeMoveDiff; leg++)
        {
            var way = (corners[leg] - corners[leg - 1]).XZ();
            if (way.LengthSquared() > 1e-6f && Degrees(way, hero - corners[leg - 1].XZ()) <= edge)
                return false;
            if (!wholeWay)
                break;
        }
        return true;
    }

    bool SetsOffUnseeing(MultiPlay_EnemyData enemy) => KeepsHeroUnseen(enemy, wholeWay: false);

    // How many times in a row an enemy sent off may see the hero before the drag is given up as not counted: one that faces her sees her
    // the moment it sets off, every time.
    const int Sightings = 5;

    // Whether the enemy has noticed someone: it stops to look, then flees, or comes for them.
    static bool HasSeen(eFEnemyAIState state) => state is eFEnemyAIState.Discovery or eFEnemyAIState.Escape or eFEnemyAIState.ChaseMove;

    // A rabbit that has seen the hero stands still too, but only for the moment before it runs.
    static bool IsUnaware(MultiPlay_EnemyData enemy) => enemy.AIState is eFEnemyAIState.Wait or eFEnemyAIState.Init;

    static bool IsWalking(MultiPlay_EnemyData enemy) => enemy.EnemyMA!.Agent != null && enemy.EnemyMA.Agent.Velocity.LengthSquared() > 0.01f;
}
