namespace Platform.Tests.Storage;

/// <summary>
/// A data folder of the test's own, with the platform's log lines captured; on dispose the stores are
/// closed, the folder is deleted and the log goes back to where it was.
/// </summary>
public sealed class TempDataFolder : IDisposable
{
    public string path { get; }
    public List<string> warnings { get; } = [];
    readonly Action<LogType, string> previousSink = Debug.sink;

    public TempDataFolder(string? subPath = null)
    {
        path = Directory.CreateTempSubdirectory("mischief-data-").FullName;
        Debug.sink = (type, message) => { if (type != LogType.Log) lock (warnings) warnings.Add(message); };
        DataFolder.Configure(subPath is null ? path : Path.Combine(path, subPath));
    }

    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        DataFolder.Configure(null);
        Debug.sink = previousSink;
        Directory.Delete(path, recursive: true);
    }
}
