using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Engine.Tests.Platform;

/// <summary>A link handed to an opener program, whose answer says whether a browser took it.</summary>
public class LinkOpeningTests
{
    static LinkOpening Open(string opener, string url = "https://pandapipes.example/privacy")
    {
        _ = new Harness();
        Application.linkOpener = opener;
        var link = Application.OpenLink(url);
        // The answer arrives while this thread sleeps. After 500 waits of 10 ms, about 5 s, the
        // link is returned even if still pending, and the caller's assert then fails.
        for (int i = 0; i < 500 && link.state == LinkState.Pending; i++) Thread.Sleep(10);
        return link;
    }

    [Theory]
    [InlineData("true", LinkState.Opened)]
    [InlineData("false", LinkState.Failed)]
    [InlineData("/nonexistent/opener-of-links", LinkState.Failed)]
    public void The_opener_s_answer_tells_whether_the_page_was_opened(string opener, LinkState wanted)
    {
        // The Unix programs true and false exit with 0 and 1 and do nothing else; the third path
        // cannot be started at all.
        var link = Open(opener);
        Assert.Equal(wanted, link.state);
        Assert.Equal("https://pandapipes.example/privacy", link.url);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a link")]
    [InlineData("")]
    public void Only_web_links_are_handed_over_and_others_fail_at_once(string url)
    {
        // The opener would report success, so Failed shows that the address was turned down before
        // reaching it.
        var link = Open("true", url);
        Assert.Equal(LinkState.Failed, link.state);
        Assert.False(Application.OpenURL(url));
    }
}
