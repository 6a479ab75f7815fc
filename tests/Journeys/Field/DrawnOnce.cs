namespace Greenvine.Journeys;

/// <summary>
/// Who the field draws more than once: the player's own character and each companion stand on the field once, whoever else shows
/// them (a person of a talk, a townsperson). Another player's character in the room is theirs, and is not counted.
/// </summary>
public static class DrawnOnce
{
    /// <summary>Keeps the check on every frame of the playtest, for each of its players, and fails the frame that shows someone twice.</summary>
    public static void Watch(Playtest playtest)
    {
        playtest.FrameChecks.Add(() =>
        {
            foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
            {
                var twice = player.InGame(Twice);
                if (twice.Length > 0)
                    throw new DriveException($"The field draws twice: {string.Join("; ", twice)}.");
            }
        });
    }

    /// <summary>The party's characters that the field draws more than once, each with what draws it.</summary>
    public static string[] Twice()
    {
        if (Game_Manager.GetInst() is var field && field == null)
            return [];

        var party = GameStateManager.Instance.sParty;
        var drawn = new Dictionary<int, List<string>>();
        foreach (var chara in Scenes.FindAll<Game_Chara_MA_Base>())
        {
            if (chara is Game_Chara_MA_Player { IsOwner: false } || !IsDrawn(chara))
                continue;

            var id = chara.GetMakeCharaData().charaId;
            // The hero is either body, as the player chose.
            var key = id is 1 or 2 ? 1 : id;
            if (key != 1 && (party == null || party.GetMember(id) == null))
                continue;
            if (!drawn.TryGetValue(key, out var by))
                drawn[key] = by = [];
            by.Add($"{chara.GetType().Name} {chara.Owner.Name} at {chara.Owner.Position}");
        }

        return [.. drawn.Where(pair => pair.Value.Count > 1).Select(pair => $"{pair.Key}: {string.Join(", ", pair.Value)}")];
    }

    static bool IsDrawn(Game_Chara_Base chara) =>
        chara.Owner.IsActiveInHierarchy && chara.m_charaModelRoot != null && chara.m_charaModelRoot.IsActiveInHierarchy
        && chara.m_charaModelRoot.GetAllBelow<Renderer>().Exists(renderer => renderer.IsActiveAndEnabled);
}
