/*
 * Models banner ads that live in AdNetwork's list from construction until Destroy or a world
 * reset. LoadAd queues its answer through AdNetwork.Later, so the result arrives as an event from
 * a later frame's tick. Loading and visibility are separate states, and Click needs both. The
 * screen rectangle is worked out afresh from size, position and the current screen on each read.
 */
namespace Platform;

public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>A banner slot's size in screen pixels; <see cref="FullWidth"/> stretches across the screen.</summary>
public readonly record struct AdSize(int width, int height)
{
    public const int FullWidth = -1;
    public static AdSize Banner => new(320, 50);
    public static AdSize MediumRectangle => new(300, 250);
    /// <summary>
    /// Height is an eighth of the width, held to 50..90: 320 gives 40, raised to 50; 600 gives 75;
    /// 1000 gives 125, cut to 90. FullWidth (-1) divides to 0 and so gets 50.
    /// </summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, Math.Clamp(width / 8, 50, 90));
}

/// <summary>A banner strip the host paints at its position while it is loaded and shown.</summary>
public sealed class BannerAd
{
    public BannerAd(string unitId, AdSize size, AdPosition position)
    {
        this.unitId = unitId;
        this.size = size;
        this.position = position;
        AdNetwork.banners.Add(this);
    }

    public string unitId { get; }
    public AdSize size { get; }
    public AdPosition position { get; set; }
    public bool loaded { get; private set; }
    public bool visible { get; private set; } = true;
    public AdCreative? creative { get; private set; }

    public event Action? OnBannerAdLoaded;
    public event Action<string>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    public int widthInPixels => size.width == AdSize.FullWidth ? Screen.width : size.width;
    public int heightInPixels => size.height;

    public void LoadAd() => AdNetwork.Later(AdNetwork.loadSeconds, () =>
    {
        // Destroy may run while the load is waiting; the answer is then dropped with no event.
        if (!AdNetwork.banners.Contains(this)) return;
        // A failed reload returns before touching loaded or creative, so an earlier ad stays in
        // place.
        if (!AdNetwork.reachable || string.IsNullOrEmpty(unitId))
        {
            OnBannerAdLoadFailed?.Invoke(string.IsNullOrEmpty(unitId) ? "no ad unit id" : "no internet connection");
            return;
        }
        loaded = true;
        creative = AdNetwork.NextCreative();
        OnBannerAdLoaded?.Invoke();
        // Impression and payment are raised per successful load, only if the banner is visible at
        // that moment; Show raises neither.
        if (visible) { OnAdImpressionRecorded?.Invoke(); OnAdPaid?.Invoke(new AdValue("USD", 120)); }
    });

    public void Show() => visible = true;
    public void Hide() => visible = false;
    public void Destroy() => AdNetwork.banners.Remove(this);

    /// <summary>The player clicked the banner: the house ad opens and closes at once (nothing leaves the game).</summary>
    public void Click()
    {
        if (!loaded || !visible) return;
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }

    /// <summary>Screen rectangle (pixels from the bottom-left) where the host paints it.</summary>
    public Rect screenRect
    {
        get
        {
            float w = widthInPixels, h = heightInPixels;
            float x = position switch
            {
                AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
                AdPosition.TopRight or AdPosition.BottomRight => Screen.width - w,
                _ => (Screen.width - w) * 0.5f,
            };
            // y counts up from the bottom: a 50-pixel banner at the top of a 1080-pixel screen
            // starts at 1030.
            float y = position switch
            {
                AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => Screen.height - h,
                AdPosition.Center => (Screen.height - h) * 0.5f,
                _ => 0f,
            };
            return new Rect(x, y, w, h);
        }
    }
}
