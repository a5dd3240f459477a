/*
 * Checks that PerformanceDoc.Splice replaces the text between its two markers, or adds a marked
 * block where there is none, and leaves the rest in place.
 */
namespace Tolvek.Game.Tests.Robustness;

public class PerformanceDocTests
{
    [Theory]
    [InlineData("# Performance\n\nintro\n\n" + PerformanceDoc.Begin + "\nold table\n" + PerformanceDoc.End + "\n\n## Notes\nkept\n", "intro", "## Notes\nkept")]
    [InlineData("# Performance\n\nno markers yet\n", "no markers yet", null)]
    public void TheBenchmarkRewritesOnlyItsOwnBlock(string before, string keptBefore, string? keptAfter)
    {
        var after = PerformanceDoc.Splice(before, "| new | table |\n");
        Assert.Contains(keptBefore, after);
        if (keptAfter is not null) Assert.EndsWith(keptAfter + "\n", after);
        Assert.DoesNotContain("old table", after);
        // Cut out with both markers included, so an old row or a doubled line break would break
        // the exact comparison.
        var block = after[after.IndexOf(PerformanceDoc.Begin, StringComparison.Ordinal)..(after.IndexOf(PerformanceDoc.End, StringComparison.Ordinal) + PerformanceDoc.End.Length)];
        Assert.Equal(PerformanceDoc.Begin + "\n| new | table |\n" + PerformanceDoc.End, block);
    }
}
