/*
 * Steps small animation components one frame at a time and checks their scale, position, texture
 * offset or lifetime. Most tests attach the component to a bare object, so no level is needed; the
 * interrupted flash loads one because it is about changing scenes. Fader shares a static isFading
 * flag between its instances, so the flash tests check that flag as well as the objects. Frame
 * counts stand for time at 60 frames a second.
 */
namespace Game.Tests.TapShooter;

/// <summary>The board's small self-running motions: pulses, the flash, sprite sheets and the hit panel.</summary>
public class UiAnimationTests
{
    static GameObject Quad(string name)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = name;
        // The colour starts fully transparent, so an alpha still at 0 later shows that a flash has
        // not begun to fade in.
        go.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Transparent")) { color = new Color(1f, 0f, 0f, 0f) };
        return go;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void A_pulse_peaks_at_the_intensity_and_runs_once_or_on_and_on(bool runOnce, int pulsesInFourSeconds)
    {
        using var fixture = new ShooterFixture();
        ScaleAnimator animator;
        using (Engine.Building()) animator = new GameObject("pulse").AddComponent<ScaleAnimator>();
        animator.runOnce = runOnce;
        int peaks = 0;
        float peak = 0f, last = 1f;
        bool rising = false;
        for (int i = 0; i < 4 * 60; i++)
        {
            ShooterFixture.Frames(1);
            float x = animator.transform.localScale.X;
            peak = MathF.Max(peak, x);
            // A peak is counted on the first frame that falls after a rise, so 1.19, 1.2, 1.19
            // counts once and a flat stretch counts nothing.
            if (rising && x < last) peaks++;
            rising = x > last;
            last = x;
        }
        Assert.Equal(pulsesInFourSeconds, peaks);
        Assert.Equal(1.2f, peak, 2);
        Assert.Equal(1f, animator.transform.localScale.Z);
    }

    [Fact]
    public void A_second_flash_while_one_runs_stays_behind_the_board_and_the_first_ends_in_under_a_quarter_second()
    {
        using var fixture = new ShooterFixture();
        GameObject first, second;
        using (Engine.Building()) first = Quad("first");
        first.AddComponent<Fader>();
        ShooterFixture.Frames(2);
        Assert.Equal(-2f, first.transform.position.Z);
        second = Quad("second");
        second.AddComponent<Fader>();
        ShooterFixture.Frames(2);
        // The first flash moved to -2, in front; the second finds isFading set and sits at 2,
        // still transparent.
        Assert.Equal(2f, second.transform.position.Z);
        Assert.Equal(0f, second.GetComponent<Renderer>()!.material.color.a);
        // The first flash has now had 2 + 2 + 12 = 16 frames.
        ShooterFixture.Frames(12);
        Assert.True(first == null);
        Assert.False(Fader.isFading);
    }

    [Fact]
    public void A_flash_cut_short_by_leaving_the_scene_does_not_block_the_next_one()
    {
        using var fixture = new ShooterFixture();
        ShooterFixture.LoadLevel(3);
        var flash = Quad("flash");
        flash.AddComponent<Fader>();
        ShooterFixture.Frames(2);
        Assert.True(Fader.isFading);
        // Loading again discards the running flash before it can finish, yet the static flag has
        // to be cleared.
        ShooterFixture.LoadLevel(3);
        Assert.False(Fader.isFading);
    }

    [Fact]
    public void A_four_by_four_sheet_at_sixteen_frames_a_second_runs_left_to_right_top_row_first_and_ends_on_frame_fifteen()
    {
        using var fixture = new ShooterFixture();
        var sheet = Quad("sheet");
        sheet.AddComponent<AnimatedAtlas>();
        var material = sheet.GetComponent<Renderer>()!.material;
        ShooterFixture.Frames(1);
        Assert.Equal(new Vector2(0.25f, 0.25f), material.mainTextureScale);
        // Texture offsets count from the bottom, so the top row of four starts at 0.75.
        Assert.Equal(new Vector2(0f, 0.75f), material.mainTextureOffset);
        // 21 frames are 0.35 s, and 0.35 x 16 = 5.6, so frame 5 is showing.
        ShooterFixture.Frames(20);
        // Frame 5: second row, second column.
        Assert.Equal(new Vector2(0.25f, 0.5f), material.mainTextureOffset);
        int frames = 21;
        while (sheet && frames < 120)
        {
            ShooterFixture.Frames(1);
            frames++;
        }
        // Frame 15 starts at 15/16 s (frame 56.25) and a full second is 60 frames, so the sheet
        // goes away while its last picture is up.
        Assert.InRange(frames, 56, 60);
    }

    [Fact]
    public void A_hit_panel_rises_line_by_line_flies_off_and_is_gone_after_about_two_and_a_half_seconds()
    {
        using var fixture = new ShooterFixture();
        GameObject panel;
        using (Engine.Building()) panel = Object.Instantiate(ShooterTemplates.ResultPanel(), Vector3.Zero, Quaternion.identity);
        var result = panel.GetComponent<ShootResultController>()!;
        result.uiScore = 400;
        result.uiTime = 1.4f;
        result.uiStreak = 4;
        // Read before the first step, while the label is still at its resting height.
        float start = result.labelStreak!.transform.localPosition.Y;
        ShooterFixture.Frames(60);
        Assert.Equal("400", result.labelScore!.GetComponent<TextMesh>()!.text);
        Assert.Equal("+1.4", result.labelTime!.GetComponent<TextMesh>()!.text);
        Assert.Equal("x4", result.labelStreak.GetComponent<TextMesh>()!.text);
        Assert.Equal(start + 0.25f, result.labelStreak.transform.localPosition.Y, 3);
        ShooterFixture.Frames(90);
        // Still there at 150 frames (2.5 s), gone by 170 (2.8 s).
        Assert.True(panel);
        ShooterFixture.Frames(20);
        Assert.True(panel == null);
    }
}
