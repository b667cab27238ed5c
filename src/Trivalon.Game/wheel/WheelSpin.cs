using System.Globalization;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Wheel;

/// <summary>
/// A wheel of twelve equal sectors that a turn sets spinning for a little over four seconds, easing
/// to a stop five full turns and one random sector further on, and the coin count and the "-2" /
/// "+X" label that go with it. The fortune wheel and the practice wheel are this one wheel; they
/// differ only in whose coins pay for a turn and where an award goes.
/// <para>
/// Angles are the <see cref="Circle"/> node's rotation in degrees. The window turns a node
/// clockwise for a positive angle, so the negative targets here turn the wheel anticlockwise on
/// screen, and at rest at angle k the sector drawn at −k degrees clockwise from the top stands
/// under the pointer.
/// </para>
/// </summary>
public abstract class WheelSpin : Component
{
    public const float SpinSeconds = 4f;

    /// <summary>How long a spin takes with less motion set: the wheel stands still, then stands at its sector.</summary>
    public const float StillSpinSeconds = 0.3f;

    /// <summary>The sector angles a turn draws from, each as likely as the others.</summary>
    public static readonly float[] SectorTable = [30, 60, 90, 120, 150, 180, 210, 240, 270, 300, 330, 360];

    public bool _isStarted;
    private bool _lessMotion;
    public float[] _sectorsAngles = [];
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public Button? TurnButton;
    public Node? Circle;
    public Label? CoinsDeltaText;
    public Label? CurrentCoinsText;

    /// <summary>The turn button's word, and what it says instead while the coins do not reach a turn.</summary>
    public Node? SpinCaption, ShortOfCoins;
    public int TurnCost = 2;
    public int CurrentCoinsAmount;
    public int PreviousCoinsAmount;

    /// <summary>The screen's ways out, shut while a spin runs so that no one leaves a drawn award behind.</summary>
    public Button[] WaysOut = [];

    /// <summary>Where a turn's sector is drawn; the engine's random source unless a test sets one.</summary>
    public IRandom? Draw;

    private int _lastSectorPassed;
    private bool _focusBack;
    private Sounds? _sounds;

    /// <summary>The award the wheel pays at rest at angle k (0, −30, …, −330).</summary>
    public int AwardFor(int k) => Awards[-k / 30];

    /// <summary>The awards of the rest angles 0, −30, …, −330 in turn.</summary>
    protected abstract int[] Awards { get; }

    /// <summary>Whether a turn may start now: the button's state on every frame.</summary>
    protected abstract bool CanTurn { get; }

    public abstract void TurnWheel();

    public void GiveAwardByAngle()
    {
        var k = (int)_startAngle;
        PayAward(AwardFor(k));
    }

    public void RewardCoins(int awardCoins)
    {
        CurrentCoinsAmount += awardCoins;
        ShowDelta("+", awardCoins);
        StartRoutine(UpdateCoinsAmount);
        if (awardCoins >= BigAward)
        {
            PlaySound(sounds => sounds.WonRound);
        }
    }

    /// <summary>From this award on, the win sound plays.</summary>
    protected virtual int BigAward => 5;

    /// <summary>How a drawn award reaches the player: saved and shown, or only shown.</summary>
    protected abstract void PayAward(int award);

    /// <summary>A turn once it is paid for or allowed: the draw, the target, the "-" label and the count.</summary>
    protected void StartSpin()
    {
        // Shut at once, not at the next frame: presses that land in the same frame as the turn
        // must neither turn it again nor leave the screen.
        _focusBack = Engine.Input.Focused == TurnButton;
        if (TurnButton is not null)
        {
            TurnButton.Interactable = false;
        }

        foreach (var way in WaysOut)
        {
            way.Interactable = false;
        }

        _currentLerpRotationTime = 0;
        _lessMotion = PlaySettings.LessMotion(Engine.Services.Preferences);
        _sectorsAngles = [.. SectorTable];
        var a = _sectorsAngles[(Draw ?? Engine.Services.Random).Range(0, _sectorsAngles.Length)];
        _finalAngle = -(a + 1800f);
        _isStarted = true;

        // The wheel stands where the last spin left it, a whole number of turns from its remainder:
        // it is set to the remainder, which looks the same, so that a spin drawing the same sector
        // again is not taken as already at its target by the stop test.
        if (Circle is not null)
        {
            Circle.Rotation = _startAngle;
        }

        _lastSectorPassed = SectorAt(_startAngle);

        PreviousCoinsAmount = CurrentCoinsAmount;
        CurrentCoinsAmount -= TurnCost;
        ShowDelta("-", TurnCost);
        StartRoutine(HideCoinsDelta);
        StartRoutine(UpdateCoinsAmount);
    }

    /// <summary>Counts the shown coins from the amount there to <paramref name="amount"/>.</summary>
    protected void CountTo(int amount)
    {
        PreviousCoinsAmount = CurrentCoinsAmount;
        CurrentCoinsAmount = amount;
        StartRoutine(UpdateCoinsAmount);
    }

    protected void ShowCoins(int amount)
    {
        if (CurrentCoinsText is not null)
        {
            CurrentCoinsText.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Run first on every frame, before the button's state: where the coin count comes from.</summary>
    protected virtual void RefreshCoins()
    {
    }

    protected override void OnFrame()
    {
        RefreshCoins();
        var idle = !_isStarted && CanTurn;
        SpinCaption?.SetShown(CanTurn);
        ShortOfCoins?.SetShown(!CanTurn);
        if (TurnButton is not null)
        {
            TurnButton.Interactable = idle;
            if (TurnButton.Node.Get<Image>() is { } face)
            {
                face.Colour = Colour.White.WithAlpha(idle ? 1f : 0.5f);
            }
        }

        foreach (var way in WaysOut)
        {
            way.Interactable = !_isStarted;
        }

        // The focus ring, lost while the button could not be pressed, comes back to it after the spin.
        if (idle && _focusBack && TurnButton is not null)
        {
            _focusBack = false;
            Engine.Input.Focus(TurnButton);
        }

        if (!_isStarted)
        {
            return;
        }

        var t = _currentLerpRotationTime + (float)Engine.DeltaTime;
        _currentLerpRotationTime = t;
        var seconds = _lessMotion ? StillSpinSeconds : SpinSeconds;
        if (t > seconds || Circle?.Rotation == _finalAngle)
        {
            _currentLerpRotationTime = seconds;
            _isStarted = false;
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
            StartRoutine(HideCoinsDelta);
        }

        var f = _currentLerpRotationTime / seconds;
        var s = _lessMotion ? MathF.Floor(f) : Math.Clamp(f * f * f * ((f * ((6f * f) - 15f)) + 10f), 0f, 1f);
        var angle = _startAngle + ((_finalAngle - _startAngle) * s);
        if (Circle is not null)
        {
            Circle.Rotation = angle;
        }

        TickPastSectors(angle);
    }

    private void ShowDelta(string sign, int amount)
    {
        if (CoinsDeltaText is not null)
        {
            CoinsDeltaText.Text = sign + amount.ToString(CultureInfo.InvariantCulture);
            CoinsDeltaText.Node.Show();
        }
    }

    /// <summary>A soft tick each time a sector's edge passes the pointer.</summary>
    private void TickPastSectors(float angle)
    {
        var sector = SectorAt(angle);
        if (sector != _lastSectorPassed)
        {
            _lastSectorPassed = sector;
            PlaySound(sounds => sounds.BtnClick);
        }
    }

    private static int SectorAt(float angle) => (int)MathF.Floor((angle + 15f) / 30f);

    /// <summary>Plays through the screen's sound player, found once: the ticks come many times a second.</summary>
    private void PlaySound(Func<Sounds, Engine.Audio.AudioClip?> clip)
    {
        if ((_sounds ??= Screen.FindActive(Sounds.NodeName)?.Get<Sounds>()) is { } sounds)
        {
            sounds.PlayMySound(clip(sounds));
        }
    }

    private IEnumerable<Wait> HideCoinsDelta()
    {
        yield return Wait.For(1);
        CoinsDeltaText?.Node.Hide();
    }

    private IEnumerable<Wait> UpdateCoinsAmount()
    {
        var elapsed = 0f;
        do
        {
            var share = Math.Clamp(elapsed * 2f, 0f, 1f);
            ShowCoins((int)MathF.Floor(PreviousCoinsAmount + ((CurrentCoinsAmount - PreviousCoinsAmount) * share)));
            elapsed += (float)Engine.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        while (elapsed < 0.5f);

        PreviousCoinsAmount = CurrentCoinsAmount;
        ShowCoins(CurrentCoinsAmount);
    }
}
