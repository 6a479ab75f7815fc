namespace Greenvine.Game;

/// <summary>The character model of result screens; the gacha's silhouettes and waiting clip come with the gacha's own screens.</summary>
[Unbuilt]
public class GachaModel : Game_Chara_Direction
{
    public static GachaModel Create(SceneObject root)
    {
        var model = root.AddChild(nameof(GachaModel));
        model.Layer = root.Layer;
        return model.Add<GachaModel>();
    }
}
