/*
 * Checks when sound effects play, how the stored switch governs them and how that switch lives in
 * preferences.txt. The playing tests go through Screen, which builds a small host with three
 * silent clips and one screen holding Sounds and Sonido, then read the host's audio record. The
 * others need no screen and work on MemoryPreferences or FilePreferences directly. The switch
 * reads backwards: 1 means off, and a missing value or any other number tried here means on.
 */
using Trivalon.Engine.Audio;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Testing;
using Trivalon.Game.Menus;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Menus;

public sealed class SoundTests
{
    /// <summary>
    /// The stored callback runs before the screen is loaded, so the widgets find the preferences
    /// already in place. The caller receives the host and has to dispose it.
    /// </summary>
    private static (TestHost Host, Sounds Sounds) Screen(Action<MemoryPreferences>? stored = null)
    {
        var resources = new ResourceLibrary()
            .AddClip("WonRound", () => new AudioClip("WonRound", 22050, new float[10]))
            .AddClip("CoinSound", () => new AudioClip("CoinSound", 22050, new float[10]))
            .AddClip("BtnClick", () => new AudioClip("BtnClick", 22050, new float[10]));
        var host = new TestHost(resources);
        stored?.Invoke(host.Preferences);
        // Filled in by the screen's builder, which runs during LoadScreen and so before the
        // return.
        Sounds sounds = null!;
        host.Engine.RegisterScreen("Any", screen =>
        {
            sounds = screen.Root.AddChild(Sounds.NodeName).Add(new Sounds().WithGameClips(resources));
            screen.Root.Add(new Sonido());
        });
        host.Engine.LoadScreen("Any");
        return (host, sounds);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    [InlineData(2, true)]
    public void Effects_play_unless_the_stored_switch_is_off(int? stored, bool plays)
    {
        var (host, sounds) = Screen(p =>
        {
            // Null leaves the key unwritten, which is a different case from a stored 0 even though
            // both leave the sound on.
            if (stored is { } value)
            {
                p.SetInt(Sounds.SwitchKey, value);
            }
        });
        // Deconstruction cannot carry a using, so this second variable disposes the host when the
        // test ends.
        using var _ = host;
        sounds.PlayMySound(sounds.WonRound);
        sounds.PlayMySound(sounds.CoinSound);
        sounds.BtnClickSnd();
        Assert.Equal(plays ? ["WonRound", "CoinSound", "BtnClick"] : [], host.Audio.Clips);
        // The log shows the raw stored number: -1 appears as -1, and a missing key as 0.
        Assert.Contains($"El jugador tiene estos coins: {stored ?? 0}", host.Log.Lines);
        // The one save is the test's own SetInt; loading the screen and playing effects must write
        // nothing.
        Assert.Equal(stored is null ? 0 : 1, host.Preferences.Saves);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MinValue)]
    public void An_odd_stored_switch_shows_on_and_the_switch_stores_off_then_on(int stored)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(Sounds.SwitchKey, stored);
        Assert.False(SoundSwitch.IsOff(preferences));
        // The three other arguments are null, so only the change of the stored value is under
        // test. Whatever odd number was there, it becomes 1 and then 0.
        SoundSwitch.TurnOff(preferences, null, null, null);
        Assert.Equal(1, preferences.GetInt(Sounds.SwitchKey));
        SoundSwitch.TurnOn(preferences, null, null, null);
        Assert.Equal(0, preferences.GetInt(Sounds.SwitchKey));
    }

    [Fact]
    public void Two_effects_in_one_frame_both_sound_at_the_same_moment()
    {
        var (host, sounds) = Screen();
        using var _ = host;
        host.Frames(3);
        // No frame runs between the two calls, so equal times show that neither effect waits for
        // the other.
        sounds.PlayMySound(sounds.WonRound);
        sounds.PlayMySound(sounds.CoinSound);
        Assert.Equal(host.Audio.Played[0].Time, host.Audio.Played[1].Time);
    }

    [Fact]
    public void The_switch_outlives_a_restart_of_the_game()
    {
        using var folder = new TemporaryDataFolder();
        var log = new RecordingLog();
        new Trivalon.Engine.Services.FilePreferences(folder, log).SetInt(Sounds.SwitchKey, 1);
        var reopened = new Trivalon.Engine.Services.FilePreferences(folder, log);
        Assert.False(Sounds.IsOn(reopened));
        // The damage comes after the good line, which must still be read. A thousand bad lines
        // have to give one warning with their count, and the shared log shows that the earlier
        // openings gave none.
        File.AppendAllText(folder.PathOf("preferences.txt"), string.Concat(Enumerable.Repeat("garbage line\n", 1000)));
        Assert.Equal(1, new Trivalon.Engine.Services.FilePreferences(folder, log).GetInt(Sounds.SwitchKey));
        Assert.Contains("skipped 1000 unreadable lines", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_in_place_of_the_preferences_leaves_the_sound_on_and_a_switch_that_holds_for_the_run()
    {
        using var folder = new TemporaryDataFolder();
        var log = new RecordingLog();
        // A folder under the file's name makes the file impossible to read or write.
        Directory.CreateDirectory(folder.PathOf("preferences.txt"));
        var preferences = new Trivalon.Engine.Services.FilePreferences(folder, log);
        Assert.True(Sounds.IsOn(preferences));

        // The write fails, yet the value must stay in memory for this instance. Opening and
        // writing together may leave just one warning.
        preferences.SetInt(Sounds.SwitchKey, 1);
        Assert.False(Sounds.IsOn(preferences));
        Assert.Contains("preferences.txt cannot be written", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }
}
