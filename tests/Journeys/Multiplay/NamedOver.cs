namespace Greenvine.Journeys;

/// <summary>
/// Every room member the field draws carries one name plate, with its own name, over its own figure: the player's own character and
/// each other member, on every client, while they stand or walk, as members come and go.
/// </summary>
public static class NamedOver
{
    // The plate hangs over the head, lower while the figure kneels to gather, and may give way to its neighbours by somewhat more
    // than the figure's height.
    const float FigureHeight = 1.45f, Beside = 1.5f;

    /// <summary>Keeps the check on every frame of the playtest, for each of its players, and fails the frame with a member misnamed.</summary>
    public static void Watch(Playtest playtest) => playtest.FrameChecks.Add(() =>
    {
        foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
        {
            var faults = player.InGame(Faults);
            if (faults.Length > 0)
                throw new DriveException($"A member's name plate is wrong: {string.Join("; ", faults)}.");
        }
    });

    /// <summary>Each drawn member in the window without its one plate over it, and each shown plate over nobody drawn.</summary>
    public static string[] Faults()
    {
        var (field, camera, hud) = (Game_Manager.GetInst(), Game_MA_CameraManager.GetInst(), Game_UI_MA_Manager.GetInst());
        if (field == null || field.IsBattleNowOrWill() || camera == null || hud == null || !hud.Owner.IsActiveInHierarchy)
            return [];

        var root = UiRoot.Around(hud.Owner);
        if (root == null)
            return [];
        // Under a cover over the whole screen, as the black that hides a change of scene, neither a figure nor a plate is seen.
        var covers = OnScreen.Covers();
        if (hud.m_overHeadRoot == null || OnScreen.IsHidden(hud.m_overHeadRoot, covers))
            return [];
        var view = root.View.Transformed(root.Owner.WorldMatrix);
        var plates = Scenes.FindAll<Game_UI_MA_PlayerInfo>().Where(plate => plate.Owner.IsActiveInHierarchy).ToList();
        List<string> faults = [];
        foreach (var data in RealtimeView_MultiPlay.CharaList.Values)
        {
            var chara = data.CharaMA;
            if (chara == null || !IsDrawn(chara) || data.IsBattle)
                continue;

            var feet = camera.GetWidgetScreenPos(chara.Owner.Position);
            var head = camera.GetWidgetScreenPos(chara.Owner.Position + new Vector3(0, FigureHeight, 0));
            // A member out of the window has nothing over it to read.
            if (!view.Contains(new Vector2(feet.X, feet.Y)) || !view.Contains(new Vector2(head.X, head.Y)))
                continue;
            var named = plates.Where(plate => NameOf(plate) == data.DispName).ToList();
            var who = $"{data.DispName} ({(data.IsOwner ? "own" : "other")}) at {feet}";
            if (named.Count != 1)
            {
                faults.Add($"{who} has {named.Count} plates with its name");
                continue;
            }

            var place = named[0].Owner.Position;
            var (up, tall) = (MathF.Sign(head.Y - feet.Y), MathF.Abs(head.Y - feet.Y));
            if (MathF.Abs(place.X - feet.X) > tall * Beside || (place.Y - feet.Y) * up < tall / 4 || (place.Y - head.Y) * up > tall * Beside)
                faults.Add($"{who} has its plate at {place}, not over its head at {head}");
        }

        foreach (var plate in plates)
        {
            if (!RealtimeView_MultiPlay.CharaList.Values.Any(data => data.DispName == NameOf(plate) && data.CharaMA != null && IsDrawn(data.CharaMA)))
                faults.Add($"a plate reading \"{NameOf(plate)}\" at {plate.Owner.Position} is over nobody drawn");
        }
        return [.. faults];
    }

    static string NameOf(Game_UI_MA_PlayerInfo plate) =>
        plate.m_scrLabelArray[(int)Game_UI_MA_PlayerInfo.eLabel.Name] is var label && label != null ? label.Text : "";

    static bool IsDrawn(Game_Chara_Base chara) =>
        chara.Owner.IsActiveInHierarchy && chara.m_charaModelRoot != null && chara.m_charaModelRoot.IsActiveInHierarchy
        && chara.m_charaModelRoot.GetAllBelow<Renderer>().Exists(renderer => renderer.IsActiveAndEnabled);
}
