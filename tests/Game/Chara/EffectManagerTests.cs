namespace Greenvine.Game.Tests.Chara;

/// <summary>Skill effects made by their template's name.</summary>
public sealed class EffectManagerTests : UI.ScreenTest
{
    [Fact]
    public void A_skill_effect_named_by_its_template_is_a_turned_root_on_its_layer_under_the_parent()
    {
        var manager = new SceneObject("Effects").Add<System_EffectManager>();
        var parent = new SceneObject("Member") { Position = new Vector3(5, 0, 0) };
        var lines = new List<string>();
        SceneObject effect;
        using (Log.Capture((_, line) => lines.Add(line)))
            effect = manager.MakeSkillEffect(parent, "06_005", new Vector3(0, 1, 2), System_EffectManager.sc_iParticle_Layer_3DLight);

        Assert.Contains("SkillFX : FX_Skill06_005", lines);
        Assert.Equal(("Effect/Skill/FX_Skill06_005", parent, 13), (effect.Name, effect.Parent, effect.Layer));
        Assert.Equal(new Vector3(0, 1, 2), effect.LocalPosition);
        Assert.Equal(new Vector3(5, 1, 2), effect.Position);
        Assert.Equal(180, effect.LocalEuler.Y, 3);
        Assert.Equal(Vector3.One * System_EffectManager.sc_fParticle_Scale, effect.LocalScale);

        // The copy comes once the template's bundle has loaded, which here it never does: the caller has the root at once.
        Seconds(0.2f);
        Assert.Equal(0, effect.ChildCount);
    }
}
