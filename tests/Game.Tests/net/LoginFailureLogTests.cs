/*
 * Answers a sign-in with an HTTP error and checks that the one "login5" entry names the status and
 * the address asked for, while the server's body stays out of the log.
 */
using System.Text.Json;
using Game.net;
using Platform.Logging;
using Platform.Services.Http;

namespace Game.Tests.net;

public sealed class LoginFailureLogTests
{
    [Theory]
    [InlineData(404, "<html><body>the page of some other web server</body></html>")]
    [InlineData(500, "Internal error\nat Some.Stack.Trace()")]
    public void A_failed_sign_in_logs_its_status_and_never_what_the_server_answered(int status, string body)
    {
        var net = new NetFixture();
        net.Http.Responder = _ => FakeHttpAnswer.Status(status, body);
        using var log = new LogCapture();
        net.Login.login(JsonDocument.Parse("{\"userID\":\"u\",\"userName\":\"n\",\"userIcon\":\"\"}").RootElement, 0);
        net.Frames(5);

        var line = Assert.Single(log.Messages, m => m.StartsWith("login5   HTTP/1.1 " + status, StringComparison.Ordinal));
        Assert.EndsWith(PathTools.SvrPath + "user/login", line, StringComparison.Ordinal);
        // Looks for the body's first line in each entry: the 404 page is a single line, the 500
        // body gives "Internal error".
        Assert.DoesNotContain(log.Messages, m => m.Contains(body.Split('\n')[0], StringComparison.Ordinal));
    }
}
