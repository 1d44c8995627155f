/*
 * Plays a clip of two one-second cards and checks that it runs on real time, reports its end once
 * and can be skipped by a key. The constructor resets the static engine state, and Make starts
 * playback and hands back the list that each end event is added to.
 */
namespace Platform.Tests.Services;

public class VideoPlayerTests
{
    public VideoPlayerTests() => Engine.Reset();

    static VideoPlayer Make(out List<string> ends)
    {
        var player = new GameObject("video").AddComponent<VideoPlayer>();
        player.clip = new VideoClip("intro").Card(1f, "One", "first", Color.black, Color.white).Card(1f, "Two", "second", Color.white, Color.black);
        var log = new List<string>();
        player.loopPointReached += p => log.Add("end");
        player.Play();
        ends = log;
        return player;
    }

    [Fact]
    public void ItPlaysOnRealTimeAndSaysWhenItEnds()
    {
        var player = Make(out var ends);
        // Scaled time now stands still, so reaching the second card proves the player ignores
        // timeScale.
        Time.timeScale = 0f;
        Engine.RunFrames(60);
        Assert.Equal("Two", player.clip!.CardAt(player.time).card!.title);
        Assert.Empty(ends);
        Engine.RunFrames(65);
        Assert.Equal(new[] { "end" }, ends);
        Assert.False(player.isPlaying);
        Assert.Null(VideoPlayer.onScreen);
    }

    [Fact]
    public void AKeyPressSkipsToTheEnd()
    {
        var player = Make(out var ends);
        Engine.RunFrames(10);
        InputFeed.BeginFrame();
        InputFeed.SetKey(KeyCode.Space, true);
        Engine.Step(1f / 60f);
        // Ten frames fall far short of the clip's length, so this end comes from the key.
        Assert.Equal(new[] { "end" }, ends);
        Assert.Equal(player.length, player.time);
    }
}
