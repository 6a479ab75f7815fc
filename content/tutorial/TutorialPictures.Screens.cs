using System.Globalization;

namespace Greenvine.Content;

/// <summary>The pictures of pages that teach a screen: its parchment, cells and buttons as the game draws them, and the tap.</summary>
static partial class TutorialPictures
{
    static readonly Shot FullLength = new(new Vector3(0, 0.7f, 0), 1.5f, Yaw: 16, Pitch: 5);

    /// <summary>A screen's parchment on the desk, raised a little: the window above the picture already bears its title.</summary>
    static Illustration Screen() => new Illustration().Desk().Shifted(-22);

    /// <summary>A material and another fed to it, and the first of a higher quality that they make.</summary>
    static string Compose() => Screen().Panel(60, 100, 920, 340)
        .Cell(120, 170, 170, Item(10220001), 1, 64, chosen: true).Icon(TutorialMarks.Plus, 345, 255, 70)
        .Cell(400, 170, 170, Item(10710001), 1, 72, chosen: true).Arrow(600, 255, 700, 255, 0x3FB565)
        .Cell(730, 150, 210, Item(10220001), 1, 80).Sparkles(835, 255, 130, 5)
        .Button(370, 370, 230, 56, "強化").Tap(575, 400, 90).ToSvg();

    /// <summary>A member's equipment: the slots, the chosen one, and the weapons that could go there.</summary>
    static string Equip()
    {
        var rosa = Person(3, weapon: EWeaponKind.eSWORD, weaponItem: 20010001);
        rosa.Posed(Stances.Resting(Cast.Named[3].Manner));
        return Screen().Panel(40, 100, 260, 350).Photo(Studio.Photograph(rosa, FullLength, 240, 320), 50, 118, 240, 320)
            .Panel(330, 100, 670, 350)
            .Cell(360, 130, 110, Item(20010001), 1, chosen: true).Cell(490, 130, 110, Item(20120001), 0)
            .Cell(620, 130, 110, Item(30010001), 0).Cell(750, 130, 110, Item(30029903), 2)
            .Plate(360, 270, 610, 150, 16).Cell(380, 290, 110, Item(20010002), 3, 82).Cell(510, 290, 110, Item(20070001), 2, 64)
            .Cell(640, 290, 110, Item(20010003), 4, 90).Arrow(435, 300, 415, 250, 0xFFD800, bend: 10).Tap(570, 340, 96).ToSvg();
    }

    /// <summary>A weapon fed with ingots, and its attack growing.</summary>
    static string Forge() => Screen().Panel(40, 100, 470, 350)
        .Cell(180, 140, 190, Item(20010002), 3, 84, chosen: true)
        .Cell(70, 350, 86, Item(10380001), 1).Cell(190, 350, 86, Item(10380001), 1).Cell(310, 350, 86, Item(10380002), 3)
        .Arrow(113, 345, 190, 300, 0x3FB565, bend: 10).Arrow(353, 345, 330, 300, 0x3FB565, bend: -10)
        .Plate(540, 100, 460, 240, 18).Text(570, 160, 28, "攻擊", "#FFF6E2").Text(860, 160, 30, "380", "#FFF6E2", bold: true)
        .Text(920, 160, 30, "+24", "#04FFC0", bold: true).Gauge(570, 180, 410, 24, 0.72f, "#FFD800")
        .Text(570, 250, 28, "品質", "#FFF6E2").Text(980, 250, 30, "84 ⇒ 88", "#FFD800", bold: true, anchor: "end")
        .Gauge(570, 270, 410, 24, 0.84f, "#FFD800")
        .Button(640, 370, 260, 58, "強化").Tap(870, 402, 90).Sparkles(275, 235, 120, 4).ToSvg();

    /// <summary>A ticket turned into a handful of rare things.</summary>
    static string Gacha()
    {
        var picture = Screen().Icon(EmblemIcons.Wealth()[3], 190, 260, 220, -8).Tap(230, 280, 110)
            .Arrow(330, 250, 450, 250, 0xF0BE4E).Panel(470, 90, 530, 360);
        (int Item, int Grade)[] drawn = [(20050002, 4), (10320001, 3), (10020001, 3), (10090003, 2), (10380002, 2), (10150001, 1)];
        foreach (var (index, (item, grade)) in drawn.Index())
        {
            var (x, y) = (505 + index % 3 * 160, 120 + index / 3 * 160);
            picture.Cell(x, y, 140, Item(item), grade);
            for (var star = 0; star < grade; star++)
                picture.Icon(EmblemIcons.Stars()[0], x + 70 + (star - (grade - 1) / 2f) * 26, y + 136, 30);
        }

        return picture.Sparkles(580, 190, 80, 4).ToSvg();
    }

    /// <summary>
    /// The formation's cards as they stand when the first companion has joined: the student and 蘿莎, hers marked new, and the slots
    /// still open. Nobody is drawn who has not joined by then.
    /// </summary>
    static string Party()
    {
        var picture = Screen();
        (int Id, EWeaponKind Weapon, int Item)[] members = [(1, EWeaponKind.eMACE, 20090001), (3, EWeaponKind.eSWORD, 20010001)];
        foreach (var (index, (id, weapon, item)) in members.Index())
        {
            var x = 40 + index * 245;
            var figure = Person(id, weapon: weapon, weaponItem: item);
            picture.Panel(x, 96, 225, 360).Photo(Studio.Photograph(figure, FullLength, 210, 300), x + 8, 130, 210, 300)
                .Icon(Item(item), x + 186, 140, 50);
        }

        foreach (var x in new[] { 530, 775 })
            picture.Raw($"""<rect x="{x}" y="96" width="225" height="360" rx="18" fill="#182A24" fill-opacity="0.25" stroke="#FFF6E2" stroke-width="5" stroke-opacity="0.6" stroke-dasharray="18 14"/>""")
                .Text(x + 112, 292, 72, "+", "#FFF6E2", bold: true, anchor: "middle");

        return picture.Raw("""<rect x="285" y="96" width="225" height="360" rx="18" fill="none" stroke="#FFD800" stroke-width="7"/>""")
            .Plate(310, 110, 100, 40, 20).Text(360, 140, 26, "新", "#FFD800", bold: true, anchor: "middle").Sparkles(400, 270, 110, 5)
            .Tap(440, 420, 90).ToSvg();
    }

    /// <summary>The present box: gifts in a list, each with its button to take it.</summary>
    static string Presents()
    {
        var picture = Screen().Panel(60, 96, 920, 360);
        (Sketch Icon, string Name, int Grade)[] gifts =
            [(EmblemIcons.Wealth()[1], "克隆 ×50", 3), (Item(10490001), "莓果傷藥 ×3", 1), (EmblemIcons.Wealth()[3], "轉蛋券 ×1", 4)];
        foreach (var (index, (icon, name, grade)) in gifts.Index())
        {
            var y = 120 + index * 108;
            picture.Cell(90, y, 92, icon, grade).Text(210, y + 58, 32, name, bold: true).Button(760, y + 18, 180, 56, "領取");
        }

        return picture.Tap(915, 170, 90).ToSvg();
    }

    /// <summary>The same herb twice, poor and fine, and the remedies that each makes.</summary>
    static string Quality() => Screen().Panel(60, 96, 920, 360)
        .Cell(120, 130, 150, Item(10710001), 0, 24).Arrow(290, 205, 400, 205, 0xC9A45C).Cell(420, 150, 110, Item(10490001), 0, 30)
        .Cell(560, 130, 150, Item(10710001), 4, 93, chosen: true).Arrow(730, 205, 820, 205, 0x3FB565)
        .Cell(840, 140, 130, Item(10490001), 4, 95, chosen: true).Sparkles(905, 205, 90, 4)
        .Plate(140, 330, 760, 90, 16).Text(170, 388, 30, "品質", "#FFF6E2").Gauge(250, 364, 250, 26, 0.24f, "#FF5C5C")
        .Gauge(600, 364, 260, 26, 0.93f, "#FFD800").ToSvg();

    /// <summary>A finished quest, stamped, with its reward and the button that takes it.</summary>
    static string QuestClear()
    {
        var bobby = Person(2003, gesture: 3);
        return Screen().Photo(Studio.Photograph(bobby, FullLength, 260, 380), 760, 90, 260, 380).Panel(40, 96, 720, 360)
            .Text(80, 170, 34, "收集晨露花", bold: true).Cell(80, 200, 100, Item(10090001), 1, 60).Text(200, 262, 30, "5 / 5", "#00897B", bold: true)
            .Stamp(560, 200, 80, "完成").Text(80, 356, 28, "獎勵").Cell(170, 316, 80, EmblemIcons.Wealth()[2], 2)
            .Cell(265, 316, 80, Item(10490001), 1).Button(420, 330, 280, 60, "提交").Tap(675, 365, 90).ToSvg();
    }

    /// <summary>The main story's tab of the quest board: the first chapter with its jellies still to beat, and 接受 tapped to take it.</summary>
    static string Story() => Screen().Panel(40, 96, 940, 360)
        .Button(80, 120, 170, 56, "主線").Button(270, 120, 170, 56, "委託", green: false)
        .Text(80, 240, 34, "1章　微風草原的新生", bold: true).Cell(80, 270, 110, Item(10060001), 1)
        .Text(215, 340, 30, "0 / 3", "#00897B", bold: true).Button(600, 360, 300, 64, "接受").Tap(870, 398, 90).ToSvg();

    /// <summary>A weapon taken apart into the ingots and hide that made it.</summary>
    static string Restore() => Screen().Panel(60, 96, 920, 360)
        .Cell(110, 150, 190, Item(20070001), 2, 64, chosen: true).Arrow(330, 245, 470, 245, 0xF0BE4E)
        .Cell(500, 180, 120, Item(10380001), 1).Cell(640, 180, 120, Item(10380001), 1).Cell(780, 180, 120, Item(10250001), 2)
        .Sparkles(700, 240, 220, 4).Button(380, 370, 280, 58, "分解").Tap(630, 402, 90).ToSvg();

    /// <summary>Goods of the academy's shop as it sells them: the good, the item that its picture shows, its name and its price in ether.</summary>
    public static readonly (int Good, int Item, string Name, int Price)[] ShopGoods =
        [(101, 10490001, "莓果傷藥", 300), (701, 10200001, "刺刺果×5", 100), (12, 30010005, "旅人兜帽", 1500)];

    /// <summary>波比's shop: goods with their prices in ether, and the wallet above.</summary>
    static string Shop()
    {
        var bobby = Person(2003, gesture: 1, time: 0.5f);
        var picture = Screen().Plate(720, 44, 290, 56, 28).Icon(EmblemIcons.Wealth()[2], 752, 72, 44)
            .Text(990, 84, 30, "48,300", "#FFF6E2", bold: true, anchor: "end")
            .Photo(Studio.Photograph(bobby, FullLength, 280, 400), 30, 80, 280, 400).Panel(310, 110, 700, 350);
        foreach (var (index, (_, item, name, price)) in ShopGoods.Index())
        {
            var y = 132 + index * 104;
            picture.Cell(340, y, 92, Item(item), 1).Text(460, y + 58, 32, name, bold: true).Icon(EmblemIcons.Wealth()[2], 700, y + 48, 40)
                .Text(800, y + 60, 32, price.ToString("N0", CultureInfo.InvariantCulture), bold: true, anchor: "end").Button(830, y + 20, 150, 54, "購買");
        }

        return picture.Tap(955, 177, 90).ToSvg();
    }

    /// <summary>A staff's traits, one of them written over with the trait that a material carries.</summary>
    static string TraitRewrite()
    {
        var traits = EmblemIcons.Traits();
        return Screen().Panel(40, 96, 600, 360).Cell(70, 130, 150, Item(20050002), 3, 86)
            .Icon(traits[2], 290, 160, 56).Text(330, 172, 30, "月光守護", bold: true)
            .Raw("""<rect x="256" y="214" width="360" height="64" rx="12" fill="#FFF6C0" stroke="#FFD800" stroke-width="4"/>""")
            .Icon(traits[6], 290, 246, 56).Text(330, 258, 30, "火焰之力", "#00897B", bold: true)
            .Icon(traits[4], 290, 330, 56).Text(330, 342, 30, "疾風步", bold: true)
            .Panel(700, 96, 300, 360).Cell(770, 140, 160, Item(10010003), 3, 75).Icon(traits[6], 850, 350, 90)
            .Arrow(740, 300, 640, 250, 0xFF8A35, bend: -30).Tap(870, 380, 90).ToSvg();
    }

    /// <summary>The bag and the storage side by side, and an item dragged from the one to the other.</summary>
    static string Storage()
    {
        var picture = Screen().Panel(40, 96, 440, 360).Icon(EmblemIcons.Bag, 90, 140, 64).Text(130, 154, 30, "背包", bold: true)
            .Panel(560, 96, 440, 360).Icon(EmblemIcons.Chest, 610, 140, 64).Text(650, 154, 30, "倉庫", bold: true);
        int[] bag = [10710001, 10020001, 10140001, 10220001, 10380001, 10090001];
        int[] kept = [10010001, 10100001, 10730001, 10060001];
        foreach (var (index, item) in bag.Index())
            picture.Cell(70 + index % 3 * 135, 190 + index / 3 * 130, 115, Item(item), 1 + index % 3, 40 + index * 9, chosen: index == 1);
        foreach (var (index, item) in kept.Index())
            picture.Cell(590 + index % 3 * 135, 190 + index / 3 * 130, 115, Item(item), 1, 30 + index * 11);
        return picture.Cell(860, 320, 115, Item(10020001), 2, 49).Drag(260, 250, 900, 370, 100).ToSvg();
    }

    /// <summary>The storage newly opened: its lock undone, and the bag's overflow going into it.</summary>
    static string StorageOpened()
    {
        var lockMark = EmblemIcons.Marks()["mark_lock"];
        return Screen().Panel(60, 96, 380, 360).Icon(EmblemIcons.Bag, 250, 250, 220)
            .Arrow(460, 270, 600, 270, 0xF0BE4E).Panel(620, 96, 380, 360).Icon(EmblemIcons.Chest, 810, 270, 230)
            .Icon(lockMark, 900, 150, 90, 24).Sparkles(810, 250, 150, 6).Cell(160, 330, 80, Item(10020001), 2)
            .Cell(260, 330, 80, Item(10140001), 1).ToSvg();
    }

    /// <summary>The materials going into the cauldron, the traits to keep ticked beside them.</summary>
    static string Traits()
    {
        var traits = EmblemIcons.Traits();
        var chosen = EmblemIcons.Marks()["mark_chosen"];
        var cauldron = new Diorama(Biome.Hill, bare: true).Prop(Props.Cauldron(), 0, 0, 0, 2.2f);
        var picture = Screen().Panel(40, 96, 560, 360)
            .Photo(cauldron.Photograph(View(0, 0.45f, 0, 1.4f, pitch: 18), 380, 380), 630, 90, 380, 380);
        (int Item, int Trait, string Name, bool Kept)[] rows =
            [(10710001, 5, "治癒之心", true), (10020001, 2, "月光守護", false), (10150001, 4, "疾風步", true)];
        foreach (var (index, (item, trait, name, kept)) in rows.Index())
        {
            var y = 120 + index * 108;
            picture.Cell(70, y, 92, Item(item), 2).Icon(traits[trait], 212, y + 46, 56).Text(250, y + 58, 30, name, bold: true);
            if (kept)
                picture.Icon(chosen, 550, y + 46, 56);
        }

        return picture.Arrow(600, 270, 720, 250, 0x3FB565, bend: -20).Tap(500, 270, 90).ToSvg();
    }
}
