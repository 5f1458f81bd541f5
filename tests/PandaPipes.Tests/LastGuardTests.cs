/*
 * Checks how LastGuard turns an exception into one line of text and an exit code. A nested
 * exception must be told by its innermost error, and a null one still gives code 70.
 */
namespace PandaPipes.Tests;

/// <summary>An error nobody expected is one line naming it and where it came from, and exit code 70.</summary>
public class LastGuardTests
{
    static Exception Thrown()
    {
        // The outer exception is really thrown, so it carries a stack trace naming this method;
        // the inner one is only constructed and has none.
        try { throw new InvalidOperationException("the dictionary\nwas built twice", new ArgumentException("An item with the same key has already been added. Key: First Use")); }
        catch (Exception e) { return e; }
    }

    [Fact]
    public void The_line_names_the_innermost_error_and_its_place_on_one_line()
    {
        var line = LastGuard.Line(Thrown());

        Assert.DoesNotContain('\n', line);
        Assert.StartsWith("The game stopped on an unexpected error: ArgumentException: An item with the same key has already been added. Key: First Use (at ", line);
        Assert.Contains(nameof(Thrown), line);
        // Never thrown, so there is no place to add, and the line break becomes a space.
        Assert.Equal("The game stopped on an unexpected error: InvalidOperationException: the dictionary was built twice",
            LastGuard.Line(new InvalidOperationException("the dictionary\nwas built twice")));
    }

    [Fact]
    public void Reporting_gives_the_unexpected_error_code()
    {
        Assert.Equal(70, LastGuard.Report(Thrown()));
        Assert.Equal(70, LastGuard.Report(null));
    }
}
