/*
 * Registers a field graph for each kind of character and the menu clips for both human races,
 * handing over functions that build them rather than finished clips.
 */
namespace Greenvine.Content;

/// <summary>The built-in graphs and clips of people.</summary>
static class MotionRecipes
{
    [Recipe]
    static void Motions(Outputs o)
    {
        // The place in the path list is cast to the enum, so both must keep the same order.
        foreach (var (manner, path) in Game_Chara_Base.m_animatorPath.Index())
            o.BuiltIn(path, () => FieldGraph.For((Game_Chara_Base.eAnimator)manner));
        foreach (var race in (eRaceKind[])[eRaceKind.Human_Male, eRaceKind.Human_Female])
            foreach (var (name, make) in MenuPoses.For(race))
                o.BuiltIn(CharaPoses.PathOf(race, name), make);
        o.BuiltIn(Game_Chara_Base.MachoClipPath, MenuPoses.Macho);
    }
}
