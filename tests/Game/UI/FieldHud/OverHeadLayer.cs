using Greenvine.Game.ADV;
using System.Runtime.CompilerServices;

namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The shared screens' layer of marks over moving objects, under a field HUD, for tests of what puts marks there.</summary>
static class OverHeadLayer
{
    public static Game_UI_OverHeadIcon Add(SceneObject root)
    {
        var hudMarks = root.AddChild("OverHeadRoot");
        root.AddChild("Hud").Add(new Game_UI_MA_Manager { m_inoutAnim = new AnimationController(), m_overHeadRoot = hudMarks });
        var marks = root.AddChild("OverHead").Add(new Game_UI_OverHeadIcon { m_goEmotePrefab = BuiltIn.Require<SceneObject>(Emoticon.TemplatePath) });
        OverHeadOf(Prefab.Spawn<Game_UI_Common>("System/Services/Game_UI_Common", root)) = marks;
        return marks;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_sOverHeadIcon")]
    static extern ref Game_UI_OverHeadIcon OverHeadOf(Game_UI_Common common);
}
