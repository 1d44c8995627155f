namespace Bench;

/// <summary>
/// A harness's own fresh data folder for one run: the engine starts afresh and saves go there; on the way out the
/// host is let go and the folder deleted.
/// </summary>
internal sealed class BenchDataFolder : IDisposable
{
    readonly string path;

    public BenchDataFolder(string name)
    {
        path = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));
        Engine.Reset();
        DataFolder.Configure(path);
    }

    public void Dispose()
    {
        Engine.host = null;
        DataFolder.Configure(null);
        try { Directory.Delete(path, true); } catch (IOException) { }
    }
}
