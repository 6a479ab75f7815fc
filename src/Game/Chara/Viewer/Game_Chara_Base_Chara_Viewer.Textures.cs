/*
 * Finds a part's renderer and loads textures for it by a path made from a tag and a part name.
 * Each renderer found also joins m_modelRendList, which SetDrawRenderer uses to show or hide the
 * model.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base_Chara_Viewer
{
    static readonly (string Material, string Texture)[] BodyTextures = [("body0", "body0"), ("body1", "body1"), ("skin", "face")];

    public Renderer? SetPartsRenderer(SceneObject targetObj)
    {
        var renderer = ModelNodes.FirstChildRenderer(targetObj);
        if (renderer != null)
            m_modelRendList.Add(renderer);
        return renderer;
    }

    public void SetPartsTexture(ePartKind_chara_viewer kind, SceneObject targetObj, string charaIdTag)
    {
        var renderer = SetPartsRenderer(targetObj);
        if (renderer == null)
            return;

        if (kind == ePartKind_chara_viewer.Body)
        {
            // A body material is matched by a fragment of its name, so one containing "skin" takes
            // the face texture. Without a match, Find returns a default tuple with a null Texture,
            // and the material is left alone.
            foreach (var material in renderer.Materials)
                if (Array.Find(BodyTextures, entry => material.Name.Contains(entry.Material)).Texture is { } name)
                    material.MainTexture = Load(name);
            return;
        }

        var part = m_PartTextureTag[(int)kind];
        renderer.Material.MainTexture = Load(part);
        if (kind == ePartKind_chara_viewer.Head)
            renderer.Material.SetTexture("_EyeTex", Load(part + "_eye")).SetTexture("_MouthTex", Load(part + "_mouth"));

        Texture? Load(string name) => BuiltIn.Load<Texture>($"Game/Chara/Textures/Ch{charaIdTag}_{name}_00000");
    }
}
