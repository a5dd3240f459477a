/*
 * Checks which links become a process start and what that start holds. Most tests ask OpenerFor
 * for the description of the start and launch nothing; the last goes through Open with a link that
 * must be turned down.
 */
using System.Runtime.InteropServices;

namespace Tolvek.Engine.Tests.Platform;

public class RaylibLinksTests
{
    [Theory]
    [InlineData("https://example.com/app?id=1&ref=menu")]
    [InlineData("https://example.com/a;b$(whoami)`c`|d")]
    public void AnHttpsLinkGoesToTheOpenerAsOneArgumentWithoutAShell(string url)
    {
        // The system is passed in rather than detected, so one machine covers the three.
        foreach (var os in new[] { OSPlatform.Linux, OSPlatform.OSX, OSPlatform.Windows })
        {
            var start = RaylibLinks.OpenerFor(url, os);
            Assert.NotNull(start);
            Assert.False(start.UseShellExecute);
            Assert.Equal(new[] { url }, start.ArgumentList);
            // ProcessStartInfo cannot start with both ArgumentList and Arguments filled, and text
            // here would be split into several arguments.
            Assert.Equal("", start.Arguments);
        }
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("WINDOWS", "explorer.exe")]
    public void EachDesktopHasItsOwnOpener(string os, string opener) =>
        Assert.Equal(opener, RaylibLinks.OpenerFor("https://example.com", OSPlatform.Create(os))!.FileName);

    /// <summary>
    /// The case with a line break has the right scheme, so a test of the prefix alone would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("http://example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("https://example.com/\nrm")]
    [InlineData("")]
    public void AnythingElseIsRefused(string url) => Assert.Null(RaylibLinks.OpenerFor(url, OSPlatform.Linux));

    [Fact]
    public void ARefusedLinkIsLoggedAndNothingStarts()
    {
        var log = GameLog.InMemory();
        RaylibLinks.Open("file:///etc/passwd", log);
        Assert.True(log.Contains("refused to open link"));
    }
}
