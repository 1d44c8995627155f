using Platform.RaylibHost;

namespace Platform.Tests.Host;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class SystemFontFinderTests
{
    [Theory]
    // A lookup that answers at once is taken.
    [InlineData("printf '%s' \"$FONT\"", true)]
    // One that prints its answer and then hangs with its output open is given up on, not waited for.
    [InlineData("printf '%s' \"$FONT\"; sleep 30", false)]
    // One that hangs after handing its output to a child that keeps it open likewise.
    [InlineData("printf '%s' \"$FONT\"; (sleep 30) & exit 0", false)]
    public void TheLookupIsGivenUpWhenItDoesNotFinishInTime(string script, bool answers)
    {
        string font = Path.Combine(Directory.CreateTempSubdirectory("mischief-font-").FullName, "Found.ttf");
        File.WriteAllBytes(font, [0]);
        string program = Path.Combine(Path.GetDirectoryName(font)!, "lookup.sh");
        File.WriteAllText(program, $"#!/bin/sh\nFONT='{font}'\n{script}\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.UserWrite);

        string? found = SystemFontFinder.Ask(program, [], TimeSpan.FromMilliseconds(500));

        Assert.Equal(answers ? font : null, found);
        Directory.Delete(Path.GetDirectoryName(font)!, recursive: true);
    }
}
