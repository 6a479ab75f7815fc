/*
 * Maps commands for the background, the pace, the skill names, the boss plate and the messages
 * onto the battle area, its HUD and the information window. SuspendFastMode and the command that
 * turns the time scale on are a pair: the first saves the fast-mode toggle in a register of the
 * cinema, and the second restores it from there. Messages pass through Tell, and the boss plate is
 * cloned beside the HUD and kept by the cinema.
 */
using static Greenvine.Game.ECinemaCommand;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The commands for the stage, the HUD and its messages.</summary>
static class StageCommands
{
    const string BossNamePath = "Game/UI/BattleArea/UI_BA_BossEnemy_Name";
    const string SavedPace = "TimeScale";

    public static readonly CommandTable Table = new()
    {
        [eBATTLEBG] = line => SetBackground(line.Int(0)),
        [eDISPLAYOFF] = _ => Stage.DisplayOff(),
        [eDISPLAYON] = _ => Stage.DisplayOn(),
        [eSKILLSTART] = StartSkill,
        [eTIMESCALE] = line => Stage.SetTimeScale(Game_BattleArea_Base.eTimeScaleKind.Direction, line.Float(0)),
        [eTIMESCALEOFF] = SuspendFastMode,
        [eTIMESCALEON] = line => Hud.m_timeScaleToggle.Value = line.Cinema.GetRegisterBool(SavedPace),
        [eBATTLEUIDISPOFF] = _ => Game_BattleArea_MultiPlay.ShowHud(false),
        [eBATTLEUIDISPON] = _ => Game_BattleArea_MultiPlay.ShowHud(true),
        [ePURSUIT] = _ => Hud.DispPursuitText(true),
        [eUISKILLNAMEOFF] = _ => Hud.SetSkillName(false, ""),
        [eUISKILLNAMEON] = line => Hud.SetSkillName(true, line.Text(0)),
        [eUISKILLNAMEENEMYOFF] = _ => Hud.SetSkillNameEnemy(false, ""),
        [eUISKILLNAMEENEMYON] = line => Hud.SetSkillNameEnemy(true, line.Text(0)),
        [eBOSSNAME] = ShowBossName,
        [eESCAPEENEMY] = line => line.WithMember(member => Tell($"{member.CharaData?.DispName ?? member.Name}等逃走了！")),
        [eESCAPEGUEST] = line => line.WithMember(member => Tell($"{member.CharaData?.DispName}逃走了！")),
        [eJOINENEMY] = line => line.WithMember(member => Tell($"{member.Name}招呼了夥伴！")),
        [eSTEAL] = line => line.WithMember(member => Tell($"{member.Name}的{line.Text(1)}被偷了！")),
        [eUIINFORMATION] = line => Tell(line.Count > 1 ? $"{UserName(line.Member(0))}使用了{line.Text(1)}！" : line.Text(0)),
        [eCINEMATELOP] = line => Tell(line.Member(1)?.Name + line[0]),
    };

    /// <summary>
    /// Fetched anew on each use. The mark only quiets the null check, so commands that use it need
    /// a battle area to exist.
    /// </summary>
    public static Game_BattleArea_MultiPlay Stage => Game_BattleArea_MultiPlay.SharedInstance!;

    public static Game_UI_BA_Manager Hud => Game_UI_BA_Manager.GetInst()!;

    static void Tell(string message) => InformationManager.Instance.Init(message);

    /// <summary>
    /// Another player's character goes by its display name. The owner's own character, one without
    /// battle data and a member without character data go by the member's name.
    /// </summary>
    [PlayerText]
    static string? UserName(Member? user) => user?.CharaData is { BattleData.IsOwner: false } player ? player.DispName : user?.Name;

    static void SetBackground(int id)
    {
        Stage.SetBackgroundObj(id);
        // The filter belongs to background 0 and is hidden for any other id.
        if (Game_Manager.GetInst() is var field && field != null && field.FilterRoot != null)
            field.FilterRoot.SetActive(id == 0);
    }

    static void StartSkill(CinemaLine line)
    {
        // A direction without an actor starts no skill.
        if (line.Cinema.Actor is { } actor)
            Stage.SkillStart(actor);
    }

    static void SuspendFastMode(CinemaLine line)
    {
        // The toggle must be saved before it is cleared, or the restoring command would read
        // false. Suspending twice without restoring also saves false, as the toggle is already
        // off.
        line.Cinema.SetRegister(SavedPace, Hud.m_timeScaleToggle.Value);
        Hud.m_timeScaleToggle.Value = false;
    }

    static void ShowBossName(CinemaLine line)
    {
        // A member without enemy data gets no plate, and nothing is stored.
        if (line.Member(1)?.EnemyInfo is not { } boss)
            return;

        // The plate with the small lettering goes with the larger bosses.
        var plate = BuiltIn.Require<SceneObject>(boss.eSize != eEnemySize.Small ? BossNamePath + "_small" : BossNamePath).Clone(Hud.Owner.Parent);
        // The template must contain both labels under exactly these names, as neither lookup is
        // checked.
        plate.FindBelow("BossEnemy_AnotherName_Lab")!.Get<Label>()!.Text = boss.strAnotherName;
        plate.FindBelow("BossEnemy_Name_Lab")!.Get<Label>()!.Text = boss.strName;
        line.Store(line.Cinema.Keep(plate));
    }
}
