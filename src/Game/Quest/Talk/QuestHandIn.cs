namespace Greenvine.Game;

/// <summary>
/// What a person who waits for items does before the scene of the hand-over: holding too few, the player is told how many are
/// missing and where they are found, and the scene, which asks for them at its end, waits until they can be given; a scene heard to
/// its end once is not played again for the same quest, and the talk goes straight to the items.
/// </summary>
public static class QuestHandIn
{
    const string HeardKey = "QuestSceneHeard.";

    /// <summary>Whether the quest's talk ends in handing items over.</summary>
    public static bool IsHandIn(MasterQuestInfo? master) =>
        master is { TYPE: EQuestType.TalkDelivery or EQuestType.TalkItem, DLV: [{ DF: > 0 }, ..] };

    /// <summary>How many of the items that the picker offers for a target are held: those carried of its kind and at least its quality.</summary>
    public static int Held(MasterQuestInfo.Target target) =>
        GameStateManager.Instance.Inventory.All.Count(held => held.DF == target.DF && held.QTY >= target.QTY);

    /// <summary>What the player is told before a hand-over for which too few are held; null when enough are held, or none are asked.</summary>
    public static string? Shortfall(MasterQuestInfo? master)
    {
        if (!IsHandIn(master))
            return null;
        var target = master!.DLV![0];
        var held = Held(target);
        if (held >= target.BDR)
            return null;

        var name = MasterData.Item.Find(target.DF)?.NAME ?? "";
        var kind = target.QTY > 0 ? $"品質{target.QTY}以上的{name}" : name;
        var lines = new List<string>();
        if (master.NPC_FD.FirstOrDefault(step => step?.MESSAGE is { Length: > 0 })?.MESSAGE is { } ask)
            lines.Add(ask);
        lines.Add($"{kind}還差{target.BDR - held}個：要{target.BDR}個，身上有{held}個。");
        if (target.AREA > 0 && MasterData.AreaInfo.GetAreaName(target.AREA)?.strAreaName is { Length: > 0 } area)
            lines.Add($"{name}在{area}可以找到。");
        return string.Join("\n", lines);
    }

    /// <summary>
    /// What the person says when the hand-over is closed without giving anything: the talk does not end in silence, as it would after a
    /// scene already heard, which is passed over.
    /// </summary>
    public static string NotYet(MasterQuestInfo? master)
    {
        var person = master?.GetNpcFD(EQuestSTP.TryTarget) is { } step ? MasterData.Chara.Find(step.CHA_ID)?.NAME : null;
        return person is { Length: > 0 } ? $"{person}：「準備好了，再拿來給我吧。」" : "準備好了，再拿來交付吧。";
    }

    /// <summary>Says <see cref="NotYet"/> on the screen's banner, which waits for no tap.</summary>
    public static void SayNotYet(MasterQuestInfo? master)
    {
        if (IsHandIn(master))
            GuideManager.Instance.Init(NotYet(master), eSoundID.None);
    }

    /// <summary>Tells the shortfall, and answers when the player has read it.</summary>
    public static void Tell(string shortfall, Action read) => DialogCommon.CreateOKDialog(shortfall, _ => read());

    /// <summary>Whether the scene of a hand-over has been heard to its end for this quest.</summary>
    public static bool Heard(MasterQuestInfo? master, string scene) =>
        IsHandIn(master) && scene.Length > 0 && Preferences.GetInt(Key(master!, scene)) == 1;

    /// <summary>Keeps that the scene of a hand-over was heard to its end, so that the next talk goes straight to the items.</summary>
    public static void MarkHeard(MasterQuestInfo? master, string scene)
    {
        if (!IsHandIn(master) || scene.Length == 0)
            return;
        Preferences.SetInt(Key(master!, scene), 1);
        Preferences.Save();
    }

    static string Key(MasterQuestInfo master, string scene) => HeardKey + master.DF + "." + scene;
}
