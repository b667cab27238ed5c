using System.Globalization;
using Trivalon.Engine.Audio;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>
/// The overall countdown of a quiz screen or a ladder screen: 50 seconds shown as a number and a bar,
/// a warning tick on the last six, a pause while the round stands paused. When it runs out it tells
/// the screen's controller on its node, which loses the round on the clock's own card. Every creation
/// of the screen spends one life.
/// </summary>
public sealed class Timer : Component
{
    public const int StartSeconds = 50;

    public Node? FailScreen;
    public Label? Time;
    public Image? TimeBar;
    public Sprite?[] TimeBarSprites = new Sprite?[9];
    public Sprite?[] TimeCountSprites = new Sprite?[50];
    public int tCount = StartSeconds;
    public bool StopWatch;

    private SecondTicks? _ticks;

    /// <summary>The tick as one delegate for the whole round, rather than a new one every second.</summary>
    private Action? _timerCount;

    protected override void OnCreate() => Engine.KeepRunningInBackground = true;

    protected override void OnReady()
    {
        StopWatch = false;
        ShowBar(0);
        _ticks = new SecondTicks(Engine.Time, PlaySettings.SecondLength(Engine.Services.Preferences));
        CallNextTick();
        Global.DecreaseAddLive(false, 1);
    }

    /// <summary>The quiz bank's older marker file; no screen of the round uses it.</summary>
    public void SaveXMLLastQuestion()
    {
        var files = Engine.Services.Files;
        var document = XmlFile.Parse(files.ReadAllText("Questions.xml"));
        var root = document.FirstChild ?? throw new InvalidDataException("Questions.xml is empty.");
        XmlFile.Set(root, "lastAnswered", XmlFile.IntAttribute(root, "lastAnswered") + 10);
        files.WriteAllText("Questions.xml", XmlFile.Format(document));
        Engine.Services.Log.Info("Last Question Saved");
    }

    private void TimerCount()
    {
        if (tCount >= 0)
        {
            if (StopWatch)
            {
                return;
            }

            if (Time is not null)
            {
                Time.Text = tCount.ToString(CultureInfo.InvariantCulture);
            }

            ShowBar(StartSeconds - tCount);
            if (!Node.Require<QuizRound>().IsPaused)
            {
                if (tCount <= 5)
                {
                    Play(s => s.Timer);
                }

                tCount--;
            }

            CallNextTick();
            if (tCount >= 0)
            {
                return;
            }
        }

        Node.Require<QuizRound>().TimeIsUp(FailScreen);
    }

    private void CallNextTick() => CallLater(_timerCount ??= TimerCount, _ticks!.Next(Engine.Time));

    /// <summary>The bar for a count of elapsed seconds; a layout with fewer bars keeps the nearest one.</summary>
    private void ShowBar(int index)
    {
        if (TimeBar is not null && TimeCountSprites.Length > 0)
        {
            TimeBar.Sprite = TimeCountSprites[Math.Clamp(index, 0, TimeCountSprites.Length - 1)] ?? TimeBar.Sprite;
        }
    }

    private void Play(Func<Sounds, AudioClip?> clip)
    {
        var sounds = Sounds.On(Screen);
        sounds.PlayMySound(clip(sounds));
    }
}
