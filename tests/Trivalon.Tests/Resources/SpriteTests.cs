/*
 * Checks the game's drawn pictures by their pixels: general rules for each registered sprite, then
 * stricter ones for flags, icons, backgrounds and the time bar. Theories take their names from the
 * library or the sprite classes, while the flags come from a table here that also holds their
 * proportions. Draw fetches a sprite from the shared library, and small helpers reduce its RGBA
 * bytes to alphas, colour counts, differences or a colour name. Further tests load real screens to
 * find missing sprites, and exercise SpriteCanvas and the dropping of pixels directly.
 */
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;
using Trivalon.Engine.UI;
using Trivalon.Game.Resources.Sprites;

namespace Trivalon.Tests.Resources;

public class SpriteTests
{
    // Every flag's height over its width, from the flags' own standards.
    private static readonly (string Name, float Ratio)[] Flags =
    [
        ("flag_fr", 2f / 3), ("flag_jp", 2f / 3), ("flag_br", 7f / 10), ("flag_it", 2f / 3), ("flag_de", 3f / 5),
        ("flag_gb", 1f / 2), ("flag_us", 10f / 19), ("flag_se", 5f / 8), ("flag_ch", 1f), ("flag_gr", 2f / 3),
        ("flag_no", 8f / 11), ("flag_dk", 28f / 37), ("flag_nl", 2f / 3), ("flag_ie", 1f / 2), ("flag_pl", 5f / 8),
        ("flag_fi", 11f / 18), ("flag_at", 2f / 3), ("flag_be", 13f / 15), ("flag_ar", 5f / 8), ("flag_tr", 2f / 3),
        ("flag_co", 2f / 3), ("flag_ng", 1f / 2), ("flag_ua", 2f / 3), ("flag_in", 2f / 3), ("flag_cn", 2f / 3),
        ("flag_ee", 7f / 11), ("flag_lt", 3f / 5), ("flag_cz", 2f / 3), ("flag_bd", 3f / 5), ("flag_th", 2f / 3),
        ("flag_es", 2f / 3),
    ];

    // Drawn once and shared, as the game itself keeps each sprite after its first use.
    private static readonly ResourceLibrary Library = CreateLibrary();

    private static ResourceLibrary CreateLibrary()
    {
        var library = new ResourceLibrary();
        GameSprites.Register(library);
        return library;
    }

    /// <summary>
    /// The flag table holds tuples, so each pair is added by hand as the two arguments of a test
    /// case.
    /// </summary>
    public static TheoryData<string, float> FlagCases()
    {
        var cases = new TheoryData<string, float>();
        foreach (var (name, ratio) in Flags)
        {
            cases.Add(name, ratio);
        }

        return cases;
    }

    public static TheoryData<string> IconCases() => [.. IconSprites.Names];

    public static TheoryData<string> BackgroundCases() => [.. BackgroundSprites.Names];

    public static TheoryData<string> AllCases() => [.. Library.SpriteNames];

    [Theory]
    [MemberData(nameof(AllCases))]
    public void Every_sprite_has_pixels_and_something_to_see(string name)
    {
        var sprite = Draw(name);
        Assert.True(sprite.Width > 0 && sprite.Height > 0);
        Assert.Contains(Alphas(sprite), a => a > 0);
        Assert.True(DistinctColours(sprite) >= 2, $"{name} is one flat colour");
    }

    [Fact]
    public void Every_picture_a_screen_shows_is_packed()
    {
        using var host = GameHost.Start(openSplash: false);
        // Of the screens whose names start with Level, those ending in -1 stand for the rest:
        // Level1-1 is loaded and Level1-2 is not. Screens with other names are all loaded.
        var screens = host.Engine.ScreenNames.Where(n => !n.StartsWith("Level", StringComparison.Ordinal) || n.EndsWith("-1", StringComparison.Ordinal)).ToList();
        foreach (var screen in screens)
        {
            host.Engine.LoadScreen(screen);
            foreach (var node in host.Screen.AllNodes())
            {
                // The question's picture slot is filled by each question, not by the layout.
                if (node.Get<Image>() is { HideWithoutSprite: true } picture && node.Name != "Image")
                {
                    Assert.True(picture.Sprite is not null, $"{screen}: {node} names a sprite that is not packed");
                }

                if (node.Get<Trivalon.Game.Quiz.Timer>() is { } timer)
                {
                    Assert.All(timer.TimeCountSprites, Assert.NotNull);
                }
            }
        }

        // Guards the loop above: if the filter or the registration lost screens, it would check
        // fewer of them and still pass.
        Assert.Contains("Map4", screens);
        Assert.Contains("Ending", screens);
    }

    [Fact]
    public void Each_map_has_a_look_of_its_own()
    {
        var maps = BackgroundSprites.Names.Where(n => n.StartsWith("MapBackground", StringComparison.Ordinal)).Select(Draw).ToArray();
        // Without a minimum, an empty or single-item list would skip the pair loop and pass.
        Assert.True(maps.Length >= 4);
        for (var i = 0; i < maps.Length; i++)
        {
            for (var j = i + 1; j < maps.Length; j++)
            {
                // More than 40% of the pixels must differ clearly, so a small change of detail on
                // the same scene is not enough.
                Assert.True(ShareDifferent(maps[i], maps[j]) > 0.4, $"{maps[i].Name} and {maps[j].Name} look alike");
            }
        }
    }

    [Theory]
    [MemberData(nameof(FlagCases))]
    public void Flags_are_300_wide_in_their_true_proportions_and_fully_opaque(string name, float ratio)
    {
        var flag = Draw(name);
        Assert.Equal(300, flag.Width);
        // The height is the ratio rounded to whole pixels: 10/19 of 300 is 157.9, so flag_us must
        // be 158 high.
        Assert.InRange(flag.Height, (300 * ratio) - 0.5f, (300 * ratio) + 0.5f);
        Assert.All(Alphas(flag), a => Assert.Equal(255, a));
        Assert.True(DistinctColours(flag) >= 2, $"{name} is one flat colour");
    }

    [Fact]
    public void No_two_flags_look_alike()
    {
        var flags = Flags.Select(f => Draw(f.Name)).ToArray();
        for (var i = 0; i < flags.Length; i++)
        {
            for (var j = i + 1; j < flags.Length; j++)
            {
                // Flags of different heights already differ in shape, and ShareDifferent compares
                // byte by byte, so it needs equal sizes.
                if (flags[i].Height == flags[j].Height)
                {
                    Assert.True(ShareDifferent(flags[i], flags[j]) > 0.05, $"{flags[i].Name} and {flags[j].Name} look the same");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(IconCases))]
    public void Icons_are_bold_shapes_on_a_clear_square(string name)
    {
        var icon = Draw(name);
        Assert.Equal((128, 128), (icon.Width, icon.Height));
        var alphas = Alphas(icon);
        Assert.Equal(0, alphas[0]);
        Assert.Equal(0, alphas[^1]);
        // Counts fully opaque pixels alone, leaving out soft edges: of 16,384 pixels, between
        // 2,458 and 14,745 must be solid.
        Assert.InRange(alphas.Count(a => a == 255) / (double)alphas.Length, 0.15, 0.9);
        Assert.True(DistinctColours(icon) >= 3, $"{name} has no detail");
    }

    [Theory]
    [MemberData(nameof(BackgroundCases))]
    public void Backgrounds_fill_the_whole_half_size_screen(string name)
    {
        var background = Draw(name);
        Assert.Equal((270, 480), (background.Width, background.Height));
        Assert.All(Alphas(background), a => Assert.Equal(255, a));
        Assert.True(DistinctColours(background) >= 20, $"{name} is nearly flat");
    }

    [Fact]
    public void The_time_bar_shrinks_with_every_second_and_warns_by_colour_towards_the_end()
    {
        // The range yields steps 0 to 50, so ends[0] belongs to the full bar and ends[^1] to the
        // empty one.
        var ends = Enumerable.Range(0, 51).Select(step => FillEnd(Draw($"TimeBar{step}"))).ToArray();
        for (var step = 1; step < ends.Length; step++)
        {
            // The comparison is strict, so each step must take at least one whole pixel off the
            // bar.
            Assert.True(ends[step] < ends[step - 1], $"the bar does not shrink at step {step}");
        }

        Assert.Equal(0, ends[^1]);
        Assert.True(ends[0] > Draw("TimeBar0").Width * 0.95, "a full bar leaves a gap");
        // Near the left end the fill lasts longest, so the same pixel can show the colour at step
        // 0 and still at step 49.
        Assert.Equal("green", ColourName(Pixel(Draw("TimeBar0"), 6, 16)));
        Assert.Equal("red", ColourName(Pixel(Draw("TimeBar49"), 6, 16)));
        // The empty bar still has an opaque track where the fill used to be.
        Assert.Equal(255, Pixel(Draw("TimeBar50"), 220, 14).A);
    }

    /// <summary>A wholly covered box paints exactly what sampling it gives: fractional edges, over a half-clear ground, partly off the canvas.</summary>
    [Theory]
    [InlineData(0f, 0f, 11f, 8f)]
    [InlineData(1.3f, 2.6f, 7.45f, 3.2f)]
    [InlineData(-2.5f, 4.1f, 20f, 4.1f)]
    [InlineData(5.875f, -1f, 5.875f, 30f)]
    public void A_covered_box_paints_exactly_what_sampling_paints(float left, float top, float right, float bottom)
    {
        var colour = Colour.Hex("#3a7bd5").WithAlpha(0.8f);
        // Both boxes go over the same ground, which stops at y 4.5 and so leaves row 4 half
        // covered. The test cases include boxes of zero height (4.1 to 4.1) and zero width (5.875
        // to 5.875), where the two ways must also agree.
        Sprite Paint(Func<SpriteCanvas, SpriteCanvas> box) =>
            box(new SpriteCanvas(12, 9).FillRect(0, 0, 12, 4.5f, Colour.Hex("#ffb020"))).ToSprite("box");

        // The shape test accepts each point, so what limits the paint here is the box's own edges.
        var sampled = Paint(canvas => canvas.Fill(left, top, right, bottom, colour, (_, _) => true));
        var covered = Paint(canvas => canvas.FillCovered(left, top, right, bottom, colour));
        // Compares bytes with no tolerance, so a change to the rounding in one way of painting
        // must be made in the other.
        Assert.Equal(sampled.Rgba, covered.Rgba);
    }

    [Fact]
    public void A_canvas_that_became_a_sprite_takes_no_more_painting()
    {
        var canvas = new SpriteCanvas(4, 4);
        canvas.ToSprite("done");
        Assert.Throws<InvalidOperationException>(() => canvas.FillRect(0, 0, 4, 4, Colour.White));
    }

    private static Sprite Draw(string name) => Library.Sprite(name) ?? throw new InvalidOperationException($"{name} is missing");

    private static byte[] Alphas(Sprite sprite) => [.. Enumerable.Range(0, sprite.Width * sprite.Height).Select(i => sprite.Rgba[(i * 4) + 3])];

    /// <summary>
    /// Alpha is part of the number compared, so the same red, green and blue at two opacities count
    /// as two colours.
    /// </summary>
    private static int DistinctColours(Sprite sprite) =>
        Enumerable.Range(0, sprite.Width * sprite.Height).Select(i => BitConverter.ToInt32(sprite.Rgba, i * 4)).Distinct().Count();

    /// <summary>
    /// The share, from 0 to 1, of pixels that differ clearly in colour. Both sprites must have the
    /// same size, because the loop uses one index for both.
    /// </summary>
    private static double ShareDifferent(Sprite a, Sprite b)
    {
        var different = 0;
        for (var i = 0; i < a.Rgba.Length; i += 4)
        {
            // The three channel gaps are added and alpha is left out: 20 in each channel makes 60
            // and does not count, while 61 in one channel does.
            var gap = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
            if (gap > 60)
            {
                different++;
            }
        }

        // Dividing by 4.0 keeps the fraction; whole-number division would turn any share below 1
        // into 0.
        return different / (a.Rgba.Length / 4.0);
    }

    private static (byte R, byte G, byte B, byte A) Pixel(Sprite sprite, int x, int y)
    {
        var i = ((y * sprite.Width) + x) * 4;
        return (sprite.Rgba[i], sprite.Rgba[i + 1], sprite.Rgba[i + 2], sprite.Rgba[i + 3]);
    }

    /// <summary>The x just past the last brightly coloured pixel along the bar's middle row (0 when there is none).</summary>
    private static int FillEnd(Sprite bar)
    {
        // Scans from the right so that the first hit is the fill's end. A bright pixel at x 0
        // gives 1, which keeps 0 free to mean an empty bar.
        for (var x = bar.Width - 1; x >= 0; x--)
        {
            if (ColourName(Pixel(bar, x, 16)) != "dark")
            {
                return x + 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Names a colour by rough channel limits and ignores alpha. For example (230, 60, 40) is red
    /// and (250, 180, 40) is amber. Anything unmatched keeps its channel values in the name, so a
    /// failed assertion shows them, and FillEnd counts it as bright.
    /// </summary>
    private static string ColourName((byte R, byte G, byte B, byte A) p) => p switch
    {
        _ when Math.Max(p.R, Math.Max(p.G, p.B)) < 110 => "dark",
        _ when p.G > 150 && p.R < 120 => "green",
        _ when p.R > 200 && p.G > 120 && p.B < 100 => "amber",
        _ when p.R > 200 && p.G < 110 => "red",
        _ => $"other {p}",
    };

    [Fact]
    public void A_library_sprite_whose_pixels_were_dropped_paints_the_same_pixels_again_and_a_bare_one_keeps_its_own()
    {
        // A library of its own: the shared one must keep every sprite's pixels for the other tests.
        var library = Trivalon.Game.TrivalonGame.CreateResources();
        var sprite = library.Sprite("QuizBackground")!;
        var painted = sprite.Rgba;
        sprite.DropPixels();
        // The array held from before the drop still has the old pixels, so a different array with
        // equal content proves a repaint.
        Assert.NotSame(painted, sprite.Rgba);
        Assert.Equal(painted, sprite.Rgba);

        // This sprite is made straight from its bytes, with no painter to run again, so dropping
        // must leave them in place.
        var bare = new Sprite("Made on the fly", 1, 1, [1, 2, 3, 4]);
        bare.DropPixels();
        Assert.Equal([1, 2, 3, 4], bare.Rgba);
    }
}
