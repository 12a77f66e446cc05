/*
 * Checks that a request with an unusable address still calls back, with both parts of the answer
 * null.
 */
using System.Net.Http;

namespace Talvorn.App.Tests;

public sealed class WebClientTests
{
    [Theory]
    [InlineData("ftp://files.test/list")]
    [InlineData("/v1/friends")]
    public void A_request_that_cannot_be_sent_still_answers(string url)
    {
        var pump = new FramePump(TimeProvider.System);
        using var web = new PlatformWebClient(pump);
        WebAnswer? answer = null;
        web.Send(new WebRequest(HttpMethod.Get, url, "token"), received => answer = received);
        // Gives up after 100 waits of up to 50 ms, so a lost answer fails instead of hanging.
        for (var round = 0; round < 100 && answer is null; round++)
        {
            pump.WaitForPost(TimeSpan.FromMilliseconds(50));
            pump.Update();
        }
        Assert.Equal(new WebAnswer(null, null), answer);
    }
}
