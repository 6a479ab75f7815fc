/*
 * Runs the content build on small sets of sources and checks what comes out: which makers ran,
 * which files stand and which problems were reported. A test writes its sources with Write, calls
 * Build or TryBuild, with the type that holds its recipes or source format where it needs one, and
 * reads the results back through Open, Output or ReadProtected. Built tells what the latest build
 * made, so it has to be read before the next one. The nested static classes at the end are what
 * the tests hand to the build.
 */
namespace Greenvine.ContentBuilder.Tests;

public class BuildTests : Workshop
{
    /// <summary>
    /// Left open, so that each use adds its own shapes and the closing tag. The border runs left,
    /// top, right, bottom: 1 0 2 0 comes out as 2, 0, 4, 0 once the sprite is doubled.
    /// </summary>
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4" data-border="1 0 2 0">""";

    [Fact]
    public void Only_what_an_edit_reaches_is_built_again()
    {
        Write("tables/Wealth/a.yaml", "- {DF: 1, NAME: 寶石}");
        Write("notes.txt", "first");
        Write("bundles/on-demand/Text/Sign.txt", "hello");
        Build(typeof(Recipes));

        Build(typeof(Recipes));
        Assert.Empty(Built);

        Write("tables/Wealth/a.yaml", "- {DF: 1, NAME: 乙太}");
        Build(typeof(Recipes));
        // The edited table's own asset and the recipe that read it are made again, but neither
        // FromFile nor Sign.txt. The names are sorted because the order of making is not part of
        // the rule.
        Assert.Equal([$"{typeof(Recipes).FullName}.FromTable", "Master/Wealth/wealth"], Built.Order(StringComparer.Ordinal));
        Assert.Equal("乙太", Open<TextAsset>("server/Android/Text/wealth.dat").Text);

        Write("notes.txt", "second");
        Build(typeof(Recipes));
        Assert.Equal([$"{typeof(Recipes).FullName}.FromFile"], Built);
    }

    [Fact]
    public void A_damaged_output_is_restored_and_one_without_a_source_is_removed()
    {
        Write("builtin/Text/Kept.txt", "kept");
        Write("builtin/Text/Gone.txt", "gone");
        Build();

        // No source of this file changes, so only a build that checks its outputs as well as its
        // inputs finds the damage.
        File.WriteAllText(Output("builtin/text/kept.dat"), "damaged");
        File.Delete(Source("builtin/Text/Gone.txt"));
        Build();

        Assert.Equal("kept", Open<TextAsset>("builtin/text/kept.dat").Text);
        Assert.False(File.Exists(Output("builtin/text/gone.dat")));
    }

    [Fact]
    public void The_version_lists_describe_every_bundle_as_the_client_expects()
    {
        Write("bundles/required/Icon/Area/Big.txt", "a");
        Write("bundles/shipped/Icon/Logo.txt", "b");
        Build();

        var headers = VersionHeaderList.Parse(ReadProtected("assetHeader.dat"))!;
        var lists = headers.list.ConvertAll(header => VersionList.Parse(ReadProtected(header.path))!);
        // ToDictionary throws on a repeated key, so this also proves that no bundle is described
        // twice, in one list or across them.
        var entries = lists.SelectMany(list => list.Counted()).ToDictionary(entry => entry.path);

        // The lists come from all the headers but the left side from the first count of them, so a
        // count that is too small fails here.
        Assert.Equal(headers.list.Take(headers.count).Select(header => header.lastupdate), lists.Select(list => list.lastupdate));
        Assert.Equal(38, entries.Values.Count(entry => entry.timing == EAssetDownloadTiming.eLAUNCH));
        Assert.Equal((true, 1, false), (entries["Icon/Area/big"].raw, entries["Icon/Area/big"].required, entries["Icon/logo"].raw));
        // The raw flag picks the folder a bundle is looked for in, server/Android or streaming,
        // and the hash must be the MD5 of the file as it lies there.
        Assert.All(entries.Values, entry => Assert.Equal(
            entry.hash, Util.ToMD5HashStringFromBinary(Output((entry.raw ? "server/Android/" : "streaming/") + entry.path + ".dat"))));
    }

    [Fact]
    public void An_atlas_holds_its_sprites_at_double_size_with_their_borders()
    {
        Write("atlases/Kit/red.svg", Square + """<rect width="8" height="4" fill="#f00"/></svg>""");
        Write("atlases/Kit/blue.svg", Square + """<rect width="8" height="4" fill="#00f"/></svg>""");
        Build();

        var atlas = Open<Atlas>("builtin/atlas/kit.dat");
        foreach (var (name, colour) in new[] { ("red", Color.Red), ("blue", Color.Blue) })
        {
            var sprite = atlas.Find(name)!;
            Assert.Equal((16, 8, 2, 0, 4, 0), (sprite.Width, sprite.Height, sprite.Left, sprite.Top, sprite.Right, sprite.Bottom));
            // The texels just outside two opposite corners carry the sprite's own colour, so its
            // edge is carried on into the margin.
            Assert.Equal(colour, atlas.Texture!.GetPixel(sprite.X - 1, sprite.Y - 1));
            Assert.Equal(colour, atlas.Texture.GetPixel(sprite.X + sprite.Width, sprite.Y + sprite.Height));
        }
    }

    [Fact]
    public void Sprites_of_many_sizes_are_packed_apart_with_their_margins_and_little_room_left_over()
    {
        for (var i = 0; i < 48; i++)
        {
            // Widths run from 4 to 32 and heights from 4 to 34. As 29 and 31 share no factor, no
            // pair of sizes comes twice in 48: sprite 5 is 10 by 28.
            var (width, height) = (4 + i * 7 % 29, 4 + i * 11 % 31);
            Write($"atlases/Kit/s{i}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="#0f0"/></svg>""");
        }

        Build();

        var atlas = Open<Atlas>("builtin/atlas/kit.dat");
        // Each box is its sprite with a margin of 2 texels on every side. Boxes may touch, as one
        // ending at 20 and another starting there do, but may not overlap.
        var boxes = atlas.Sprites.Select(sprite => (Left: sprite.X - 2, Top: sprite.Y - 2, Right: sprite.X + sprite.Width + 2, Bottom: sprite.Y + sprite.Height + 2)).ToList();
        Assert.All(boxes, box => Assert.True(box is { Left: >= 0, Top: >= 0 } && box.Right <= atlas.Texture!.Width && box.Bottom <= atlas.Texture.Height, $"{box}"));
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Left < boxes[j].Right && boxes[j].Left < boxes[i].Right && boxes[i].Top < boxes[j].Bottom && boxes[j].Top < boxes[i].Bottom,
                    $"{atlas.Sprites[i].Name} and {atlas.Sprites[j].Name} overlap");
        // Margins count as used room. The sum is kept in doubles so that the share below is not
        // cut to a whole number.
        var used = boxes.Sum(box => (double)(box.Right - box.Left) * (box.Bottom - box.Top));
        Assert.InRange(used / (atlas.Texture!.Width * atlas.Texture.Height), 0.85, 1);
    }

    // Sprites in a folder named for a place are held again on that place's pages, each at its rows and at its columns counted round the
    // page's width, a power of two narrower than the atlas, with nothing of another sprite of the page within its margins.
    [Fact]
    public void A_places_sprites_are_held_again_on_narrow_pages_texel_for_texel()
    {
        for (var i = 0; i < 48; i++)
        {
            // The first part of the colour, i * 5, differs for each sprite, so a texel copied from
            // the wrong one shows. Sprite 4 is 32 by 17 in #14f394.
            var (width, height, colour) = (4 + i * 7 % 29, 4 + i * 11 % 31, $"#{i * 5:x2}{255 - i * 3:x2}{i * 37 % 256:x2}");
            var folder = i % 4 == 0 ? "Field/" : "";
            Write($"atlases/Kit/{folder}s{i}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="{colour}"/></svg>""");
        }

        Build();

        var atlas = Open<Atlas>("builtin/atlas/kit.dat");
        var (sheet, held) = (atlas.Texture!, atlas.Sprites.Where(sprite => sprite.Page >= 0).ToList());
        // Every fourth of the 48 sprites was written to Field.
        Assert.Equal(12, held.Count);
        Assert.All(atlas.Sprites.Except(held), sprite => Assert.Equal(-1, sprite.Page));
        Assert.All(atlas.Pages, page => Assert.Equal(("Field", sheet.Height, TextureWrap.RepeatAcross), (page.Place, page.Texture!.Height, page.Texture.Wrap)));
        // The first page's width serves for the sprites of all pages below, so the check relies on
        // the pages being equally wide.
        var pageWidth = atlas.Pages[0].Texture!.Width;
        Assert.True(pageWidth < sheet.Width && BitOperations.IsPow2(pageWidth), $"{pageWidth} across");
        foreach (var sprite in held)
        {
            var page = atlas.Pages[sprite.Page].Texture!;
            for (var y = sprite.Y - 2; y < sprite.Y + sprite.Height + 2; y++)
            {
                for (var x = sprite.X - 2; x < sprite.X + sprite.Width + 2; x++)
                    Assert.Equal(sheet.GetPixel(x, y), page.GetPixel(x % pageWidth, y));
            }
        }
    }

    // What a place draws only at times lies on pages of its own, so that the place copies them only then; a set of sprites that folds
    // onto nothing narrower than the atlas has no page, which would hold as much as the atlas again.
    [Fact]
    public void A_set_that_a_place_draws_at_times_lies_on_pages_of_its_own_and_one_that_folds_onto_none_narrower_has_none()
    {
        for (var i = 0; i < 24; i++)
        {
            var (width, height) = (4 + i * 7 % 29, 4 + i * 11 % 31);
            // Of the 24 sprites, 0, 8 and 16 go to Field, and 1, 9 and 17 to the folder within it.
            var folder = (i % 8) switch { 0 => "Field/", 1 => "Field/Gathered/", _ => "" };
            Write($"atlases/Kit/{folder}s{i}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="#{i * 9:x2}8040"/></svg>""");
        }

        // Doubled and with its margins this is 504 texels across, so on a page narrower than 512
        // it would fold onto itself.
        Write("atlases/Kit/Town/wide.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="250" height="6"><rect width="250" height="6" fill="#336699"/></svg>""");

        Build();

        var atlas = Open<Atlas>("builtin/atlas/kit.dat");
        int[] PagesOf(Func<int, bool> which) =>
            [.. atlas.Sprites.Where(sprite => sprite.Name.StartsWith('s') && which(int.Parse(sprite.Name[1..]))).Select(sprite => sprite.Page).Distinct()];
        var (own, atTimes) = (PagesOf(i => i % 8 == 0), PagesOf(i => i % 8 == 1));
        // Checked first, since a sprite without a page gives -1, which would otherwise count as a
        // page in the sums below.
        Assert.DoesNotContain(-1, own.Concat(atTimes));
        Assert.Empty(own.Intersect(atTimes));
        Assert.Equal(own.Length + atTimes.Length, atlas.Pages.Count);
        Assert.All(atlas.Pages, page => Assert.Equal("Field", page.Place));
        Assert.Equal(-1, atlas.Find("wide")!.Page);
    }

    [Fact]
    public void A_maker_can_use_an_atlas_of_the_same_build()
    {
        Build(typeof(AtlasUser));

        Assert.Equal("16", Open<TextAsset>("builtin/text/width.dat").Text);
    }

    [Fact]
    public void A_broken_recipe_is_reported_every_time_and_the_rest_is_built()
    {
        // The second attempt changes no source: a failed asset must not be taken for finished, or
        // its problem would go unreported.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var problem = Assert.Single(TryBuild(typeof(BrokenRecipe))).ToString();

            Assert.Contains("BrokenRecipe.Build: error: Text/Bad: InvalidOperationException: no clay", problem);
            Assert.Contains("BuildTests.cs:", problem);
            Assert.Equal("fine", Open<TextAsset>("builtin/text/good.dat").Text);
        }
    }

    [Theory]
    [InlineData("atlases/Kit/a.svg", Square + "\n<rect></svg>", 2, "rect")]
    [InlineData("builtin/Data/a.json", "{\n\"a\": }", 2, "invalid")]
    [InlineData("builtin/Data/a.links", "Master/Item/item\nText/Nowhere", 2, "There is no asset \"Text/Nowhere\"")]
    [InlineData("builtin/Data/a.wav", "", 0, "No source format")]
    [InlineData("bundles/soon/Data/a.txt", "", 0, "bundles/on-demand")]
    public void A_bad_source_names_its_file_and_line(string file, string text, int line, string message)
    {
        Write(file, text);

        var problem = Assert.Single(TryBuild(typeof(LinkFormat)));

        Assert.Equal(new Place(Source(file), line), problem.Place);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void Two_sources_of_one_path_are_refused()
    {
        // The paths differ in folder and in case, yet collide, because a bundle's file name is put
        // in lower case.
        Write("bundles/launch/Text/Sign.txt", "one");
        Write("bundles/on-demand/Text/sign.txt", "two");

        Assert.Contains("is also made by", Assert.Single(TryBuild()).Message);
    }

    string? ReadProtected(string file) => FileManager.LoadFromLocal(Output("server/Android/" + file));

    static class Recipes
    {
        [Recipe]
        static void FromTable(Outputs o) => o.Bundle("Text/Wealth", () => new TextAsset { Text = FirstWealthName() });

        [Recipe]
        static void FromFile(Outputs o) => o.BuiltIn("Text/Notes", () => new TextAsset { Text = o.ReadText("notes.txt") });

        /// <summary>
        /// Reads the table through MasterData and not through Outputs, and the build must still
        /// notice that the recipe depends on it.
        /// </summary>
        static string FirstWealthName() => MasterData.Wealth.List[0].NAME;
    }

    static class AtlasUser
    {
        [Recipe]
        static void Build(Outputs o)
        {
            // Asks for an atlas whose only sprite is added on the next line, so this maker can
            // work only if it runs after the whole recipe has been read. The width it writes is
            // 16, twice the 8 of Square.
            o.BuiltIn("Text/Width", () => new TextAsset { Text = $"{BuiltIn.Require<Atlas>("Atlas/Signs").Find("post")!.Width}" });
            o.Sprite("Signs", "post", Square + "</svg>");
        }
    }

    static class BrokenRecipe
    {
        [Recipe]
        static void Build(Outputs o)
        {
            // Comes before the good asset, to show that a failure does not stop what follows. The
            // test looks for this file's name in the problem, so the throw has to stay in this
            // file.
            o.BuiltIn("Text/Bad", () => throw new InvalidOperationException("no clay"));
            o.BuiltIn("Text/Good", () => new TextAsset { Text = "fine" });
        }
    }

    static class LinkFormat
    {
        [SourceFormat(".links")]
        static TextAsset Read(SourceFile source)
        {
            foreach (var (index, path) in source.Lines.Index())
                source.NeedsAsset(index + 1, path);

            return new TextAsset { Text = source.Text };
        }
    }
}
