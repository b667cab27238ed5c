using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Raylib_cs;
using Trivalon.Desktop.Audio;
using Trivalon.Desktop.Platform;
using Trivalon.Desktop.Refusal;
using Trivalon.Desktop.Rendering;
using Trivalon.Desktop.Window;
using Trivalon.Engine;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Services;
using Trivalon.Game;
using Trivalon.Game.State;

namespace Trivalon.Desktop;

/// <summary>
/// Starts the game in its window and runs the frame loop. Start-up overlaps what it can: while the
/// window opens, worker threads rasterise the fonts, build the first screen and run its first frame
/// unseen, so the window's first frame only uploads and draws. What that frame does not need (the
/// sound card, the mouse-button hook, the window's icon) starts once it is shown.
/// </summary>
internal static class Program
{
    [SuppressMessage("Design", "CA1031", Justification = "The last guard: any error ends the game with a log line and exit code 1, never a crash dialog.")]
    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Environment.GetEnvironmentVariable, out var message, out var exitCode);
        if (options is null)
        {
            (exitCode == 0 ? Console.Out : Console.Error).WriteLine(message);
            return exitCode;
        }

        DataFolder folder;
        try
        {
            folder = new DataFolder(options.DataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse($"Cannot use the data folder \"{options.DataFolder}\": {ex.Message}");
        }

        using var folderLock = FolderLock.Take(folder, out var lockProblem);
        if (folderLock is null)
        {
            return Refuse(lockProblem ?? $"Cannot lock the data folder \"{folder.Root}\"");
        }

        using var log = OpenLog(folder, options.Verbose, out var logProblem);
        if (log is null)
        {
            return Refuse(logProblem);
        }

        log.Info($"Trivalon {BuildConfig.Version}");
        log.Info($"Data folder: {folder.Root}");
        RemoveUnfinishedWrites(folder, log);
        foreach (var problem in PrivateFiles.Restrict(folder.Root, options.FolderChosen))
        {
            log.Warning($"Could not make private to the user: {problem}");
        }

        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        try
        {
            return Run(options, folder, log);
        }
        catch (Exception ex)
        {
            log.Warning($"The game stopped on an error: {ex}");
            Console.Error.WriteLine(ex);
            return 1;
        }
    }

    /// <summary>Clears what a write stopped half way left behind; a file that cannot be removed now stays for the next start.</summary>
    private static void RemoveUnfinishedWrites(DataFolder folder, FileDebugLog log)
    {
        try
        {
            foreach (var name in folder.RemoveUnfinishedWrites())
            {
                log.Info($"Removed the unfinished write {name}");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove an unfinished write: {ex.Message}");
        }
    }

    /// <summary>The game will not start: it says why on the console and, where a window can open, in a small one, then exits with 1.</summary>
    private static int Refuse(string message)
    {
        Console.Error.WriteLine(message);
        if (RefusalNotice.WantsWindow(DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY"))))
        {
            RefusalWindow.Show(new RefusalNotice(message));
        }

        return 1;
    }

    private static FileDebugLog? OpenLog(DataFolder folder, bool verbose, out string problem)
    {
        problem = "";
        try
        {
            return new FileDebugLog(folder.PathOf("player.log"), verbose);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot write the log in \"{folder.Root}\": {ex.Message}";
            return null;
        }
    }

    private static int Run(CommandLine options, DataFolder folder, FileDebugLog log)
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
        var regularFont = Task.Run(() => GameFont.Load(Path.Combine(fonts, "DejaVuSans.ttf")));
        var boldFont = Task.Run(() => GameFont.Load(Path.Combine(fonts, "DejaVuSans-Bold.ttf")));
        var atlasReady = Task.WhenAll(regularFont, boldFont).ContinueWith(fonts => UiAtlas.Build(fonts.Result), TaskScheduler.Default);
        using var audio = new DeviceAudio(log);
        var game = Task.Run(() => StartGame(options, folder, log, audio, regularFont, boldFont));
        try
        {
            return RunInWindow(game, atlasReady, log, options, audio);
        }
        finally
        {
            // The first screen may still be starting (and playing sounds) when a failure ends the
            // game early: it finishes before the sound card closes.
            ((IAsyncResult)game).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(5));
        }
    }

    private static int RunInWindow(Task<(GameEngine, SceneRecorder, Dictionary<Sprite, PixelBuffer>)> game, Task<UiAtlas> atlasReady, FileDebugLog log,
        CommandLine options, DeviceAudio audio)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY")) is { } problem)
        {
            var message = $"Could not open a window: {problem}";
            log.Warning(message);
            Console.Error.WriteLine(message);
            return 1;
        }

        using var window = new GameWindow(GameEngine.DefaultCanvas, log);
        if (!Raylib.IsWindowReady())
        {
            log.Warning("Could not open a window");
            return 1;
        }

        using var atlas = atlasReady.GetAwaiter().GetResult();
        atlas.Upload();
        var (engine, recorder, prepared) = game.GetAwaiter().GetResult();
        WindowSetup.KeepTextReadable(engine.CanvasSize, engine.Look.SmallestText);
        using var sprites = new SpriteTextures(prepared);
        using var painter = new Painter(new Panels(atlas), sprites, engine.Look);
        RunFrames(engine, window, recorder, painter, log, options, audio);
        return 0;
    }

    /// <summary>
    /// Builds the game and its first screen and runs its first frame, then records that frame
    /// unseen: its text is laid out, its sprites premultiplied and the drawing code warmed up
    /// before the window needs them.
    /// </summary>
    private static (GameEngine Engine, SceneRecorder Recorder, Dictionary<Sprite, PixelBuffer> Sprites) StartGame(CommandLine options,
        DataFolder folder, FileDebugLog log, DeviceAudio audio, Task<GameFont> regular, Task<GameFont> bold)
    {
        // The advert service and the share sheet draw on the engine's overlay, so they reach the engine once it is built.
        GameEngine? built = null;
        GameEngine Engine() => built ?? throw new InvalidOperationException("The engine is not built yet.");
        var adverts = AdvertChoice.Create(AdvertChoice.Configured(typeof(Program).Assembly), Engine, new PoolAdvertWorker(log), AdvertTiming.Default, log);
        var services = new EngineServices(folder, new FilePreferences(folder, log), audio, new SeededRandom(options.Seed), new SystemClock(), log,
            adverts, new SystemBrowser(log), new DesktopShareSheet(Engine), new WindowClipboard(log));
        // The window has the splash's three seconds to spare: pictures and sounds are made meanwhile.
        var resources = TrivalonGame.CreateResources();
        resources.PreparesAhead = true;
        var engine = built = new GameEngine(services, resources);
        engine.Input.SettleSeconds = InputRouter.PlayerSettleSeconds;
        TrivalonGame.Install(engine);
        engine.LoadScreen(TrivalonGame.FirstScreen);
        engine.Frame(0);
        var recorder = new SceneRecorder(new TextRecorder(regular.Result, bold.Result, new TextLayout(), engine.Look.TextShadow));
        var rehearsal = new DisplayList();
        rehearsal.Start(Letterbox.Fit(engine.CanvasSize, engine.CanvasSize));
        recorder.Record(engine, rehearsal, 0);
        return (engine, recorder, SpriteTextures.Prepare(rehearsal));
    }

    /// <summary>
    /// One frame: input, game time, then the picture. A frame that looks exactly like the last one
    /// shown is not drawn again (a resting screen costs next to nothing), except now and then, in
    /// case the window's contents were lost under another window. Every frame sleeps out the rest of
    /// its time itself. A verbose log says how long each screen change took, from the start of the
    /// frame that asked for it to its first frame drawn, and how long the drawn frames took.
    /// </summary>
    private static void RunFrames(GameEngine engine, GameWindow window, SceneRecorder recorder, Painter painter, FileDebugLog log, CommandLine options,
        DeviceAudio audio)
    {
        const double RefreshAtLeastEvery = 0.25;
        var list = new DisplayList();
        var statistics = options.Verbose ? new FrameStatistics(log) : null;
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var shownAt = double.NegativeInfinity;
        var shownScreen = engine.Active;
        var (changeBegan, changeBuilt) = (0.0, 0.0);
        while (!engine.QuitRequested && !window.ShouldClose)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (!double.IsNegativeInfinity(shownAt))
            {
                window.HookButtonsOnceFound();
            }

            var (frames, step) = FrameTime.For(now - last, engine.KeepRunningInBackground);
            last = now;
            var box = window.Letterbox;
            // A press runs its operation as it is fed, so a change it asks for starts here.
            var screenBefore = engine.Active;
            GameWindow.HandleShortcuts(window.Input.Feed(engine.Input, box));
            for (var i = 0; i < frames; i++)
            {
                engine.Frame(step);
            }

            if (engine.Active != screenBefore)
            {
                (changeBegan, changeBuilt) = (now, clock.Elapsed.TotalSeconds - now);
            }

            list.Start(box);
            if (GameWindow.IsMinimised)
            {
                // Nothing is seen: an empty frame counts as shown, so the first frame back is drawn.
                list.Shown();
                window.KeepTime(now, clock);
                continue;
            }

            recorder.Record(engine, list, now);
            if (!list.Changed && now - shownAt < RefreshAtLeastEvery)
            {
                window.KeepTime(now, clock);
                continue;
            }

            Raylib.BeginDrawing();
            painter.Paint(list, now);
            Raylib.EndDrawing();
            statistics?.Drawn(engine.ActiveScreenName, now, clock.Elapsed.TotalSeconds - now);
            window.Input.Collect();
            list.Shown();
            if (double.IsNegativeInfinity(shownAt))
            {
                log.Info("First frame drawn");
                if (options.ExitAfterFirstFrame)
                {
                    return;
                }

                // What the first frame does not need comes after it: the icon, the sound device.
                WindowIcon.Show();
                audio.Open();
            }
            else if (options.Verbose && engine.Active != shownScreen)
            {
                var took = clock.Elapsed.TotalSeconds - changeBegan;
                log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"Screen shown: {engine.ActiveScreenName} in {took * 1000:0.0} ms, {changeBuilt * 1000:0.0} ms of it in the game's frame"));
            }

            shownScreen = engine.Active;
            shownAt = now;
            window.KeepTime(now, clock);
        }
    }
}
