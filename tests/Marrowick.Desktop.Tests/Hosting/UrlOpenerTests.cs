/*
 * Checks that a link with another scheme, or with none, comes back from UrlOpener already answered
 * as failed, so a caller need not wait.
 */
using Marrowick.Desktop.Hosting;

namespace Marrowick.Desktop.Tests.Hosting;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not a link")]
    public void A_link_that_is_not_web_or_mail_is_refused_and_said_to_have_failed(string url)
    {
        var opening = UrlOpener.Open(url);
        Assert.True(opening.IsAnswered);
        Assert.True(opening.Failed);
    }
}
