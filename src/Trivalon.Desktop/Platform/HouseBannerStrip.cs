using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.Widgets;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The house banner on the overlay: a standard banner centred in the banner strip at the bottom of
/// the canvas, going round the game's promotions one after another, in the player's language. It
/// shows the banner loaded last and stays over every screen until that banner is hidden.
/// </summary>
internal sealed class HouseBannerStrip : Component
{
    public const string NodeName = "HouseBanner";
    private const float PictureSize = 48, MarkWidth = 68;

    private readonly List<Node> _promotions = [];
    private double _promotionSeconds;
    private double _shownFor;

    /// <summary>The banner in the strip, or null while none is shown.</summary>
    public HouseBanner? Current { get; private set; }

    /// <summary>The promotion on show, an index into <see cref="HousePromotion.All"/>.</summary>
    public int Promotion { get; private set; }

    /// <summary>Builds the strip, hidden, under whatever else the overlay holds.</summary>
    public static HouseBannerStrip Build(Node overlay, double promotionSeconds)
    {
        var resources = overlay.Screen!.Engine.Resources;
        var strip = Ui.Group(overlay, NodeName, 0, Ui.CanvasHeight - BannerStrip.Height, Ui.CanvasWidth, BannerStrip.Height, shown: false);
        foreach (var other in overlay.Children.Where(c => c != strip).ToList())
        {
            Screen.BringToFront(other);
        }

        const float Width = BannerStrip.BannerWidth, Height = BannerStrip.BannerHeight;
        var banner = Ui.Panel(strip, "Banner", (Ui.CanvasWidth - Width) / 2, (BannerStrip.Height - Height) / 2, Width, Height, Theme.Primary,
            radius: 12, blocks: true);
        var component = strip.Add(new HouseBannerStrip { _promotionSeconds = promotionSeconds });
        for (var i = 0; i < HousePromotion.All.Count; i++)
        {
            var promotion = HousePromotion.All[i];
            var group = Ui.Group(banner, $"Promotion{i}", 0, 0, Width, Height, shown: i == 0);
            Ui.Picture(group, "Picture", resources.Sprite(promotion.BannerPicture), 8, (Height - PictureSize) / 2, PictureSize, PictureSize);
            Ui.TextPair(group, "Line", promotion.BannerLine.Es, promotion.BannerLine.En, 16 + PictureSize, 4, Width - 16 - PictureSize - MarkWidth, Height - 8,
                Theme.Small, Theme.Paper, bold: true);
            component._promotions.Add(group);
        }

        Ui.TextPair(banner, "Mark", "Anuncio", "Ad", Width - MarkWidth, 4, MarkWidth - 6, 18, 13, Theme.Paper.WithAlpha(0.75f));
        LanguageTexts.ShowIn(strip);
        return component;
    }

    /// <summary>Shows <paramref name="banner"/> in the strip, in place of the banner there; one hidden already stays away.</summary>
    public void Show(HouseBanner banner)
    {
        if (banner.IsHidden)
        {
            return;
        }

        Current = banner;
        Node.Show();
    }

    /// <summary>Empties the strip if <paramref name="banner"/> is the one in it; a banner replaced already changes nothing.</summary>
    public void Hide(HouseBanner banner)
    {
        if (Current == banner)
        {
            Current = null;
            Node.Hide();
        }
    }

    protected override void OnFrame()
    {
        _shownFor += Engine.DeltaTime;
        if (_shownFor < _promotionSeconds)
        {
            return;
        }

        _shownFor = 0;
        _promotions[Promotion].Hide();
        Promotion = (Promotion + 1) % _promotions.Count;
        _promotions[Promotion].Show();
    }
}
