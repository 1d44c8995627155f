namespace Game;

/// <summary>The intro of level index 0: a short storyboard of how the feud began, played before the first level.</summary>
public static class StoryVideo
{
    public static VideoClip Intro()
    {
        var night = Color.Hex("#1B2440");
        var dawn = Color.Hex("#F4A261");
        var lawn = Color.Hex("#6DBE45");
        var ink = Color.Hex("#FFF8E7");
        var dark = Color.Hex("#1D2430");
        return new VideoClip("intro")
            .Card(3.2f, "Backyard Mischief", "Every street has one neighbour who takes the fun out of everything.", night, ink)
            .Card(3.4f, "Our ball went over her fence.", "She kept it. Then the frisbee. Then the kite.", dawn, dark)
            .Card(3.4f, "Enough is enough.", "Tonight we sneak into her house and get even, one prank at a time.", lawn, dark)
            .Card(3f, "Don't get caught.", "Hide in her kitchen cupboard and wait for your moment...", night, ink);
    }
}
