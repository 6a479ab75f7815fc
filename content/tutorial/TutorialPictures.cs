using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>
/// The pictures of the tutorial windows. Each shows what its page teaches: the place with the game's own people, creatures and
/// props, or the screen with its own parchment, cells, gauges and buttons, and the gesture that the page asks for.
/// </summary>
static partial class TutorialPictures
{
    const int W = Illustration.Width, H = Illustration.Height;

    static readonly Dictionary<int, Sketch> Items = IconRecipes.Items();

    const string FairyFile = "builtin/Tutorial/Fairy/fairy.svg";

    /// <summary>The pictures by name, as the tutorial lists name them; the fairy's drawing is read from the content.</summary>
    public static Dictionary<string, Func<string>> All(Func<string, string> read) => new()
    {
        ["academy_01"] = Academy,
        ["field_01"] = Gathering,
        ["alchemy_01"] = Alchemy,
        ["action_01"] = ActionButton,
        ["battle_01"] = Battle,
        ["battle_02"] = AutoBattle,
        ["battleitem_01"] = BattleItems,
        ["bomb_01"] = Bomb,
        ["chapter_01"] = Chapter,
        ["compose_01"] = Compose,
        ["cooking_01"] = Cooking,
        ["dungeon_01"] = Dungeon,
        ["equip_01"] = Equip,
        ["fairy_01"] = () => MazeFairy(read(FairyFile)),
        ["forge_01"] = Forge,
        ["friends_01"] = Friends,
        ["gacha_01"] = Gacha,
        ["gate_01"] = Gate,
        ["heal_01"] = Heal,
        ["multiplay_01"] = Together,
        ["party_01"] = Party,
        ["present_01"] = Presents,
        ["quality_01"] = Quality,
        ["questclear_01"] = QuestClear,
        ["story_01"] = Story,
        ["restore_01"] = Restore,
        ["shop_01"] = Shop,
        ["spskill_01"] = TraitRewrite,
        ["storage_01"] = Storage,
        ["training_01"] = Training,
        ["trait_01"] = Traits,
        ["treasure_01"] = Treasure,
        ["walk_01"] = Walking,
        ["quest_01"] = Quest,
        ["hall_01"] = Hall,
        ["storage_02"] = StorageOpened,
    };

    // The student as the pictures draw them: the boy, or the girl for a picture's female variant.
    [ThreadStatic] static int student;
    [ThreadStatic] static bool drewStudent;
    [ThreadStatic] static SortedSet<int>? drawnCast;

    /// <summary>The pictures in which the student appears; each is drawn a second time with the girl, for a female player.</summary>
    public static readonly HashSet<string> WithTheStudent =
    [
        "academy_01", "action_01", "alchemy_01", "battle_01", "battleitem_01", "bomb_01", "chapter_01", "dungeon_01", "fairy_01", "field_01",
        "friends_01", "gate_01", "hall_01", "heal_01", "multiplay_01", "party_01", "quest_01", "walk_01",
    ];

    /// <summary>
    /// Each picture is drawn by a maker of its own, so that they are photographed side by side; one with the student also under its
    /// name and the female mark, with the girl in the boy's place.
    /// </summary>
    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var (name, draw) in All(o.ReadText))
        {
            o.Bundle(TutorialWindow.PicturePath + name, () => o.Draw(Drawn(draw, Students.Boy, out _, out _)));
            if (WithTheStudent.Contains(name))
                o.Bundle(TutorialWindow.PicturePath + name + TutorialWindow.FemaleMark, () => o.Draw(Drawn(draw, Students.Girl, out _, out _)));
        }
    }

    /// <summary>The picture drawn with one student, whether the student is in it, and the members of the cast that it draws, by id (the student as the boy's id).</summary>
    public static string Drawn(Func<string> draw, int who, out bool withStudent, out IReadOnlyCollection<int> cast)
    {
        (student, drewStudent, drawnCast) = (who, false, []);
        try
        {
            var picture = draw();
            (withStudent, cast) = (drewStudent, drawnCast);
            return picture;
        }
        finally
        {
            (student, drawnCast) = (0, null);
        }
    }

    /// <summary>The cast's two students, as the pictures name them.</summary>
    public static class Students
    {
        public const int Boy = 1, Girl = 2;
    }

    /// <summary>The look of a person of the cast; the student is the one that the picture is being drawn with.</summary>
    static Look LookOf(int id)
    {
        drawnCast?.Add(id);
        if (id != Students.Boy)
            return Cast.Named[id];
        drewStudent = true;
        return Cast.Named[student == 0 ? Students.Boy : student];
    }

    /// <summary>The tutorial's pictures at the size that the window shows them.</summary>
    [Sheet]
    static void Tutorials(ContactSheet sheet)
    {
        (sheet.Columns, sheet.CellWidth, sheet.CellHeight) = (3, 520, 250);
        foreach (var (name, draw) in All(file => File.ReadAllText(Path.Combine("content", file))))
            sheet.Add(name, Rasters.DrawNow(draw()));
    }

    // ---- Helpers -------------------------------------------------------------------------------------------------------------

    /// <summary>A named character of the cast, in a stance or in a moment of one of the scenario's gestures.</summary>
    static SceneObject Person(int id, int gesture = 0, float time = 0.15f, EWeaponKind? weapon = null, int weaponItem = 0)
    {
        var look = LookOf(id);
        var figure = look.Figure();
        if (weapon is { } kind)
        {
            if (weaponItem != 0 && GearModels.All().TryGetValue(weaponItem, out var held))
            {
                if (kind != EWeaponKind.eBOW)
                    figure.Holding(ModelNodes.Weapon, held[^1]);
                if (kind is EWeaponKind.eBOW or EWeaponKind.eDUAL or EWeaponKind.eKNUCKLE)
                    figure.Holding(ModelNodes.LeftHand, held[0]);
            }
            else
                figure.Armed(kind);
            figure.Posed(Stances.Guard(kind));
        }

        if (gesture != 0)
            Gestures.All(Stances.Resting(look.Manner)).First(one => one.Kind == gesture).Clip.Sample(figure, time);
        return figure;
    }

    static SceneObject Posed(int id, Clip clip, float time)
    {
        var figure = LookOf(id).Figure();
        clip.Sample(figure, time);
        return figure;
    }

    /// <summary>A view of a diorama from the front and a little above, the picture's height covering the span.</summary>
    static Shot View(float x, float y, float z, float span, float yaw = 0, float pitch = 14) => new(new Vector3(-x, y, z), span, yaw, pitch);

    static Sketch Item(int id) => Items[id];

    /// <summary>The glow of a gathering spot: a pale disc and motes.</summary>
    static Shape Glow(uint color = 0xFFF6B0) =>
        Ring(0.45f, 0.04f, 16).Paint(color) + Many(5, i => Ball(0.05f, 6).At(MathF.Sin(i * 2.4f) * 0.35f, 0.25f + i * 0.12f,
            MathF.Cos(i * 2.4f) * 0.3f)).Paint(color);

    // ---- The pictures --------------------------------------------------------------------------------------------------------

    /// <summary>The academy under its ancient tree, whose crown has begun to wither; the headmistress and the new student.</summary>
    static string Academy()
    {
        var biome = Biome.Hill;
        var set = new Diorama(biome, 24, 14, seed: 3, Plot.Trail(1.6f, (0, 6), (0.5f, 2), (-0.5f, -3)))
            .Put(Trees.Trunk(biome.Bark, 0.7f, 4.2f, 3) + Trees.Crown(biome.Leaves, 3.1f, 3).At(-0.6f, 5.2f, 0)
                + Trees.Crown(0xC9B24A, 2.2f, 5).At(2.4f, 4.7f, 0.4f), 0, -4.5f)
            .Put(Buildings.Tower(0x2F7561, 5.2f), -5.4f, -3.2f, 20)
            .Put(Buildings.Cottage(0x2F7561, 4.2f), 5.6f, -3.6f, -15)
            .Put(Trees.Oak(biome, 7), -9, -1, 0, 0.9f).Put(Trees.Oak(biome, 8), 9.4f, -0.4f, 0, 0.8f)
            .Put(AcademyParts.Vine(t => new Vector3(-0.7f + t * 0.2f, t * 4, 0.75f), 8, 2), 0, -4.5f)
            .Put(Person(2001, gesture: 1, time: 0.4f), -1.6f, 2.6f, 25)
            .Put(Person(1, gesture: 3, time: 0.1f), 1.4f, 3.2f, -25)
            .Strewn(40, 3);
        return new Illustration().Sky(biome).Photo(set.Photograph(View(0, 2.5f, 0, 6.2f, pitch: 10), W, H))
            .Sparkles(700, 70, 60, 3).ToSvg();
    }

    /// <summary>The student crouches at a glowing spot and picks; a herb and a berry come out of it.</summary>
    static string Gathering()
    {
        var biome = Biome.Meadow;
        var set = new Diorama(biome, 18, 12, seed: 5, Plot.Trail(1.4f, (-8, 1), (-2, 0.5f), (8, -1)))
            .Put(Plants.FloweringBush(biome.Leaves, biome.Petals[2], 2), 0.9f, 0.2f)
            .Prop(Glow(), 0.9f, 0.6f)
            .Put(LookOf(Students.Boy).Figure().Posed(Stances.Crouch.Right(0.14f, 0.52f, 0.3f).Left(-0.1f, 0.5f, 0.22f)), -0.3f, 0.9f, 70)
            .Put(Trees.Oak(biome, 2), -5.5f, -3, 0, 0.9f).Put(Trees.Oak(biome, 4), 6, -3.5f, 0, 1.1f)
            .Put(Stones.MossyBoulder(biome, 1), 3.4f, -1.2f, 0, 0.7f)
            .Strewn(36, 5);
        return new Illustration().Sky(biome).Photo(set.Photograph(View(0.2f, 1.1f, 0, 4.6f, pitch: 16), W, H))
            .Cell(640, 70, 118, Item(10710001), grade: 1, quality: 58).Cell(790, 120, 118, Item(10220001), grade: 2, quality: 72)
            .Arrow(560, 250, 640, 180, bend: -30).Sparkles(650, 260, 50, 3).ToSvg();
    }

    /// <summary>The student stirs the workshop's bubbling cauldron, with the chosen materials going in and a potion coming out.</summary>
    static string Alchemy()
    {
        var set = new Diorama(Biome.Hill, bare: true)
            .Prop(Props.Cauldron(), 0, 0, 0, 2.2f)
            .Put(Posed(Students.Boy, FieldActions.Stir(), 0.4f), 0.75f, -0.9f, -30);
        return new Illustration().Desk(0x6B4A32).Raw(Floor())
            .Photo(set.Photograph(View(0.3f, 0.9f, 0, 2.9f, pitch: 18), 600, H), 220, 0, 600, H)
            .Panel(24, 60, 190, 360).Cell(66, 86, 106, Item(10710001), 1, 58).Cell(66, 202, 106, Item(10020001), 2, 84)
            .Cell(66, 318, 106, Item(10140001), 3, 72)
            .Arrow(200, 250, 440, 240, bend: -40).Arrow(650, 250, 840, 200, bend: -40)
            .Cell(850, 120, 150, Item(10490001), 4, 88, chosen: true).Sparkles(925, 195, 100, 4).ToSvg();

        static string Floor() =>
            $"""<linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop stop-color="#5E4030"/><stop offset="1" stop-color="#3A2618"/></linearGradient><rect y="{H * 0.72f}" width="{W}" height="{H * 0.28f}" fill="url(#floor)"/>""";
    }
}
