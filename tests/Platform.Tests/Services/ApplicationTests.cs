/*
 * Checks how Application reports being offline and which addresses it passes on to the system's
 * opener. UrlOpener.startProcess is a static hook, replaced for each test by one that notes the
 * start request, so no process is launched. Dispose restores the hook and the offline switch,
 * since both outlive the test.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Tests.Services;

public sealed class ApplicationTests : IDisposable
{
    readonly List<ProcessStartInfo> started = [];
    /// <summary>
    /// Captured by a field initialiser, which runs before the constructor body replaces the hook.
    /// </summary>
    readonly Action<ProcessStartInfo> realStart = UrlOpener.startProcess;

    public ApplicationTests() => UrlOpener.startProcess = started.Add;

    public void Dispose()
    {
        UrlOpener.startProcess = realStart;
        Application.SetOffline(false);
    }

    [Fact]
    public void OfflineForcesNotReachable()
    {
        Application.SetOffline(true);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
    }

    /// <summary>
    /// The rows cover a missing or unaccepted scheme, a scheme with nothing after it, and addresses
    /// with shell characters, spaces, line breaks or quotes. Refusal is quiet: no exception and no
    /// start request.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("www.example.com")]
    [InlineData("--help")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://")]
    [InlineData("mailto:")]
    [InlineData("https://example.com/$(touch /tmp/pwned)")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/a;reboot")]
    [InlineData("https://example.com/a|sh")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nrm")]
    [InlineData("https://example.com/\"quoted\"")]
    public void OpenURLRefusesAnythingButAPlainAddress(string url)
    {
        Application.OpenURL(url);
        Assert.Empty(started);
    }

    /// <summary>
    /// Parentheses, ? and &amp; are accepted, as are mailto and market addresses.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/games?from=menu&x=(1)")]
    [InlineData("http://example.com")]
    [InlineData("mailto:hello@example.com")]
    [InlineData("market://details?id=com.backyard.mischief")]
    public void OpenURLHandsTheAddressToTheOpenerAsOneArgument(string url)
    {
        Application.OpenURL(url);

        var info = Assert.Single(started);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address is a single list entry and no shell is involved, so the & in the first row
        // does not split it.
        Assert.Equal([url], info.ArgumentList);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsDroppedSilently()
    {
        // The exception Process.Start throws when the program is missing. OpenURL swallows it,
        // while TryOpenURL turns it into false.
        UrlOpener.startProcess = _ => throw new Win32Exception(2, "No such file or directory");
        Assert.Null(Record.Exception(() => Application.OpenURL("https://example.com")));
        Assert.False(Application.TryOpenURL("https://example.com"), "the caller can tell the player");
        UrlOpener.startProcess = started.Add;
        Assert.True(Application.TryOpenURL("https://example.com"));
        // The opener works again here, so this false comes from the refused address.
        Assert.False(Application.TryOpenURL("https://example.com/;rm"));
    }
}
