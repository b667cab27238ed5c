using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;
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
    ];

    private static readonly string[] Icons =
    [
        "IconLock", "IconClock", "IconTick", "IconCross", "IconCoin", "IconHeart", "IconStar", "IconTrophy",
        "IconBomb", "IconSoundOn", "IconSoundOff",
    ];

    private static readonly string[] Backgrounds =
        ["SplashBackground", "QuizBackground", "MapBackground1", "MapBackground2", "MapBackground3"];

    private static readonly string[] TimeBars = [.. Enumerable.Range(0, 51).Select(i => $"TimeBar{i}")];

    // Drawn once and shared, as the game itself keeps each sprite after its first use.
    private static readonly ResourceLibrary Library = CreateLibrary();

    private static ResourceLibrary CreateLibrary()
    {
        var library = new ResourceLibrary();
        GameSprites.Register(library);
        return library;
    }

    public static TheoryData<string, float> FlagCases()
    {
        var cases = new TheoryData<string, float>();
        foreach (var (name, ratio) in Flags)
        {
            cases.Add(name, ratio);
        }

        return cases;
    }

    public static TheoryData<string> IconCases() => [.. Icons];

    public static TheoryData<string> BackgroundCases() => [.. Backgrounds];

    [Fact]
    public void Registers_exactly_the_sprites_the_screens_ask_for()
    {
        var expected = Flags.Select(f => f.Name).Concat(Icons).Concat(Backgrounds).Concat(TimeBars).Order();
        Assert.Equal(expected, Library.SpriteNames.Order());
    }

    [Theory]
    [MemberData(nameof(FlagCases))]
    public void Flags_are_300_wide_in_their_true_proportions_and_fully_opaque(string name, float ratio)
    {
        var flag = Draw(name);
        Assert.Equal(300, flag.Width);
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

    [Theory]
    [InlineData(0, "green")]
    [InlineData(12, "green")]
    [InlineData(24, "green")]
    [InlineData(25, "amber")]
    [InlineData(39, "amber")]
    [InlineData(40, "red")]
    [InlineData(49, "red")]
    public void Time_bar_fill_shrinks_with_the_clock_and_warns_by_colour(int step, string colour)
    {
        var bar = Draw($"TimeBar{step}");
        Assert.Equal((440, 28), (bar.Width, bar.Height));

        // The fill starts 3 px in and spans (50 - step) / 50 of the 434 px inside the track.
        var expectedEnd = 3 + (434f * (50 - step) / 50);
        Assert.InRange(FillEnd(bar), expectedEnd - 2, expectedEnd + 2);
        Assert.Equal(colour, ColourName(Pixel(bar, 6, 16)));
    }

    [Fact]
    public void The_last_time_bar_is_an_empty_track()
    {
        var empty = Draw("TimeBar50");
        Assert.Equal(0, FillEnd(empty));
        Assert.Equal(255, Pixel(empty, 220, 14).A);
    }

    private static Sprite Draw(string name) => Library.Sprite(name) ?? throw new InvalidOperationException($"{name} is missing");

    private static byte[] Alphas(Sprite sprite) => [.. Enumerable.Range(0, sprite.Width * sprite.Height).Select(i => sprite.Rgba[(i * 4) + 3])];

    private static int DistinctColours(Sprite sprite) =>
        Enumerable.Range(0, sprite.Width * sprite.Height).Select(i => BitConverter.ToInt32(sprite.Rgba, i * 4)).Distinct().Count();

    private static double ShareDifferent(Sprite a, Sprite b)
    {
        var different = 0;
        for (var i = 0; i < a.Rgba.Length; i += 4)
        {
            var gap = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
            if (gap > 60)
            {
                different++;
            }
        }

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
        for (var x = bar.Width - 1; x >= 0; x--)
        {
            if (ColourName(Pixel(bar, x, 16)) != "dark")
            {
                return x + 1;
            }
        }

        return 0;
    }

    private static string ColourName((byte R, byte G, byte B, byte A) p) => p switch
    {
        _ when Math.Max(p.R, Math.Max(p.G, p.B)) < 110 => "dark",
        _ when p.G > 150 && p.R < 120 => "green",
        _ when p.R > 200 && p.G > 120 && p.B < 100 => "amber",
        _ when p.R > 200 && p.G < 110 => "red",
        _ => $"other {p}",
    };
}
