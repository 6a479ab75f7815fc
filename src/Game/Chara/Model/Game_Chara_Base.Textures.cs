/*
 * Puts a character's chosen colours on parts that have just been cloned, using textures whose
 * paths GetAssetList also lists. Skin and hair replace the main texture of materials at any depth,
 * while the face fills two named texture slots on the head's direct children.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    protected virtual void SetSkinTexture(SceneObject target, int chara, int color, eRaceKind kind)
    {
        var skin = LoadTexture(GetSkinTexPath(chara, color, kind));
        // Other materials, such as those of clothing, keep the texture of their template.
        foreach (var material in MaterialsBelow(target))
            if (material.Name.Contains("face") || material.Name.Contains("skin"))
                material.MainTexture = skin;
    }

    protected void SetFaceTexture(SceneObject target, int eye, int color, eRaceKind kind)
    {
        // The empty list for eye colour 0 fails this pattern.
        if (GetFaceTexPath(eye, color, kind) is not [var eyes, var mouth])
            return;

        foreach (var child in target.Children)
            if (child.Get<Renderer>() is var renderer && renderer != null)
                renderer.Material.SetTexture("_EyeTex", LoadTexture(eyes)).SetTexture("_MouthTex", LoadTexture(mouth));
    }

    protected void SetHairTexture(SceneObject? target, int kind, int color)
    {
        // Colour 0 means the hair keeps its own texture.
        if (color == 0 || target == null)
            return;

        var texture = LoadTexture(GetHairTexPath(kind, color));
        foreach (var material in MaterialsBelow(target))
            material.MainTexture = texture;
    }

    protected virtual Texture? LoadTexture(string path) => AssetBundleManager.Get(path) is [Texture texture, ..] ? texture : null;

    // Inactive renderers count too, or a character built on a hidden screen would keep its parts' default colours.
    static IEnumerable<Material> MaterialsBelow(SceneObject target) =>
        target.GetAllBelow<Renderer>(includeInactive: true).SelectMany(renderer => renderer.Materials);
}
