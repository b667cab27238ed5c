/*
 * Tests the engine's scene life cycle, timers, input, data folder and log without a window. Most
 * scene tests build a small screen "A" through HostWith, where Probe components write each step
 * they run into a shared journal, and then compare the journal after letting frames or game time
 * pass. The input tests build buttons or a text field and send clicks and keys through the host.
 * The disk and log tests need no host: they use a temporary folder, or streams and writers that
 * fail on purpose.
 */
using System.Numerics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;

namespace Trivalon.Tests.Engine;

public sealed class EngineTests
{
    /// <summary>Writes every step it runs into a shared journal.</summary>
    private sealed class Probe(string name, List<string> journal) : Component
    {
        /// <summary>
        /// The frame is journalled before the throw, so a failing probe still shows that it ran.
        /// </summary>
        public bool ThrowOnFrame;

        protected override void OnCreate() => journal.Add($"{name}.create");
        protected override void OnReady() => journal.Add($"{name}.ready");

        protected override void OnFrame()
        {
            journal.Add($"{name}.frame");
            if (ThrowOnFrame)
            {
                throw new InvalidOperationException("boom");
            }
        }

        public void Later() => journal.Add($"{name}.later");

        public void Schedule(double seconds) => CallLater(Later, seconds);

        public void Begin() => StartRoutine(Ticks);

        public void End() => StopRoutine(Ticks);

        /// <summary>
        /// Notes the active screen right after asking for another, which tells whether the load was
        /// immediate or put off.
        /// </summary>
        public void LoadThenNote(string screen)
        {
            Engine.LoadScreen(screen);
            journal.Add($"{name}.after-load:{Engine.ActiveScreenName}");
        }

        /// <summary>
        /// Waits before it notes anything, so the first tick comes after one second. The loop has
        /// no end of its own: it runs until it is stopped or its screen goes.
        /// </summary>
        private IEnumerable<Wait> Ticks()
        {
            while (true)
            {
                yield return Wait.For(1);
                journal.Add($"{name}.tick");
            }
        }
    }

    /// <summary>
    /// Loads "A" with the caller's content and registers an empty "B" to leave for. The build
    /// callback has run by the time this returns, so variables it sets, such as a probe, are ready
    /// to use. The caller disposes the host.
    /// </summary>
    private static (TestHost Host, List<string> Journal) HostWith(Action<Screen, List<string>> build)
    {
        var host = new TestHost(new ResourceLibrary());
        var journal = new List<string>();
        host.Engine.RegisterScreen("A", screen => build(screen, journal));
        host.Engine.RegisterScreen("B", _ => { });
        host.Engine.LoadScreen("A");
        return (host, journal);
    }

    private static Probe AddProbe(Node parent, string name, List<string> journal) =>
        parent.AddChild(name).Add(new Probe(name, journal));

    [Fact]
    public void Every_first_creation_step_runs_before_any_second_and_hidden_nodes_wait_until_shown()
    {
        Node hidden = null!;
        var (host, journal) = HostWith((screen, j) =>
        {
            AddProbe(screen.Root, "one", j);
            AddProbe(screen.Root, "two", j);
            hidden = screen.Root.AddChild("dialog");
            hidden.Hide();
            AddProbe(hidden, "three", j);
        });
        using var _ = host;
        // Creation goes in two passes, so a component's OnReady can count on its neighbours having
        // been created. The probe under the hidden node has run neither step.
        Assert.Equal(["one.create", "two.create", "one.ready", "two.ready"], journal);

        host.Frames(1);
        hidden.Show();
        host.Frames(1);
        // Skipping four entries passes over the creation steps. Once shown, "three" is created and
        // made ready ahead of the second frame's steps, but its own first OnFrame comes a frame
        // later.
        Assert.Equal(["one.frame", "two.frame", "three.create", "three.ready", "one.frame", "two.frame"], journal.Skip(4));
        host.Frames(1);
        Assert.Contains("three.frame", journal);
    }

    [Fact]
    public void Delayed_calls_and_routines_run_on_game_time_and_are_dropped_with_their_screen()
    {
        Probe probe = null!;
        var (host, journal) = HostWith((screen, j) => probe = AddProbe(screen.Root, "p", j));
        using var _ = host;
        probe.Schedule(2);
        probe.Begin();
        // The call falls due at 2 seconds and the ticks at 1 and 2; the extra 0.05 leaves room for
        // frame steps.
        host.Advance(2.05);
        Assert.Equal(1, journal.Count(l => l == "p.later"));
        Assert.Equal(2, journal.Count(l => l == "p.tick"));

        // This call would fall due after one second and the routine is still running, so both
        // counts would rise during the 3 seconds if leaving the screen did not drop them.
        probe.Schedule(1);
        host.Engine.LoadScreen("B");
        host.Advance(3);
        Assert.Equal(1, journal.Count(l => l == "p.later"));
        Assert.Equal(2, journal.Count(l => l == "p.tick"));
    }

    [Fact]
    public void Stopping_a_routine_by_name_ends_every_instance_of_it()
    {
        Probe probe = null!;
        var (host, journal) = HostWith((screen, j) => probe = AddProbe(screen.Root, "p", j));
        using var _ = host;
        probe.Begin();
        probe.Begin();
        host.Advance(1.01);
        Assert.Equal(2, journal.Count(l => l == "p.tick"));
        // One stop ends both instances. Had either gone on, the 3 seconds below would add ticks to
        // the two already counted.
        probe.End();
        host.Advance(3);
        Assert.Equal(2, journal.Count(l => l == "p.tick"));
    }

    [Fact]
    public void A_screen_load_takes_effect_after_the_asking_operation_and_an_unknown_name_stays()
    {
        Probe probe = null!;
        var (host, journal) = HostWith((screen, j) => probe = AddProbe(screen.Root, "p", j));
        using var _ = host;
        // Inside Run a load is held back until the operation ends, so both notes read "A", even
        // the one that asked for "B". The unknown name leaves the screen as it is and only logs a
        // warning.
        host.Engine.Run(probe, "test", () => probe.LoadThenNote("Nowhere"));
        Assert.Equal("A", host.ScreenName);
        host.Engine.Run(probe, "test", () => probe.LoadThenNote("B"));
        Assert.Equal(["p.after-load:A", "p.after-load:A"], journal.Where(l => l.Contains("after-load")));
        Assert.Equal("B", host.ScreenName);
        Assert.Contains("Screen loaded: B", host.Log.Lines);
        Assert.Contains(host.Log.Warnings, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void An_exception_ends_only_its_own_step_and_is_logged_with_component_and_step()
    {
        var (host, journal) = HostWith((screen, j) =>
        {
            // The failing probe comes first, so an exception that escaped its step would keep
            // "good" from running.
            AddProbe(screen.Root, "bad", j).ThrowOnFrame = true;
            AddProbe(screen.Root, "good", j);
        });
        using var _ = host;
        host.Frames(3);
        Assert.Equal(3, journal.Count(l => l == "good.frame"));
        // Three warnings for three frames: a component that throws is not switched off, and is
        // called again on the next frame.
        Assert.Equal(3, host.Log.Warnings.Count(l => l.Contains("Probe on \"bad\" failed in OnFrame") && l.Contains("boom")));
    }

    [Fact]
    public void A_button_beneath_a_blocking_panel_ignores_the_click()
    {
        var clicks = 0;
        var (host, _) = HostWith((screen, _) =>
        {
            var button = screen.Root.AddChild("Button");
            button.Size = new Vector2(100, 100);
            button.Add(new Button()).Bind("count", () => clicks++);
            // Added after the button and larger than it, the panel lies on top and takes the
            // click.
            var panel = screen.Root.AddChild("Panel");
            panel.Size = new Vector2(540, 960);
            panel.Add(new Image { BlocksClicks = true });
        });
        using var __ = host;
        Assert.False(host.Press("Button"));
        Assert.Equal(0, clicks);

        host.Node("Panel").Require<Image>().BlocksClicks = false;
        Assert.True(host.Press("Button"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Tab_starts_at_the_default_button_and_stays_inside_the_topmost_layer()
    {
        var pressed = new List<string>();
        var (host, _) = HostWith((screen, _) =>
        {
            Button Add(Node parent, string name)
            {
                var node = parent.AddChild(name);
                node.Size = new Vector2(50, 50);
                return node.Add(new Button()).Bind("note", () => pressed.Add(name));
            }

            Add(screen.Root, "first");
            var second = Add(screen.Root, "second");
            var dialog = screen.Root.AddChild("dialog");
            // As a layer, the dialog keeps Tab to its own buttons while it is shown.
            dialog.IsLayer = true;
            dialog.Hide();
            Add(dialog, "inside").IsBack = true;
            screen.DefaultFocus = () => second;
        });
        using var __ = host;
        // Nothing has focus until the first Tab, which goes to the default button, "second". The
        // next Tab runs past the last button and wraps round to "first".
        Assert.Null(host.Engine.Input.Focused);
        host.Key(Key.Tab);
        host.Key(Key.Enter);
        host.Key(Key.Tab);
        host.Key(Key.Space);
        Assert.Equal(["second", "first"], pressed);

        host.Node("dialog").Show();
        // Opening the layer drops the focus held beneath it. The layer has one button, so the
        // second Tab stays on it; Enter presses it, and Escape presses it again because it is
        // marked IsBack.
        Assert.Null(host.Engine.Input.Focused);
        host.Key(Key.Tab);
        host.Key(Key.Tab);
        host.Key(Key.Enter);
        host.Key(Key.Escape);
        Assert.Equal(["second", "first", "inside", "inside"], pressed);
    }

    /// <summary>A disk that fails half way through writing the new content.</summary>
    private sealed class FailingDisk(string root) : DataFolder(root)
    {
        protected override void WriteContent(Stream stream, byte[] bytes)
        {
            // Some bytes do reach the stream before the failure: of 30, the first 15.
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_whole_and_no_stray_files()
    {
        using var folder = new TemporaryDataFolder();
        folder.WriteAllText("save.xml", "<old />");
        // Works on the same folder as the healthy one, so the failed write is aimed at the
        // existing save.xml.
        var failing = new FailingDisk(folder.Root);
        Assert.Throws<IOException>(() => failing.WriteAllText("save.xml", "<new>much longer content</new>"));
        Assert.Equal("<old />", folder.ReadAllText("save.xml"));
        // The partly written file must be gone as well, not just kept apart from the old one.
        Assert.Equal(["save.xml"], Directory.GetFiles(folder.Root).Select(Path.GetFileName));

        folder.WriteAllText("save.xml", "<new />");
        Assert.Equal("<new />", folder.ReadAllText("save.xml"));
    }

    [Fact]
    public void Writes_stopped_before_their_rename_are_cleared_and_nothing_else()
    {
        using var folder = new TemporaryDataFolder();
        folder.WriteAllText("juego.xml", "<juego />");
        // An unfinished write is named with a leading dot, the target's name, 32 hex digits and
        // .tmp. The two files below each lack part of that pattern and must be left alone.
        var leftover = $".juego.xml.{Guid.NewGuid():N}.tmp";
        File.WriteAllText(Path.Combine(folder.Root, leftover), "<juego");
        File.WriteAllText(Path.Combine(folder.Root, ".notes.tmp"), "kept");
        File.WriteAllText(Path.Combine(folder.Root, "juego.xml.tmp"), "kept");

        Assert.Equal([leftover], folder.RemoveUnfinishedWrites());
        // Sorted because GetFiles promises no order.
        Assert.Equal([".notes.tmp", "juego.xml", "juego.xml.tmp"], Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
        Assert.Equal("<juego />", folder.ReadAllText("juego.xml"));
    }

    private sealed class FullDisk : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// Only this overload fails, so the test relies on the log writing its lines through it.
        /// </summary>
        public override void WriteLine(string? value) => throw new IOException("No space left on device", 28);
    }

    [Fact]
    public void A_log_that_cannot_be_written_drops_its_lines_and_says_so_once()
    {
        var console = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block has to put it back even
        // when the test fails.
        Console.SetError(console);
        try
        {
            using var log = new FileDebugLog(new FullDisk(), echoToConsole: false);
            log.Info("one");
            log.Warning("two");
        }
        finally
        {
            Console.SetError(before);
        }

        // Both lines fail to be written, yet only the first failure is reported.
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be written", console.ToString(), StringComparison.Ordinal);
    }

    /// <summary>A file on a full disk: it takes the bytes into its buffer and refuses them at every flush, the close's included.</summary>
    private sealed class FullDiskFile : MemoryStream
    {
        /// <summary>
        /// Set by the first write and never cleared, so each later flush throws again, while a
        /// flush before any write passes.
        /// </summary>
        private bool _holding;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            _holding = true;
            Flush();
        }

        public override void Flush()
        {
            if (_holding)
            {
                throw new IOException("No space left on device", 28);
            }
        }
    }

    [Fact]
    public void Closing_a_log_that_met_a_full_disk_does_not_throw_and_says_so_once()
    {
        var console = new StringWriter();
        var before = Console.Error;
        Console.SetError(console);
        try
        {
            // AutoFlush sends the line on at once, so Info already meets the failure and Dispose
            // meets it a second time.
            var log = new FileDebugLog(new StreamWriter(new FullDiskFile()) { AutoFlush = true }, echoToConsole: false);
            log.Info("one");
            // Closed while Console.Error still goes to the string, so a second notice would be
            // counted.
            log.Dispose();
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_the_last_one_beside_it()
    {
        using var folder = new TemporaryDataFolder();
        var path = folder.PathOf("player.log");
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so the file is closed before the next run moves it
            // aside.
            using var log = new FileDebugLog(path, echoToConsole: false);
            log.Warning($"{run} run");
        }

        Assert.EndsWith("WARN third run", File.ReadAllText(path).TrimEnd(), StringComparison.Ordinal);
        // Only one earlier log is kept: the third run's start replaces the first run's log with
        // the second's.
        Assert.EndsWith("WARN second run", File.ReadAllText(folder.PathOf("player-prev.log")).TrimEnd(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../escape.xml")]
    [InlineData("sub/file.xml")]
    [InlineData("..")]
    [InlineData("")]
    public void The_data_folder_refuses_names_that_are_not_plain_file_names(string name)
    {
        using var folder = new TemporaryDataFolder();
        // Throws accepts this exact exception type, so a type derived from ArgumentException would
        // fail the test.
        Assert.Throws<ArgumentException>(() => folder.PathOf(name));
    }

    [Fact]
    public void A_text_field_takes_typed_characters_once_clicked()
    {
        TextField field = null!;
        var (host, _) = HostWith((screen, _) =>
        {
            var node = screen.Root.AddChild("Email");
            node.Size = new Vector2(300, 60);
            field = node.Add(new TextField { MaxLength = 12 });
        });
        using var __ = host;
        // The field has no focus yet, so this character is lost.
        host.Engine.Input.TextTyped('x');
        Assert.Equal("", field.Text);
        // The 16 characters are cut to the limit of 12, leaving "ana@example."; Backspace then
        // takes off the dot.
        host.Type("Email", "ana@example.org!");
        host.Key(Key.Backspace);
        Assert.Equal("ana@example", field.Text);
    }
}
