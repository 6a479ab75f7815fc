namespace Greenvine.Content;

/// <summary>
/// The common victory pose. The battle plays it from the client's own copy; the models of the menus, which perform a
/// character's victory with its voice, fetch it as a bundle, and take it for every character without a pose of its own.
/// </summary>
static class VictoryDirection
{
    const string Name = "Victory_0001";

    static readonly string[] Lines =
    [
        "# The victor's pose: a cheer with a smile and a sparkle.",
        "●Main",
        "■BattleActionMember @A",
        "■ObjectAnimationPlay @A b_victory",
        "■BattleMemberFace @A smile1 100",
        "■EffectPlay @Fx GetRareItem",
        "■ObjectMoveTo @Fx @A 0",
        "■ObjectAnimationWait @A b_victory",
    ];

    [Recipe]
    static void Build(Outputs o)
    {
        o.BuiltIn(CinemaManager.BuiltInFolder + Name, Compile);
        o.Bundle(DirectionPaths.Others + Name, Compile);
    }

    static MasterCinema Compile() =>
        DirectionText.Compile(Name, Lines, (line, mistake) => throw new ContentException($"{Name}, line {line}: {mistake}"));
}
