using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The pictures of pages that teach something done out in the world: they show the place, the people and the gesture.</summary>
static partial class TutorialPictures
{
    static readonly Shot FaceShot = new(new Vector3(0, 1.04f, 0), 0.62f, Yaw: 14, Pitch: 3);

    static Texture Face(int id) => Studio.Photograph(LookOf(id).Figure(), FaceShot, 128, 128);

    static Texture EnemyFace(eEnemyKind kind, int variant)
    {
        var body = EnemyBodies.Body(kind, variant);
        return Studio.Photograph(body, Shot.Of(body, yaw: 20, pitch: 10), 128, 128);
    }

    static Diorama Meadow(int seed, Plot? path = null) => new Diorama(Biome.Meadow, 22, 12, seed, path)
        .Put(Trees.Oak(Biome.Meadow, seed), -7.5f, -4, 0, 1.1f).Put(Trees.Oak(Biome.Meadow, seed + 1), 7.8f, -4.5f, 0, 1.2f)
        .Put(Trees.Birch(Biome.Meadow, seed + 2), 5.5f, -5.5f).Strewn(40, seed);

    static Illustration Sky(Biome? biome = null) => new Illustration().Sky(biome ?? Biome.Meadow);

    /// <summary>A drag on the screen walks the student along the path to a glowing spot.</summary>
    static string Walking()
    {
        var set = Meadow(141, Plot.Trail(1.8f, (-9, 1.5f), (-1, 0.6f), (9, -0.5f)))
            .Put(Plants.FloweringBush(Biome.Meadow.Leaves, Biome.Meadow.Petals[2], 4), 2.6f, -0.6f).Prop(Glow(), 2.6f, -0.2f)
            .Put(Posed(1, Gaits.Walk("walk", Stances.AtEase), 0.1f), -1.2f, 0.9f, 70);
        return Sky().Photo(set.Photograph(View(0.4f, 1, 0, 4.4f), W, H)).Sparkles(720, 250, 60, 3)
            .Raw("""<circle cx="210" cy="360" r="86" fill="#182A24" fill-opacity="0.45" stroke="#FFF6E2" stroke-width="5" stroke-opacity="0.8"/>""")
            .Drag(210, 360, 300, 320, 100).Arrow(430, 300, 640, 270, 0xFFF6E2, bend: -20).ToSvg();
    }

    /// <summary>The village elder with a quest's mark over his head, the student talking to him, and the reward of the quest.</summary>
    static string Quest()
    {
        var set = Meadow(151, Plot.Trail(1.6f, (-9, 1.5f), (0, 0.8f), (9, 0.5f)))
            .Put(Buildings.Cottage(0xB5483F, 3.4f), -5.2f, -6.5f, 10).Put(Fixtures.Well(0x8A5A35), 4.5f, -3)
            .Put(Person(2004, gesture: 1, time: 0.5f), -0.4f, 0.2f, 40).Put(Person(1, gesture: 2), 1.1f, 0.7f, -50);
        return Sky().Photo(set.Photograph(View(0.2f, 1.2f, 0, 3.8f), W, H)).Balloon(440, 110, 86, 76, TutorialMarks.Exclamation)
            .Panel(720, 60, 290, 330).Text(750, 118, 28, "委託", bold: true).Cell(750, 140, 100, Item(10090001), 1, 60)
            .Text(870, 200, 28, "× 5", bold: true).Text(750, 290, 26, "獎勵").Cell(750, 300, 74, EmblemIcons.Wealth()[2], 2)
            .Cell(840, 300, 74, Item(10490001), 1).Tap(520, 300, 90).ToSvg();
    }

    /// <summary>The academy's hall: the cauldron, the shelves, the quest board and 波比's counter.</summary>
    static string Hall()
    {
        var wall = Shapes.RoundBox(16, 5, 0.3f, 0.05f).At(0, 2.5f, -3.2f).Paint(0xE8D2A4, 0xF6E8C8);
        var floor = Shapes.RoundBox(16, 0.1f, 8, 0.05f).At(0, -0.05f, 0).Paint(0xA8743F)
            + Many(7, i => Shapes.RoundBox(0.03f, 0.02f, 8, 0.2f).At(i * 2.2f - 6.6f, 0.005f, 0)).Paint(0x8A5A32);
        var set = new Diorama(Biome.Hill, bare: true).Put(wall, 0, 0).Put(floor, 0, 0)
            .Prop(AcademyFurniture.Bookcase(), -4.6f, -2.7f, 180).Prop(AcademyFurniture.PotionCase(), -2.6f, -2.7f, 180)
            .Prop(AcademyFurniture.Cauldron(), -1.6f, 0.4f, 0, 1).Prop(AcademyFurniture.NoticeBoard(), 1.6f, -2.9f, 180, 1, lift: 1)
            .Prop(AcademyFurniture.Counter(), 4, -0.8f, 180).Put(Person(2003, gesture: 3), 4, -1.5f)
            .Put(Person(1, gesture: 1), 0.4f, 1.4f, -20).Prop(AcademyFurniture.Barrel(), 6.6f, -2);
        return new Illustration().Desk(0x8A6A48).Photo(set.Photograph(View(0.4f, 1.6f, 0, 5.2f, pitch: 12), W, H))
            .Balloon(300, 150, 80, 70, Item(10490001)).Balloon(560, 130, 80, 70, TutorialMarks.Exclamation)
            .Balloon(860, 160, 80, 70, EmblemIcons.Bag).ToSvg();
    }

    /// <summary>The action button at the bottom right, which gathers, talks or looks depending on what is in front.</summary>
    static string ActionButton()
    {
        var set = Meadow(11, Plot.Trail(1.4f, (-9, 1), (0, 0.4f), (9, 0)))
            .Put(Plants.FloweringBush(Biome.Meadow.Leaves, Biome.Meadow.Petals[1], 3), 0.9f, 0.3f).Prop(Glow(), 0.9f, 0.7f)
            .Put(Person(1), -0.5f, 1, 70);
        return Sky().Photo(set.Photograph(View(0.4f, 1, 0, 4.6f), W, H))
            .RoundButton(640, 392, 50, TutorialMarks.Talk, "對話").RoundButton(762, 392, 50, TutorialMarks.Question, "調查")
            .RoundButton(920, 370, 78, TutorialMarks.Leaf, "採收").Tap(952, 346, 100).ToSvg();
    }

    /// <summary>The party facing two jellies, and the turn order across the top.</summary>
    static string Battle()
    {
        var set = Meadow(21)
            .Put(Person(1, weapon: EWeaponKind.eMACE, weaponItem: 20090001), -2.6f, 0.6f, 55)
            .Put(Person(3, weapon: EWeaponKind.eSWORD, weaponItem: 20010001), -1.6f, -0.4f, 55)
            .Put(Person(4, weapon: EWeaponKind.eBOW, weaponItem: 20040001), -3.4f, -0.8f, 55)
            .Put(EnemyBodies.Body(eEnemyKind.Jelly, 1), 1.9f, 0.4f, -70, 1.3f).Put(EnemyBodies.Body(eEnemyKind.Jelly, 2), 3.1f, -0.6f, -70, 1.3f);
        var picture = Sky().Photo(set.Photograph(View(0, 0.9f, 0, 4.4f), W, H)).Plate(250, 24, 540, 92, 20).Text(262, 84, 30, "行動順序", "#F4D6AA", bold: true);
        Texture[] order = [Face(3), EnemyFace(eEnemyKind.Jelly, 1), Face(1), Face(4), EnemyFace(eEnemyKind.Jelly, 2)];
        foreach (var (index, face) in order.Index())
            picture.Portrait(face, 430 + index * 76, 70, index == 0 ? 36 : 30, index == 0 ? "#FFD800" : "#C9A45C");
        return picture.Arrow(420, 140, 780, 140, 0xFFF6E2).ToSvg();
    }

    /// <summary>蘿莎 strikes a jelly on her own; her skill gauge is full, and a tap on it uses the skill.</summary>
    static string AutoBattle()
    {
        var set = Meadow(23)
            .Put(Posed(3, StanceClips.Once("cut", (0, Stances.Guard(EWeaponKind.eSWORD)),
                (0.3f, Stances.Guard(EWeaponKind.eSWORD).Carried(0, 0, 0.3f).Bend(20, -30).Right(0.02f, 0.62f, 0.22f).Aim(-0.5f, -0.1f, 1))), 0.3f)
                .Holding(ModelNodes.Weapon, GearModels.All()[20010001][0]), -0.9f, 0.4f, 55)
            .Put(EnemyBodies.Body(eEnemyKind.Jelly, 1), 0.9f, 0.3f, -70, 1.3f);
        return Sky().Photo(set.Photograph(View(0, 0.8f, 0, 3.6f), W, H)).Burst(600, 250, 56)
            .Plate(40, 330, 360, 120, 16).Portrait(Face(3), 100, 390, 42).Text(160, 376, 28, "夥伴", "#FFF6E2", bold: true)
            .Gauge(160, 398, 220, 22, 1, "#04FFC0").Sparkles(270, 409, 70, 3)
            .RoundButton(480, 390, 56, EmblemIcons.Skills()["slash"]).Tap(486, 392, 96).ToSvg();
    }

    /// <summary>The battle items across the bottom; a bomb fruit tapped there bursts over all the enemies.</summary>
    static string BattleItems()
    {
        var set = Meadow(25)
            .Put(Person(1, weapon: EWeaponKind.eMACE, weaponItem: 20090001), -2.4f, 0.4f, 75)
            .Put(EnemyBodies.Body(eEnemyKind.Jelly, 1), 1.4f, 0.6f, -70, 1.3f).Put(EnemyBodies.Body(eEnemyKind.Jelly, 2), 2.6f, -0.5f, -70, 1.3f)
            .Put(EnemyBodies.Body(eEnemyKind.Kinoko, 1), 3.6f, 0.5f, -70, 1.1f);
        return Sky().Photo(set.Photograph(View(0.3f, 0.8f, 0, 4.2f), W, H)).Burst(690, 230, 110).Burst(830, 260, 70)
            .Plate(30, 340, 420, 118, 16).Cell(50, 356, 86, Item(10350001), 2, chosen: true).Cell(150, 356, 86, Item(10490001), 1)
            .Cell(250, 356, 86, Item(10350002), 2).Cell(350, 356, 86, Item(10500001), 1)
            .Arrow(110, 330, 620, 210, 0xFF8A35, bend: 90).Tap(120, 420, 86).ToSvg();
    }

    /// <summary>A boulder across the path, and the student throwing a bomb at it.</summary>
    static string Bomb()
    {
        var set = Meadow(31, Plot.Trail(2.2f, (-9, 1.5f), (-2, 0.6f), (9, -1)))
            .Put(Stones.Boulder(Biome.Meadow.Rock, 4), 2.6f, -0.2f, 0, 2.6f).Put(Stones.Pebbles(Biome.Meadow.Rock, 2), 4.4f, 0.8f)
            .Put(Posed(1, FieldActions.Throw("throw"), 0.32f), -2.6f, 0.8f, 70);
        var bomb = Studio.Photograph(Props.Bomb(eBombKind.Normal).ToModel("bomb", Models.Toon()), new Shot(new Vector3(0, 0.1f, 0), 0.4f), 120, 120);
        return Sky().Photo(set.Photograph(View(0, 1.1f, 0, 4.6f), W, H))
            .Raw("""<path d="M330 190Q480 20 640 170" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" stroke-dasharray="2 22"/>""")
            .Photo(bomb, 440, 30, 110, 110).Burst(680, 230, 70).Sparkles(700, 200, 110, 3).ToSvg();
    }

    /// <summary>The way onward: a path from the meadow up to the ember mountains, under a sparkling new sky.</summary>
    static string Chapter()
    {
        var volcano = Biome.Volcano;
        var set = Meadow(41, Plot.Trail(2, (0, 6), (-1, 1), (1.5f, -4), (0.5f, -6)))
            .Put(Stones.Crag(volcano.Rock, volcano.Grass, 1), -3.5f, -7, 0, 3.4f).Put(Stones.Crag(volcano.Rock, volcano.Grass, 2), 1.5f, -8.5f, 0, 4.4f)
            .Put(Stones.Crag(volcano.Rock, volcano.Grass, 3), 6, -7.5f, 0, 3)
            .Put(Stones.Arch(Biome.Meadow, 2.6f), 1, -3.6f)
            .Put(Person(1), -0.4f, 2, 180).Put(Person(5), 0.6f, 2.3f, 160);
        return Sky(volcano with { Zenith = 0x5499E6 }).Photo(set.Photograph(View(0.3f, 2.2f, 0, 7.6f, pitch: 16), W, H))
            .Sparkles(560, 170, 90, 5).ToSvg();
    }

    /// <summary>梅 cooks over a camp fire: a boar's meat and mushrooms go into the pot, and a stew comes out.</summary>
    static string Cooking()
    {
        var set = Meadow(51)
            .Put(Fixtures.Campfire(), 0.5f, 0.2f).Prop(Props.Cauldron(), 0.5f, 0.2f, 0, 1.6f, lift: 0.12f)
            .Put(Posed(8, FieldActions.Stir(), 0.4f), -0.7f, -0.1f, 60).Put(Fixtures.Crate(), 2.2f, -0.6f, 20, 0.8f);
        return Sky().Photo(set.Photograph(View(0.5f, 0.8f, 0, 3.4f), W, H))
            .Cell(40, 60, 110, Item(10190001), 1, 62).Cell(40, 190, 110, Item(10140001), 1, 55).Cell(40, 320, 110, Item(10230001), 2, 70)
            .Arrow(170, 250, 400, 250, bend: -40).Arrow(660, 230, 850, 190, bend: -30)
            .Cell(860, 110, 150, Item(10360002), 3, 80, chosen: true).Sparkles(935, 185, 100, 4).ToSvg();
    }

    /// <summary>A cave going down floor by floor, each deeper floor with more and better chests.</summary>
    static string Dungeon()
    {
        var woods = Biome.Woods;
        var set = new Diorama(woods, 22, 12, 61)
            .Put(Stones.Arch(woods, 3), -4.5f, -2).Put(Stones.Crag(woods.Rock, woods.DarkGrass, 4), -7.5f, -3, 0, 2.2f)
            .Put(Stones.Crag(woods.Rock, woods.DarkGrass, 5), -1.8f, -3.5f, 0, 2).Put(Stones.Crag(woods.Rock, woods.DarkGrass, 6), 3, -4, 0, 2.4f)
            .Put(Stones.Crag(woods.Rock, woods.DarkGrass, 7), 7.5f, -3.5f, 0, 2.2f)
            .Put(Plants.Toadstools(0x8CF5E4, glowing: true), -2.2f, 0.5f).Put(Trees.Glowcap(0x8CF5E4, 0xE4FAF4, 2), -8, 0)
            .Put(Plants.Toadstools(0xC79BFF, glowing: true), 5.5f, 1).Put(Person(1), -4.4f, 0.4f, 160);
        var picture = Sky(woods).Photo(set.Photograph(View(0, 1.6f, 0, 5.6f), W, H));
        var chest = Studio.Photograph(Chests.Chest("chest", 0x9A6432, 0x6B4220, 0xD8B04A), new Shot(new Vector3(0, 0.22f, 0), 0.66f, 25, 18), 120, 120);
        var gold = Studio.Photograph(Chests.Chest("gold", 0xE8B830, 0xB07E18, 0xF6F0DA, 0xE2466A), new Shot(new Vector3(0, 0.22f, 0), 0.66f, 25, 18), 120, 120);
        foreach (var floor in Enumerable.Range(0, 3))
        {
            var (x, y) = (560 + floor * 150, 40 + floor * 140);
            picture.Plate(x, y, 160, 110, 14).Text(x + 16, y + 40, 30, $"B{floor + 1}", "#F4D6AA", bold: true);
            for (var i = 0; i <= floor; i++)
                picture.Photo(floor == 2 && i == 2 ? gold : chest, x + 40 + i * 36 - floor * 18, y + 38, 70, 70);
        }

        return picture.Arrow(600, 160, 690, 200, 0xFFF6E2, bend: 30).Arrow(750, 300, 840, 340, 0xFFF6E2, bend: 30)
            .Sparkles(930, 420, 60, 3).ToSvg();
    }

    /// <summary>
    /// Where the trail through the glowcap wood forks, its fairy waits in a pink glow and flies ahead along the branch that leads on; the
    /// student follows her.
    /// </summary>
    static string MazeFairy(string fairy)
    {
        var woods = Biome.Woods;
        var trails = Plot.Trail(1.7f, (0.4f, 7), (0, 1.2f), (-4.5f, -4.5f)) + Plot.Trail(1.4f, (0, 1.2f), (4.8f, -4.2f));
        var set = new Diorama(woods, 22, 12, 77, trails)
            .Put(Trees.Glowcap(0x7A5CD0, 0x8CF5E4, 1), -4.6f, 0.2f, 0, 0.9f).Put(Trees.Glowcap(0x2F8F86, 0xFFE08A, 2), 4.4f, 0.6f, 0, 0.8f)
            .Put(Trees.Pine(woods, 3), 0.4f, -5.5f, 0, 1.2f).Put(Trees.Pine(woods, 4), -9, -5).Put(Trees.Pine(woods, 5), 9.5f, -5.5f)
            .Put(Plants.Toadstools(0xB0508A, glowing: true), 2.2f, 2.6f).Put(Plants.Fern(woods.Leaves, 1), -2.4f, 3)
            .Prop(Glow(0xFFD8F4), -1.9f, -1.2f, 0, 1, lift: 0.9f)
            .Put(Posed(1, Gaits.Walk("walk", Stances.AtEase), 0.3f), 0.3f, 2.4f, 200);
        return Sky(woods).Photo(set.Photograph(View(0, 1.5f, 0, 7, pitch: 12), W, H)).Drawing(fairy, 380, 150, 120, 120)
            .Sparkles(440, 210, 90, 6, 0xFFD8F4).Arrow(400, 290, 250, 250, 0xFFD8F4, bend: 24).ToSvg();
    }

    /// <summary>The student with 蘿莎, 提姆 and 露娜 on the road together.</summary>
    static string Friends()
    {
        var set = Meadow(81, Plot.Trail(2.4f, (-9, 1), (0, 0.5f), (9, 0)))
            .Put(Person(1, gesture: 3), -1.9f, 0.8f, 20).Put(Person(3, gesture: 7, time: 0.3f), -0.6f, 0.3f, 10)
            .Put(Person(4, gesture: 2), 0.7f, 0.6f, -10).Put(Person(5, gesture: 1), 1.9f, 0.1f, -20)
            .Put(Buildings.Windmill(0xB5483F), 5.5f, -5, -20, 0.8f);
        return Sky().Photo(set.Photograph(View(0, 1.3f, 0, 4.2f), W, H)).Sparkles(520, 80, 260, 5).ToSvg();
    }

    /// <summary>A gate of standing stones with light in it, and the student walking through.</summary>
    static string Gate()
    {
        var set = Meadow(91, Plot.Trail(1.6f, (0, 6), (0.3f, 0), (0, -3)))
            .Put(Stones.Arch(Biome.Meadow, 2.8f), 0, -1.2f)
            .Prop(Plate(0.04f, [.. Enumerable.Range(0, 12).Select(i => (MathF.Sin(i * 30f * MathF.PI / 180) * 1.2f,
                1.2f + MathF.Cos(i * 30f * MathF.PI / 180) * 1.2f))]).Paint(0x9CF0FF, 0xF0FFFF), 0, -1.2f)
            .Put(Posed(1, Gaits.Walk("walk", Stances.AtEase), 0.2f), 0.1f, 0.9f, 180);
        return Sky().Photo(set.Photograph(View(0, 1.5f, 0, 4.6f, pitch: 12), W, H)).Sparkles(520, 170, 150, 6, 0xE8FFFF).ToSvg();
    }

    /// <summary>蘿莎 worn out after a fight; the party's life gauges, and a tap on a remedy fills hers.</summary>
    static string Heal()
    {
        var set = Meadow(101).Put(Person(3, gesture: 10), -2.2f, 0.5f, 30).Put(Person(1, gesture: 1), -0.9f, 0.8f, -40);
        var picture = Sky().Photo(set.Photograph(View(-1.3f, 0.9f, 0, 2.8f), 520, H), 0, 0, 520, H).Panel(520, 30, 490, 420);
        // The party that the player has when this lesson opens: the student, whose name is the player's own, and 蘿莎.
        (int Id, string Name, float Life)[] members = [(1, "", 0.9f), (3, "蘿莎", 0.18f)];
        foreach (var (index, (id, name, life)) in members.Index())
        {
            var y = 62 + index * 96;
            picture.Portrait(Face(id), 580, y + 36, 34).Text(630, y + 26, 26, name, bold: true)
                .Gauge(630, y + 44, 210, 22, life, life < 0.3f ? "#FF5C5C" : "#04FFC0");
        }

        return picture.Cell(870, 150, 110, Item(10490001), 1, chosen: true).Arrow(860, 210, 850, 170, 0xFF5C5C)
            .Button(600, 370, 330, 58, "恢復").Tap(895, 402, 90).ToSvg();
    }

    /// <summary>Four players in one room of the meadow, each fighting the golem in a way of their own.</summary>
    static string Together()
    {
        var set = Meadow(111)
            .Put(Person(1, weapon: EWeaponKind.eMACE, weaponItem: 20090001), -2.8f, 0.8f, 70)
            .Put(Person(9, weapon: EWeaponKind.eGUN, weaponItem: 20110001), -3.6f, -0.4f, 70)
            .Put(Person(10, weapon: EWeaponKind.eLANCE, weaponItem: 20030001), -1.4f, -0.2f, 70)
            .Put(Person(6, weapon: EWeaponKind.eHAMMER, weaponItem: 20020001), -1.9f, 1.4f, 70)
            .Put(EnemyBodies.Body(eEnemyKind.Golem, 1), 2.2f, 0, -70, 1.2f);
        return Sky().Photo(set.Photograph(View(-0.6f, 1.1f, 0, 3.8f), W, H))
            .Balloon(260, 140, 90, 70, TutorialMarks.Exclamation).Balloon(380, 90, 90, 70, EmblemIcons.Skills()["shot"])
            .Balloon(500, 130, 90, 70, EmblemIcons.Skills()["guard"]).Burst(740, 240, 60).ToSvg();
    }

    /// <summary>巴魯 and 艾莉絲 training at the scarecrow, and a level gained.</summary>
    static string Training()
    {
        var set = Meadow(121)
            .Put(Fixtures.Scarecrow(), 1.2f, -0.3f, -20, 1.1f)
            .Put(Person(10, weapon: EWeaponKind.eLANCE, weaponItem: 20030001), -0.6f, 0.4f, 70)
            .Put(Person(6, gesture: 7, time: 0.3f), -2, -0.4f, 40);
        return Sky().Photo(set.Photograph(View(-0.3f, 0.9f, 0, 3.4f), W, H)).Burst(650, 200, 40)
            .Plate(700, 40, 300, 150, 16).Text(724, 96, 34, "Lv 12", "#F4D6AA", bold: true).Icon(Motifs.Arrow(Motifs.Lemon), 858, 84, 54, 90)
            .Text(900, 96, 34, "13", "#04FFC0", bold: true).Gauge(724, 130, 252, 24, 0.35f, "#FFD800").Sparkles(960, 60, 40, 2).ToSvg();
    }

    /// <summary>提姆 sets out with a rucksack for treasure, the time that it takes, and the chest that he will bring back.</summary>
    static string Treasure()
    {
        var walker = Posed(4, Gaits.Walk("walk", Stances.AtEase), 0.3f).Holding(ModelNodes.Back, Packs.Rucksack());
        var set = Meadow(131, Plot.Trail(1.8f, (0, 6), (0.5f, 0), (-1.5f, -6))).Put(walker, 0.3f, 0.2f, 200)
            .Put(Trees.Oak(Biome.Meadow, 5), -3, -3);
        var chest = Studio.Photograph(Chests.Chest("gold", 0xE8B830, 0xB07E18, 0xF6F0DA, 0xE2466A), new Shot(new Vector3(0, 0.22f, 0), 0.66f, 25, 18), 200, 200);
        return Sky().Photo(set.Photograph(View(0, 1.2f, 0, 4.4f, pitch: 18), W, H))
            .Plate(660, 40, 340, 90, 16).Icon(TutorialMarks.Hourglass, 710, 85, 66).Text(760, 100, 40, "2:00:00", "#FFF6E2", bold: true)
            .Arrow(830, 140, 830, 230, 0xFFF6E2).Photo(chest, 740, 220, 190, 190).Sparkles(835, 320, 100, 4).ToSvg();
    }
}
