/*
 * Runs real game processes to check that a data folder serves one copy at a time. The first copy
 * is left running until it holds the lock file; a second on the same folder must then refuse, and
 * one on another folder must run.
 */
namespace Mischief.Tests;

public sealed class DataFolderClaimTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("mischief-claim-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndExitsWhileOneOnAnotherRuns()
    {
        string shared = Path.Combine(folder, "shared");
        using var first = ChildProcess.Start("Mischief", "--headless", "--data-dir", shared);
        try
        {
            WaitUntilClaimed(Path.Combine(shared, DataFolder.lockFileName), first);

            var second = ChildProcess.RunGame("--headless", "--frames", "1", "--data-dir", shared);
            Assert.Equal(Program.alreadyRunningExitCode, second.code);
            Assert.Contains("already running on the data folder", second.errors);

            var elsewhere = ChildProcess.RunGame("--headless", "--frames", "1", "--data-dir", Path.Combine(folder, "other"));
            Assert.Equal(0, elsewhere.code);
        }
        finally
        {
            // Waiting after the kill matters: the last run needs the lock released, and Dispose
            // deletes the folder.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // The claim ends with the process, even a killed one.
        Assert.Equal(0, ChildProcess.RunGame("--headless", "--frames", "1", "--data-dir", shared).code);
    }

    /// <summary>
    /// Probes every 20 ms for up to 60 s, or until the game exits. An exclusive open succeeds while
    /// the file is unclaimed and throws IOException once the game holds it. The two not-found
    /// exceptions derive from IOException, so they are caught first; otherwise a file not yet
    /// created would count as claimed.
    /// </summary>
    static void WaitUntilClaimed(string lockFile, System.Diagnostics.Process game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            try
            {
                using (new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
            }
            catch (FileNotFoundException) { }
            catch (DirectoryNotFoundException) { }
            catch (IOException) { return; }
            Thread.Sleep(20);
        }
        throw new Xunit.Sdk.XunitException("the first copy never claimed its data folder");
    }
}
