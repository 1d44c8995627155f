/*
 * Checks the event logs written by AnalyticsEvents and DesignEvents, which keep one JSON object
 * per line in separate files. The tests log through the public calls, then parse the lines back
 * and compare values. They also cover a file that ends in a half-written line and a data folder
 * that cannot be created. TempDataFolder supplies the location and collects the warnings.
 */
using System.Text.Json;
using Platform.Tests.Storage;

namespace Platform.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Names with quotes, a backslash, line breaks, accents and markup, which must come back
    /// unchanged after escaping.
    /// </summary>
    public static TheoryData<string> Names => new()
    {
        "GameLaunched",
        "Story Mode Level Cleared  1",
        "say \"cheese\"",
        "back\\slash, new\nline and tab\t",
        "ünïcödé <b>&amp;</b>",
    };

    [Theory, MemberData(nameof(Names))]
    public void EachEventIsOneJsonLineInItsOwnFile(string name)
    {
        using var folder = new TempDataFolder();
        AnalyticsEvents.LogEvent(name);
        // The name is also passed as a parameter value, so escaping is tested in both places. JSON
        // has no number for NaN, so it is expected back as the string "NaN".
        AnalyticsEvents.LogEvent(name, ("level", 3), ("ratio", 0.5f), ("text", name), ("broken", float.NaN));
        DesignEvents.Add(name);
        DesignEvents.Add(name, 2.5f);

        // A raw line break inside a name would split its event over two lines, and parsing would
        // throw here.
        var named = File.ReadAllLines(folder.File(AnalyticsEvents.fileName)).Select(line => JsonDocument.Parse(line)).ToArray();
        var design = File.ReadAllLines(folder.File(DesignEvents.fileName)).Select(line => JsonDocument.Parse(line)).ToArray();
        Assert.Equal(2, named.Length);
        Assert.Equal(2, design.Length);
        foreach (var line in named.Concat(design))
        {
            var root = line.RootElement;
            Assert.Equal(name, root.GetProperty("event").GetString());
            Assert.Equal(JsonLinesLog.sessionId, root.GetProperty("session").GetString());
            // RoundtripKind keeps the UTC mark of the text; without it Parse would convert to
            // local time and the kind check would fail.
            var time = DateTime.Parse(root.GetProperty("time").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind);
            Assert.Equal(DateTimeKind.Utc, time.Kind);
        }

        var parameters = named[1].RootElement.GetProperty("params");
        Assert.Equal(3, parameters.GetProperty("level").GetInt32());
        Assert.Equal(0.5f, parameters.GetProperty("ratio").GetSingle());
        Assert.Equal(name, parameters.GetProperty("text").GetString());
        Assert.Equal("NaN", parameters.GetProperty("broken").GetString());
        Assert.Equal(2.5f, design[1].RootElement.GetProperty("params").GetProperty("value").GetSingle());
        Assert.Empty(folder.warnings);
    }

    [Fact]
    public void ALineTornByACrashDoesNotSpoilTheNextOne()
    {
        using var folder = new TempDataFolder();
        // Ends in the middle of a property name and without a line break, so a plain append would
        // join the next event to it.
        File.WriteAllText(folder.File(AnalyticsEvents.fileName), "{\"time\":\"2024-01-01T00:00:00Z\",\"ev");

        AnalyticsEvents.LogLogin();

        var lines = AnalyticsEvents.ReadAll();
        // The torn line still counts as a line and is returned as it is; the login event must
        // stand whole on the second.
        Assert.Equal(2, lines.Count);
        Assert.Equal(AnalyticsEvents.loginEventName, JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void WithoutAWritableFolderEventsAreKeptInMemory()
    {
        using var folder = new TempDataFolder("blocker/data");
        // A file takes the name that the path needs for a folder, so blocker/data cannot be
        // created.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");

        AnalyticsEvents.LogEvent("GrantReward_Coin");
        DesignEvents.Add("GrantReward_Coin");

        Assert.Equal("GrantReward_Coin", JsonDocument.Parse(Assert.Single(AnalyticsEvents.ReadAll())).RootElement.GetProperty("event").GetString());
        Assert.Single(DesignEvents.ReadAll());
        // Two logs fail to write, yet one warning is expected for both.
        Assert.Single(folder.warnings);
    }
}
