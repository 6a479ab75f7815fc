namespace Greenvine.Content;

/// <summary>How one person looks; the model's parts and the portraits are both made from it.</summary>
public sealed record Look(Game_Chara_Base.eAnimator Manner, HairStyle Style, uint HairColor, EyeShape Eyes, uint Iris, Outfit Outfit)
{
    public uint SkinTone { get; init; } = Salon.SkinTones[0];

    /// <summary>Glasses or a beard, which belong to the head.</summary>
    public Shape OnFace { get; init; } = Shape.Empty;

    /// <summary>A hat that belongs to the hair, and comes off under a helm.</summary>
    public Shape OnHair { get; init; } = Shape.Empty;

    bool IsFemale => Manner == Game_Chara_Base.eAnimator.Female;

    public Texture Skin() => Heads.Skin(SkinTone, blush: IsFemale);

    public SceneObject Head() =>
        Heads.Model("head", Skin(), FaceAtlas.Eyes(Eyes, Iris, IsFemale, HairColor), FaceAtlas.Mouths(!IsFemale), OnFace);

    public SceneObject Hair(EHelmKind? under = null) =>
        Content.Hair.Model("hair", Style, under ?? EHelmKind.eNORMAL, Content.Hair.Dye(HairColor),
        under is null or EHelmKind.eNORMAL ? OnHair : Shape.Empty);

    public SceneObject Body() => Bodies.Model("body", Outfit, Skin());

    /// <summary>The whole person in one piece, for pictures.</summary>
    public SceneObject Figure(EHelmKind? helm = null)
    {
        var body = Body();
        var node = body.Find(ModelNodes.Head)!;
        if (helm != EHelmKind.eCOVER)
            Head().SetParent(node);
        if (helm is not (EHelmKind.eCOVER or EHelmKind.eFACE))
            Hair(helm).SetParent(node);
        if (helm is { } kind)
            node.AddShape("helm", Headwear.Helm(kind));
        return body.Posed(Stances.Resting(Manner));
    }
}
