using Greenvine.Game.CharaMotion;

namespace Greenvine.Content;

/// <summary>Poses a <see cref="Look.Figure"/> for a picture.</summary>
public static class Figures
{
    public static SceneObject Posed(this SceneObject figure, Stance stance)
    {
        StanceClips.Once("still", (0, stance), (0.01f, stance)).Sample(figure, 0);
        return figure;
    }

    /// <summary>Shows one cell each of the eye and mouth atlases.</summary>
    public static SceneObject Showing(this SceneObject figure, int eyes, int mouth)
    {
        var (eyeCell, mouthCell) = (FaceMotionData.m_faceExpUVDataArray_Eye[eyes], FaceMotionData.m_faceExpUVDataArray_Mouth[mouth]);
        figure.FindBelow("head")!.GetBelow<Renderer>(includeInactive: true)!.Material
            .SetFloat("_EyeOffsetX", eyeCell.X).SetFloat("_EyeOffsetY", eyeCell.Y)
            .SetFloat("_MouthOffsetX", mouthCell.X).SetFloat("_MouthOffsetY", mouthCell.Y);
        return figure;
    }

    /// <summary>Hangs the weapon where the game would: a bow in the left hand, paired weapons in both.</summary>
    public static SceneObject Armed(this SceneObject figure, EWeaponKind kind, int model = 1)
    {
        var weapon = Weapons.Of(kind, Finish.OfModel(model));
        if (kind != EWeaponKind.eBOW)
            figure.Holding(ModelNodes.Weapon, weapon);
        if (kind is EWeaponKind.eBOW or EWeaponKind.eDUAL or EWeaponKind.eKNUCKLE)
            figure.Holding(ModelNodes.LeftHand, weapon);
        return figure;
    }

    public static SceneObject Holding(this SceneObject figure, string node, Shape thing)
    {
        figure.Find(node)!.AddShape("held", thing);
        return figure;
    }
}
