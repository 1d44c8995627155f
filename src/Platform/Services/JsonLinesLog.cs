using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform;

/// <summary>
/// An append-only file of JSON lines in the data folder, one object per event:
/// <c>{"time": UTC ISO 8601, "session": id of this run, "event": name, "params": {...}}</c>.
/// Each line goes to the operating system in one write as it is logged, so a crash of the game loses nothing
/// that was logged. Without a writable file the lines are kept in memory for the session.
/// </summary>
internal sealed class JsonLinesLog(string fileName)
{
    /// <summary>One id per run of the game, shared by both analytics logs.</summary>
    internal static readonly string sessionId = Guid.NewGuid().ToString("N");

    readonly Lock gate = new();
    readonly ArrayBufferWriter<byte> buffer = new(256);
    readonly List<string> inMemory = [];

    // Quotes, backslashes and control characters are still escaped; only the HTML-safety escapes
    // (of <, >, & and non-ASCII) are left out, since these files are read by tools, never put in a page.
    static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    FileStream? stream;
    bool opened;

    string path => Path.Combine(DataFolder.path, fileName);

    public void Append(string eventName, ReadOnlySpan<(string name, object? value)> parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        lock (gate)
        {
            EnsureOpen();
            buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(buffer, options))
            {
                json.WriteStartObject();
                json.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                json.WriteString("session", sessionId);
                json.WriteString("event", eventName);
                json.WriteStartObject("params");
                foreach (var (name, value) in parameters)
                {
                    json.WritePropertyName(name);
                    WriteValue(json, value);
                }
                json.WriteEndObject();
                json.WriteEndObject();
            }
            buffer.Write("\n"u8);

            if (stream is not null && TryWrite(buffer.WrittenSpan)) return;
            inMemory.Add(Encoding.UTF8.GetString(buffer.WrittenSpan[..^1]));
        }
    }

    /// <summary>Opens the file now rather than at the first event.</summary>
    public void Open()
    {
        lock (gate) EnsureOpen();
    }

    /// <summary>Every line logged so far: the file's, then those kept in memory.</summary>
    public IReadOnlyList<string> ReadAll()
    {
        lock (gate)
        {
            EnsureOpen();
            var lines = new List<string>();
            if (stream is not null)
                using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
                    while (reader.ReadLine() is { } line)
                        if (line.Length > 0) lines.Add(line);
            lines.AddRange(inMemory);
            return lines;
        }
    }

    public void Close()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
            inMemory.Clear();
            opened = false;
        }
    }

    void EnsureOpen()
    {
        if (opened) return;
        opened = true;
        // An unwritable folder has already said once that logs stay in memory.
        if (!DataFolder.writable) return;
        try
        {
            // Unbuffered, so each event reaches the OS in one write.
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            if (stream.Length > 0 && LastByte() != (byte)'\n')
                stream.Write("\n"u8); // a line torn by a crash stays on its own line
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.PlatformWarning($"the analytics log {path} cannot be opened ({e.Message}); its events are kept in memory");
            stream?.Dispose();
            stream = null;
        }
    }

    byte LastByte()
    {
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        read.Seek(-1, SeekOrigin.End);
        return (byte)read.ReadByte();
    }

    bool TryWrite(ReadOnlySpan<byte> line)
    {
        try
        {
            stream!.Write(line);
            return true;
        }
        catch (IOException e)
        {
            Debug.PlatformWarning($"writing the analytics log {path} failed ({e.Message}); further events are kept in memory");
            stream!.Dispose();
            stream = null;
            return false;
        }
    }

    static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            // Anything else (NaN, enums, other numbers) is written as its invariant text.
            default: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
