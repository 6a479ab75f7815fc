/*
 * Covers the text form of spawn lists in both directions: lines parsed into rows, options turned
 * into asset paths to load early, and spawners writing their settings back as text. A row holds a
 * position number, a kind, a place in tenths, a rotation in degrees, a condition and an option
 * whose layout depends on the kind. Unreadable input gives no row, an empty path or a default
 * value, and does not throw.
 */
using Greenvine.Game.Spawner;

namespace Greenvine.Game.Tests.Field;

public sealed class SpawnListTests
{
    [Theory]
    [InlineData(eSpawnerKind.Prefab, true)]
    [InlineData(eSpawnerKind.Gimmick, true)]
    [InlineData(eSpawnerKind.LocalGimmick, true)]
    [InlineData(eSpawnerKind.WindObject, true)]
    [InlineData(eSpawnerKind.SuperFairyCircle, true)]
    [InlineData(eSpawnerKind.Enemy, false)]
    [InlineData(eSpawnerKind.NPC, false)]
    [InlineData(eSpawnerKind.Item, false)]
    public void Only_the_kinds_that_load_a_template_are_template_gimmicks(eSpawnerKind kind, bool template) =>
        Assert.Equal(template, new SpawnerData { makeKind = kind }.IsPrefabGimmick());

    /// <summary>
    /// A line needs at least 8 characters, so "1,4,0,0" with 7 is dropped and "1,4,0,00" is kept.
    /// Its first field must be a number above 0. Blank lines are skipped, but an unreadable kind
    /// such as "abc" still makes a row.
    /// </summary>
    [Theory]
    [InlineData("1,4,0,0", 0)]
    [InlineData("1,4,0,00", 1)]
    [InlineData(@"0,4,10,0,10,0,0,0,0\0,3", 0)]
    [InlineData("-5,4,0,0,0", 0)]
    [InlineData("x1,4,0,0,0", 0)]
    [InlineData("123456789", 0)]
    [InlineData("1,4,0,00\r\n\r\n2,abc,0,0\n", 2)]
    public void Only_lines_with_a_position_become_rows(string text, int rows) => Assert.Equal(rows, SpawnListText.Parse(text).Count);

    /// <summary>
    /// Tenths become units, 1234 to 123.4, while angles stay as written. In the condition, the
    /// first two numbers are kind and action and the rest are flags. Fields after the option are
    /// dropped.
    /// </summary>
    [Fact]
    public void A_row_holds_tenths_degrees_a_condition_and_its_option()
    {
        var row = SpawnListText.ParseLine(@"12,4,1234,-50,7,0,90,0,2\1\1005\1006,14/10.5,ignored")!;

        Assert.Equal((12, eSpawnerKind.Item, "14/10.5"), (row.pos, row.makeKind, row.optionData));
        Assert.Equal((new Vector3(123.4f, -5, 0.7f), new Vector3(0, 90, 0)), (row.makePos, row.makeRot));
        Assert.Equal((eSpawnControlKind.QuestClear, eSpawnControlExec.Appear), (row.ctrlKind, row.ctrlExec));
        Assert.Equal([1005, 1006], row.ctrlFlag);
    }

    /// <summary>
    /// A gimmick's path is the seventh part of its option, without the trailing carriage return. An
    /// enemy's path pads its first two numbers, 31 and 2, to 031 and 02.
    /// </summary>
    [Theory]
    [InlineData(eSpawnerKind.Gimmick, "0\\0\\0\\1\\1\\0\\Game/Gimmick/Rock\r", "Game/Gimmick/Rock")]
    [InlineData(eSpawnerKind.Enemy, "31/2/1", "Game/Enemy/Body/Enemy031_02")]
    [InlineData(eSpawnerKind.Enemy, "31/x", "")]
    [InlineData(eSpawnerKind.Item, "2", "")]
    public void A_row_names_the_bundle_to_preload(eSpawnerKind kind, string option, string path) =>
        Assert.Equal(path, Game_Spawner_Manager.GetAssetPath(kind, option));

    /// <summary>
    /// The paths are compared in order, joined by spaces. A signboard needs its third part, the
    /// type; without it nothing is read ahead.
    /// </summary>
    [Theory]
    [InlineData(eSpawnerKind.Item, "4/0/0/0/0", "Game/Item/PickUp/PickUp_Normal Game/Item/PickUp/Shapes/Flower Game/Item/PickUp/Textures/Item_PickUp001_Flower Game/Item/PickUp/Textures/Item_PickUp001_Flower_N")]
    [InlineData(eSpawnerKind.Item, "13", "Game/Item/PickUp/PickUp_RainWater Game/Item/PickUp/Shapes/Rabbit Game/Animal/Animal_Rabbit")]
    [InlineData(eSpawnerKind.Item, "9", "Game/Item/PickUp/Pickup_AppleTree Game/Item/PickUp/Shapes/Tree")]
    [InlineData(eSpawnerKind.Item, "99", "")]
    [InlineData(eSpawnerKind.Item, "x", "")]
    [InlineData(eSpawnerKind.Kanban, "北<br>南/4/3", "Game/Gimmick/Gimmick_Kanban_001")]
    [InlineData(eSpawnerKind.Kanban, "北/4", "")]
    [InlineData(eSpawnerKind.Enemy, "31/2/1", "")]
    public void A_row_names_the_built_ins_to_read_ahead(eSpawnerKind kind, string option, string paths) =>
        Assert.Equal(paths, string.Join(' ', Game_Spawner_Manager.GetBuiltInPaths(kind, option)));

    /// <summary>
    /// Values are normalised on the way through: "1x" keeps its leading 1 and is filled to twelve
    /// digits, "01" is filled to five, "far" becomes 4, and the portal's 1 is written as its name.
    /// For the item, 10.5 and -3 both become 0.
    /// </summary>
    [Theory]
    [InlineData(typeof(Game_Spawner_Enemy), "9/2/4/111000000111/10100/0/1/1/25/1/3", "3", "9/2/4/111000000111/10100/0/1/1/25/1/3,")]
    [InlineData(typeof(Game_Spawner_NPC), "2004/1/1x/01", "11", "2004/1/100000000000/01000/0/,")]
    [InlineData(typeof(Game_Spawner_Kanban), "北<br>南/far", "5", "北<br>南/4/0")]
    [InlineData(typeof(Game_Spawner_Portal), "7/1", "8", "7/DungeonWayPoint")]
    [InlineData(typeof(Game_Spawner_Item), "14/10.5/0/-3/2", "4", "14/0/0/0/2,")]
    public void A_spawner_writes_back_what_it_has_read(Type type, string option, string kind, string written)
    {
        var place = SceneObject.NewTemplate("Spawner");
        // Written in rounded tenths, 1.26 becomes 13 and -3 becomes -30.
        place.Position = new Vector3(1.26f, 0, -3);
        var spawner = (Game_Spawner_Base)place.Add(type);

        spawner.SetSpawnerDataText(option);

        Assert.Equal($@"{kind},13,0,-30,0,0,0,0\0,{written}", spawner.GetSpawnerDataText());
    }
}
