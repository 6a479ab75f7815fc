/*
 * Registers one template per kind of spawner, each under a path made of the manager's template
 * folder, "Spawner_" and the kind's name. A template method receives the root object and adds the
 * one component that does the spawning. The methods share no state and do not call one another;
 * the Template attribute on each ties it to its path.
 */
namespace Greenvine.Game;

/// <summary>The template of each kind of spawner: an empty object with its component.</summary>
static class SpawnerTemplates
{
    /// <summary>
    /// This has to stay a compile-time constant, since attribute arguments accept nothing else.
    /// </summary>
    const string Prefix = Game_Spawner_Manager.TemplateFolder + "Spawner_";

    [Template(Prefix + "Animal")]
    static void Animal(SceneObject root) => root.Add<Game_Spawner_Animal>();

    [Template(Prefix + "Chara_Mob")]
    static void Crowd(SceneObject root) => root.Add<Game_Spawner_Chara_Mob>();

    [Template(Prefix + "Enemy")]
    static void Enemy(SceneObject root) => root.Add<Game_Spawner_Enemy>();

    [Template(Prefix + "Item_Sozai")]
    static void Item(SceneObject root) => root.Add<Game_Spawner_Item>();

    [Template(Prefix + "Kanban")]
    static void Signboard(SceneObject root) => root.Add<Game_Spawner_Kanban>();

    [Template(Prefix + "Prefab")]
    static void Prop(SceneObject root) => root.Add<Game_Spawner_Prefab>();

    /// <summary>
    /// Talkers use the same component as Chara_Mob, so a change to that component affects both
    /// templates.
    /// </summary>
    [Template(Prefix + "Talker")]
    static void Talker(SceneObject root) => root.Add<Game_Spawner_Chara_Mob>();

    [Template(Prefix + "Portal")]
    static void Portal(SceneObject root) => root.Add<Game_Spawner_Portal>();

    [Template(Prefix + "Gimmick")]
    static void Gimmick(SceneObject root) => root.Add<Game_Spawner_Gimmick>();

    [Template(Prefix + "NPC")]
    static void Npc(SceneObject root) => root.Add<Game_Spawner_NPC>();

    [Template(Prefix + "QuestArea")]
    static void QuestPlace(SceneObject root) => root.Add<Game_Spawner_QuestArea>();

    [Template(Prefix + "WindObject")]
    static void WindObject(SceneObject root) => root.Add<Game_Spawner_WindObject>();

    [Template(Prefix + "SuperFairyCircle")]
    static void FairyCircle(SceneObject root) => root.Add<Game_Spawner_UtilityFairyCircle>();
}
