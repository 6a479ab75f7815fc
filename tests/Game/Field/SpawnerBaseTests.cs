/*
 * Runs spawners under one root object, made anew for each test, so the root's children show
 * exactly what was created or removed. A spawned object becomes a sibling of its spawner, named by
 * the position number and the template. Chest hands the base a ready template, which lets the
 * naming, respawn and kill tests do without a loaded one.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>What every spawner does with the object it creates: its name, its return and its end.</summary>
public sealed class SpawnerBaseTests : UI.ScreenTest
{
    readonly SceneObject root;

    public SpawnerBaseTests() => root = new SceneObject("Spawners");

    [Fact]
    public void The_object_is_named_by_its_position_once_and_may_come_back_only_when_it_is_gone()
    {
        var spawner = root.AddChild("Spawner").Add(new Chest { Template = SceneObject.NewTemplate("Chest01") });
        spawner.SetPos(123);
        Assert.True(spawner.IsRespawnOK());

        spawner.Spawn();
        // The second call must do nothing while the first object exists; Assert.Single would fail
        // on two.
        spawner.Spawn();
        var chest = Assert.Single(root.Children, child => child != spawner.Owner);
        Assert.Equal("00000123_Chest01", chest.Name);
        Assert.False(spawner.IsRespawnOK());

        // The spawner may create again as soon as its object is destroyed, with no frame in
        // between.
        chest.Destroy();
        Assert.True(spawner.IsRespawnOK());
    }

    [Fact]
    public void Killing_a_spawner_that_never_spawned_removes_only_the_spawner()
    {
        var neighbour = root.AddChild("Neighbour");
        var spawner = root.AddChild("Spawner").Add(new Chest { Template = SceneObject.NewTemplate("Chest01") });

        spawner.Kill();
        // The frame lets the removal take effect before the children are read.
        Frames(1);

        Assert.Equal([neighbour], root.Children);
    }

    [Fact]
    public void A_signboard_without_a_type_shows_only_its_words()
    {
        Signboard(Game_Spawner_Kanban.eKanbanType.None).Spawn();

        // With type None no board is created, so the words' object is the only one beside the
        // spawner.
        Assert.Equal(["Spawner", "00000123_UI_MA_Kanban"], root.Children.Select(child => child.Name));
    }

    Game_Spawner_Kanban Signboard(Game_Spawner_Kanban.eKanbanType type)
    {
        var spawner = root.AddChild("Spawner").Add<Game_Spawner_Kanban>();
        // The position is set before spawning because the created object's name is built from it,
        // padded to eight digits.
        spawner.SetPos(123);
        spawner.SetSpawnerDataText($"北<br>南/4/{(int)type}");
        return spawner;
    }

    sealed class Chest : Game_Spawner_Base
    {
        public SceneObject? Template;

        protected override SceneObject? GetSpawnPrefabObject() => Template;
    }

    [Theory]
    [InlineData(typeof(Game_Spawner_Base), "Game/Item/Chest/Chest01")]
    [InlineData(typeof(Game_Spawner_QuestArea), "Game/Gimmick/Gimmick_QuestArea")]
    public void The_public_template_path_is_the_one_the_spawner_loads(Type kind, string path)
    {
        var spawner = (Game_Spawner_Base)root.AddChild("Spawner").Add(kind);
        Assert.Equal(path, spawner.GetSpawnPrefabPath_Public());
    }
}
