/*
 * Draws ads and the consent question in immediate mode: each call to Paint redraws what AdNetwork
 * currently holds and reads the input for it in the same pass. Banners go first, then at most one
 * of the full-screen ad or the consent form on top. The painter keeps no state between frames;
 * clicks and answers go back to the ad objects and AdNetwork, which decide what the next frame
 * shows. Sizes mostly scale with one unit taken from the window size.
 */
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Paints the local ad network over everything and answers its clicks: the banners that are loaded and shown,
/// the full-screen ad on screen (its house ad, the countdown, then a close button; Esc closes it once it may),
/// and the consent question. Call after the UI, between the 3D pass and EndDrawing.
/// </summary>
public sealed class AdPainter
{
    static readonly Color dim = new(0.02f, 0.03f, 0.06f, 0.72f);
    static readonly Color card = Color.Hex("#1B2638");
    static readonly Color ink = Color.white;
    static readonly Color muted = Color.Hex("#B9C6DA");
    static readonly Color agree = Color.Hex("#4FAE3A");
    static readonly Color decline = Color.Hex("#5E6B80");

    /// <summary>True while the painter owns the mouse (a full-screen ad or the consent question is up).</summary>

    public void Paint(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        // raylib queues its shapes, so what is waiting must be drawn before the depth test goes
        // off, or it would be drawn with the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        // One unit is a pixel at 1280x720. The smaller ratio wins so that layouts fit both ways:
        // 1920x1080 gives 1.5, while 2560x720 stays at 1.
        float unit = MathF.Min(width / 1280f, height / 720f);
        // Read once before the banners, so a banner under a full-screen ad or the consent form is
        // drawn but takes no click.
        bool blocked = AdNetwork.capturesInput;
        // Loops over a copy, so a click that changes the list of live banners cannot break the
        // loop.
        foreach (var banner in AdNetwork.liveBanners.ToArray())
            if (banner.loaded && banner.visible && banner.creative is { } creative) Banner(banner, creative, height, unit, blocked);
        if (AdNetwork.showing is { } ad) FullScreen(ad, width, height, unit);
        else if (AdNetwork.consent.formShowing) Consent(width, height, unit);
    }

    static void Banner(BannerAd banner, AdCreative creative, int height, float unit, bool blocked)
    {
        var box = OverlayDrawing.FromBottomLeft(banner.screenRect, height);
        OverlayDrawing.Box(box, creative.background);
        OverlayDrawing.Box(new Rectangle(box.X, box.Y, box.Width, MathF.Max(2f, 3f * unit)), creative.accent);
        bool tall = box.Height > 120f;
        var centre = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * (tall ? 0.4f : 0.36f));
        // The box height sets the text size up to a cap. At unit 1, a box 50 high gives 18, and
        // one 90 high would give 32 but is held to 30.
        int size = (int)MathF.Min(box.Height * (tall ? 0.14f : 0.36f), 30f * MathF.Max(unit, 0.6f));
        OverlayDrawing.Text(creative.headline, centre, size, creative.accent, bold: true, maxWidth: box.Width - 12f);
        var lineCentre = new Vector2(centre.X, box.Y + box.Height * (tall ? 0.62f : 0.74f));
        // The second line is 55% of the headline but at least 10: a headline of 30 gives 16, and
        // one of 16 gives 10 instead of 8.
        OverlayDrawing.Text(creative.line, lineCentre, Math.Max(10, (int)(size * 0.55f)), ink, maxWidth: box.Width - 12f);
        OverlayDrawing.Text("AD", new Vector2(box.X + 16f, box.Y + 12f), 11, muted, bold: true);
        if (!blocked && OverlayDrawing.Clicked(box)) banner.Click();
    }

    static void FullScreen(FullScreenAd ad, int width, int height, float unit)
    {
        var creative = ad.creative;
        OverlayDrawing.Box(new Rectangle(0f, 0f, width, height), creative.background);
        OverlayDrawing.Box(new Rectangle(0f, height * 0.68f, width, height * 0.32f), creative.accent.WithAlpha(0.18f));
        var centre = new Vector2(width * 0.5f, height * 0.4f);
        OverlayDrawing.Text(creative.headline, centre, (int)(72f * unit), creative.accent, bold: true, maxWidth: width * 0.9f);
        OverlayDrawing.Text(creative.line, centre + new Vector2(0f, 70f * unit), (int)(32f * unit), ink, maxWidth: width * 0.9f);
        OverlayDrawing.Text(AppSettings.current.sponsoredLine, new Vector2(width * 0.5f, height * 0.9f), (int)(20f * unit), muted);

        // At 1280x720 this spans x 1080 to 1256, a margin of 24 from the top and right edges. The
        // countdown and the close button share it, so the place to click does not move.
        var closeBox = new Rectangle(width - 200f * unit, 24f * unit, 176f * unit, 56f * unit);
        if (ad.canClose) OverlayDrawing.Button(closeBox, Raylib.IsGamepadAvailable(0) ? "(B) Close ✗" : "Close ✗", Color.Hex("#0B111B").WithAlpha(0.85f), ink, (int)(24f * unit));
        else
        {
            string wait = ad is RewardedAd ? "Reward in " : "Close in ";
            OverlayDrawing.Box(closeBox, Color.Hex("#0B111B").WithAlpha(0.6f), closeBox.Height * 0.3f);
            // Rounds up, so 4.2 seconds left reads 5 and the label does not reach 0 while time
            // remains.
            var label = wait + (int)MathF.Ceiling(ad.secondsLeft) + "…";
            OverlayDrawing.Text(label, new Vector2(closeBox.X + closeBox.Width * 0.5f, closeBox.Y + closeBox.Height * 0.5f), (int)(22f * unit), ink, maxWidth: closeBox.Width - 12f);
        }

        // Closing is tried first, so one press cannot both close the ad and count as a click on
        // it. Until canClose is true a press on the countdown box does nothing, while a press
        // elsewhere already counts as an ad click.
        if (ad.canClose && (Raylib.IsKeyPressed(KeyboardKey.Escape) || PadPressed(GamepadButton.RightFaceRight) || OverlayDrawing.Clicked(closeBox))) ad.Close();
        else if (RaylibInput.leftPressed && !Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), closeBox)) ad.Click();
    }

    static void Consent(int width, int height, float unit)
    {
        OverlayDrawing.Box(new Rectangle(0f, 0f, width, height), dim);
        float w = 640f * unit, h = 330f * unit;
        var box = new Rectangle((width - w) * 0.5f, (height - h) * 0.5f, w, h);
        OverlayDrawing.Box(box, card, 26f * unit);
        float cx = box.X + w * 0.5f;
        OverlayDrawing.Text("A quick question", new Vector2(cx, box.Y + 52f * unit), (int)(40f * unit), ink, bold: true, maxWidth: w - 40f);
        OverlayDrawing.Text("Ads keep the game free. May the house ads", new Vector2(cx, box.Y + 118f * unit), (int)(24f * unit), muted, maxWidth: w - 40f);
        OverlayDrawing.Text("use what you play to choose what to show?", new Vector2(cx, box.Y + 150f * unit), (int)(24f * unit), muted, maxWidth: w - 40f);
        // At 1280x720 the card starts at y 195 and is 330 high, so the buttons start at 429, 30
        // above its lower edge.
        float bw = 250f * unit, bh = 66f * unit, by = box.Y + h - bh - 30f * unit;
        // The buttons sit 12 units either side of the centre: x 378 to 628 for yes and 652 to 902
        // for no.
        var yes = new Rectangle(cx - bw - 12f * unit, by, bw, bh);
        var no = new Rectangle(cx + 12f * unit, by, bw, bh);
        // A player on a pad answers with A or B; the buttons say so while a pad is in.
        bool pad = Raylib.IsGamepadAvailable(0);
        OverlayDrawing.Button(yes, pad ? "(A) Yes, that's fine" : "Yes, that's fine", agree, ink, (int)(24f * unit));
        OverlayDrawing.Button(no, pad ? "(B) No, thanks" : "No, thanks", decline, ink, (int)(24f * unit));
        // If both answers arrive in one frame, yes wins. With neither, nothing is sent and the
        // form is painted again for as long as formShowing holds.
        if (OverlayDrawing.Clicked(yes) || PadPressed(GamepadButton.RightFaceDown)) AdNetwork.consent.Answer(true);
        else if (OverlayDrawing.Clicked(no) || PadPressed(GamepadButton.RightFaceRight)) AdNetwork.consent.Answer(false);
    }

    /// <summary>
    /// Reads the first pad only, and is true just in the frame the button goes down, so a held
    /// button does not repeat.
    /// </summary>
    static bool PadPressed(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);
}
