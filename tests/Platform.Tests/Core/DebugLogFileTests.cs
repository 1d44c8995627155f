/*
 * Checks that a named log file takes plain lines away from stdout, while warnings reach both the
 * file and stderr. The console writers are swapped for string buffers during the test and put back
 * in its finally block.
 */
namespace Platform.Tests.Core;

public class DebugLogFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "log-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Reset closes the log file, so it has to come before the folder is deleted.
        Debug.Reset();
        // DirectoryNotFoundException is an IOException, so a folder that was never created does
        // not fail the clean-up.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Once_a_log_file_is_named_plain_lines_go_there_and_not_to_stdout_while_warnings_go_to_both()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            string path = Path.Combine(folder, "game.log");
            Debug.WriteLinesTo(path);
            Debug.Log("level index 2");
            Debug.LogWarning("careful");
            Debug.Reset(); // closes the file

            Assert.DoesNotContain("level index 2", stdout.ToString());
            Assert.Contains("careful", stderr.ToString());
            Assert.Equal(["level index 2", "Warning: careful"], File.ReadAllLines(path));
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }
}
