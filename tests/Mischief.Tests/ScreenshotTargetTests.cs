/*
 * Checks that a screenshot path is judged before the game runs, first through
 * ScreenshotTarget.Problem and then through a real game process that must exit with 64. Each test
 * works in its own temporary folder.
 */
namespace Mischief.Tests;

public sealed class ScreenshotTargetTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("mischief-shot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("shot.png", null)]
    [InlineData("SHOT.PNG", null)]
    [InlineData("shot.jpg", "not a PNG file name")]
    [InlineData("missing/shot.png", "there is no such folder")]
    [InlineData("a-file/shot.png", "is a file, not a folder")]
    [InlineData("a-folder.png", "it is a folder")]
    public void AScreenshotPathIsJudgedBeforeTheRunWithItsReason(string name, string? reason)
    {
        // A plain file and a folder with a .png name, set up for the two cases that mistake one
        // for the other.
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(folder, "a-folder.png"));

        string? problem = ScreenshotTarget.Problem(Path.Combine(folder, name));

        if (reason is null) Assert.Null(problem);
        else Assert.Contains(reason, problem);
        // Judging a path must not create the file, even when the path is accepted.
        Assert.False(File.Exists(Path.Combine(folder, "shot.png")));
    }

    [Fact]
    public void TheGameRefusesAnUnwritableScreenshotBeforeOpeningAWindow()
    {
        var (code, errors) = ChildProcess.RunGame("--screenshot", Path.Combine(folder, "missing", "shot.png"), "--frames", "5", "--data-dir", folder);
        Assert.Equal(64, code);
        Assert.Contains("there is no such folder", errors);
    }
}
