using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// Plays a house video on the overlay: a full-window layer going through a short animated scene for
/// each of the game's promotions, with a countdown to the reward, a progress bar and a close button
/// ("×", or Esc) that can be pressed at any time. The reward is reported as the countdown ends, as
/// an advertising service does, so a window closed after it keeps the coins; the close button then
/// only closes. Pressed earlier, it pauses the video and asks, on a dialog of the overlay, whether
/// to close and lose the reward or watch on (Esc watches on). One video plays at a time.
/// </summary>
internal sealed class HouseVideoPlayer : Component
{
    public const string NodeName = "HouseVideo", AskName = "CloseVideo";
    private const float StageTop = 200, TrackWidth = 460;

    private readonly List<VideoScene> _scenes = [];
    private (Node Es, Node En) _countdown;
    private Node _progress = null!;
    private double _videoSeconds;
    private int _secondsShown = -1;
    private int _sceneShown = -1;
    private bool _rewardReported;
    private Dialog _ask = null!;

    /// <summary>The video on show, or null while none is.</summary>
    public HouseVideo? Playing { get; private set; }

    /// <summary>Game time the video on show has been watched.</summary>
    public double Watched { get; private set; }

    /// <summary>Watched to the end: the countdown says so and the reward is reported, from the same test (frame times add up a hair short).</summary>
    public bool Earned => Watched >= _videoSeconds - 1e-9;

    /// <summary>Builds the player's layer, hidden until a video plays.</summary>
    public static HouseVideoPlayer Build(Node overlay, double videoSeconds)
    {
        var resources = overlay.Screen!.Engine.Resources;
        var layer = Ui.Layer(overlay, NodeName);
        layer.Get<Image>()!.Colour = Theme.Backdrop;
        var player = layer.Add(new HouseVideoPlayer { _videoSeconds = videoSeconds });

        var side = Dialog.CloseSize + 20;
        Ui.TextPair(layer, "Mark", "Anuncio", "Advert", side, 10, Ui.CanvasWidth - (2 * side), 28, 18, Theme.Paper.WithAlpha(0.7f));
        var countdown = Ui.TextPair(layer, "Countdown", "", "", side, 38, Ui.CanvasWidth - (2 * side), 44, Theme.Body, Theme.Paper, bold: true);
        player._countdown = countdown;
        var close = Ui.Button(layer, "Close", Ui.CanvasWidth - Dialog.CloseSize - 16, 16, Dialog.CloseSize, Dialog.CloseSize, Theme.Locked, "×",
            Theme.Heading, radius: Dialog.CloseSize / 2);
        close.IsBack = true;
        close.Bind(nameof(Close), player.Close);
        Ui.Text(layer, "Brand", "Trivalon 2", 0, 110, Ui.CanvasWidth, 70, Theme.Title, Theme.Gold, bold: true, shadow: true);

        for (var i = 0; i < HousePromotion.All.Count; i++)
        {
            var promotion = HousePromotion.All[i];
            var scene = Ui.Group(layer, $"Scene{i}", 0, StageTop, Ui.CanvasWidth, 620, shown: false);
            var pictures = PlacePictures(scene, promotion, resources);
            Ui.TextPair(scene, "Headline", promotion.Headline.Es, promotion.Headline.En, 30, 430, Ui.CanvasWidth - 60, 80, Theme.Title, Theme.Paper,
                bold: true, shadow: true);
            Ui.TextPair(scene, "Detail", promotion.Detail.Es, promotion.Detail.En, 30, 520, Ui.CanvasWidth - 60, 80, Theme.Body,
                Theme.Paper.WithAlpha(0.85f));
            player._scenes.Add(new VideoScene(scene, promotion.Motion, pictures));
        }

        var left = (Ui.CanvasWidth - TrackWidth) / 2;
        Ui.Panel(layer, "Track", left, 860, TrackWidth, 12, Theme.Paper.WithAlpha(0.2f), radius: 6);
        player._progress = Ui.Panel(layer, "Progress", left, 860, 0, 12, Theme.Gold, radius: 6);
        player._ask = BuildAsk(overlay, player);
        return player;
    }

    /// <summary>Starts <paramref name="video"/> from its beginning; while another plays, the new one is closed at once, unwatched.</summary>
    public void Play(HouseVideo video)
    {
        if (Playing is not null)
        {
            Engine.Services.Log.Info("A video is already playing; the next one was closed unwatched");
            video.Finish();
            return;
        }

        Playing = video;
        Watched = 0;
        _secondsShown = -1;
        _rewardReported = false;
        Node.Show();
        Screen.BringToFront(Node);
        LanguageTexts.ShowIn(Node);
        Update();
    }

    /// <summary>The close button: once the reward is reported the video goes, before that the player is asked first.</summary>
    public void Close()
    {
        if (Playing is null)
        {
            return;
        }

        if (_rewardReported)
        {
            CloseNow();
            return;
        }

        _ask.Layer.Show();
        Screen.BringToFront(_ask.Layer);
        LanguageTexts.ShowIn(_ask.Layer);
    }

    /// <summary>The question's way to go on: the video plays on from where it stopped.</summary>
    public void WatchOn() => _ask.Layer.Hide();

    /// <summary>Closes the video as it stands: without the reward unless it was already reported.</summary>
    public void CloseNow()
    {
        _ask.Layer.Hide();
        if (Playing is not { } video)
        {
            return;
        }

        Playing = null;
        Node.Hide();
        video.Finish();
    }

    protected override void OnFrame()
    {
        // The question stops the video, as a paused one would.
        if (_ask.Layer.IsActive)
        {
            return;
        }

        Watched += Engine.DeltaTime;
        if (Earned && !_rewardReported && Playing is { } video)
        {
            _rewardReported = true;
            video.Earn();
        }

        Update();
    }

    private static Dialog BuildAsk(Node overlay, HouseVideoPlayer player)
    {
        var ask = Dialog.Build(overlay, AskName, ("Anuncio", "Advert"), ("¿Cerrar ahora y perder la recompensa?", "Close now and lose the reward?"),
            height: 360);
        ask.Close.Bind(nameof(WatchOn), player.WatchOn);
        ask.AddButton("WatchOn", ("Seguir viendo", "Keep watching"), Theme.Right, nameof(WatchOn), player.WatchOn);
        ask.AddButton("CloseNow", ("Cerrar", "Close"), Theme.Locked, nameof(CloseNow), player.CloseNow);
        return ask;
    }

    private static List<(Node Node, Vector2 Home)> PlacePictures(Node scene, HousePromotion promotion, Engine.Resources.ResourceLibrary resources)
    {
        var count = promotion.Pictures.Length;
        var size = promotion.Motion switch
        {
            PromotionMotion.Spin => 300f,
            PromotionMotion.Climb => 96f,
            _ => MathF.Min(110f, (Ui.CanvasWidth - 40) / count - 12),
        };
        var pictures = new List<(Node Node, Vector2 Home)>();
        for (var i = 0; i < count; i++)
        {
            var home = promotion.Motion switch
            {
                PromotionMotion.Spin => new Vector2((Ui.CanvasWidth - size) / 2, 60),
                PromotionMotion.Climb => new Vector2(50 + (i * 110), 300 - (i * 80)),
                _ => new Vector2(((Ui.CanvasWidth - (count * (size + 12)) + 12) / 2) + (i * (size + 12)), 160),
            };
            if (promotion.Motion == PromotionMotion.Climb)
            {
                Ui.Panel(scene, $"Step{i}", home.X - 8, home.Y + size, size + 16, 18, Theme.Gold, radius: 6);
            }

            var picture = Ui.Picture(scene, $"Picture{i}", resources.Sprite(promotion.Pictures[i]), home.X, home.Y, size, size);
            pictures.Add((picture, home));
        }

        return pictures;
    }

    private void Update()
    {
        var left = Earned ? 0 : (int)Math.Ceiling(_videoSeconds - Watched);
        if (left != _secondsShown)
        {
            _secondsShown = left;
            if (left > 0)
            {
                LanguagePair.Write(_countdown, ("Recompensa en {0} s", "Reward in {0} s"), left);
            }
            else
            {
                LanguagePair.Write(_countdown, ("¡Recompensa conseguida! Ya puedes cerrar", "Reward earned! You can close it now"));
            }
        }

        var done = (float)Math.Min(1, Watched / _videoSeconds);
        _progress.Size = new Vector2(TrackWidth * done, _progress.Size.Y);

        var sceneLength = _videoSeconds / _scenes.Count;
        var index = (int)(Watched / sceneLength) % _scenes.Count;
        if (index != _sceneShown)
        {
            if (_sceneShown >= 0)
            {
                _scenes[_sceneShown].Scene.Hide();
            }

            _sceneShown = index;
            _scenes[index].Scene.Show();
        }

        Animate(_scenes[index], (float)(Watched - (index * sceneLength)));
    }

    private static void Animate(VideoScene scene, float time)
    {
        for (var i = 0; i < scene.Pictures.Count; i++)
        {
            var (node, home) = scene.Pictures[i];
            switch (scene.Motion)
            {
                case PromotionMotion.Spin:
                    node.Rotation = time * 150f;
                    break;
                case PromotionMotion.Climb:
                    var hopping = (int)(time * 2.5f) % scene.Pictures.Count == i;
                    var hop = hopping ? MathF.Sin(time * 2.5f * MathF.PI % MathF.PI) * 36f : 0f;
                    node.Position = home - new Vector2(0, hop);
                    break;
                default:
                    node.Position = home - new Vector2(0, MathF.Sin((time * 4f) - (i * 0.8f)) * 18f);
                    break;
            }
        }
    }

    /// <summary>One promotion's scene: its node, how its pictures move, and each picture with its place at rest.</summary>
    private sealed record VideoScene(Node Scene, PromotionMotion Motion, List<(Node Node, Vector2 Home)> Pictures);
}
