namespace Greenvine.Content;

/// <summary>The two ready-made characters of the first choice, which are shown before anything has been downloaded.</summary>
static class FirstCharacters
{
    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var gender in (int[])[1, 2])
            o.BuiltIn(CharaSelectManager.ModelPath(gender), () => Model(gender));
    }

    static SceneObject Model(int gender)
    {
        var look = Cast.Named[gender];
        var rest = Stances.Resting(look.Manner);
        var figure = look.Figure();
        var player = figure.GetOrAdd<ClipPlayer>();
        player.DefaultClip = player.Add(StanceClips.Breathing(CharaPoses.Wait, rest)).Clip;
        player.Add(FieldActions.Joy("confirm", rest));
        return figure;
    }
}
