/*
 * Drives BasicPromise's Post and GetPic against a fake HTTP service, one frame at a time. A call
 * only queues its request; a later frame sends it, and a frame after that hands the answer to
 * resolve or reject. Post decrypts the answer first, and one that cannot be decrypted reaches
 * neither callback. Tests set the Responder or complete requests by hand, step with net.Frames,
 * then compare the two lists that collect the callbacks' texts.
 */
using Game.net;
using Platform;
using Platform.Logging;
using Platform.Services.Http;

namespace Game.Tests.net;

public class BasicPromiseTests
{
    private readonly NetFixture net = new();
    private readonly List<string> resolved = new();
    private readonly List<string> rejected = new();

    private void Post(string body = "{\"a\":\"b\"}") => BasicPromise.Post(NetFixture.Base + "x", body, resolved.Add, rejected.Add);

    /// <summary>
    /// Each row gives an answer and the texts expected in resolve and in reject. Trailing NULs are
    /// removed but trailing spaces kept, and Base64 broken into lines of ten characters still
    /// decodes. A failed status rejects with the status line, a newline and the body; a failed
    /// connection has no body, so its text ends in the newline.
    /// </summary>
    public static TheoryData<FakeHttpAnswer, string[], string[]> Answers => new()
    {
        { FakeHttpAnswer.Ok(AESUtils.Encrypt("null\0\0\0")), ["null"], [] },
        { FakeHttpAnswer.Ok(AESUtils.Encrypt("abc  ")), ["abc  "], [] },
        { FakeHttpAnswer.Ok(string.Join("\n", AESUtils.Encrypt("{\"long\":\"enough to need two lines\"}").Chunk(10).Select(c => new string(c)))), ["{\"long\":\"enough to need two lines\"}"], [] },
        { FakeHttpAnswer.Ok(""), [], [] },
        { FakeHttpAnswer.Ok("not base64!"), [], [] },
        { FakeHttpAnswer.Ok("AAAAAAAAAAAAAAAAAAAAAA=="), [], [] }, // one block, bad padding
        { FakeHttpAnswer.Status(500, "server broke"), [], ["HTTP/1.1 500\nserver broke"] },
        { FakeHttpAnswer.ConnectionFailed("Cannot connect"), [], ["Cannot connect\n"] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Answers_reach_resolve_reject_or_neither(FakeHttpAnswer answer, string[] expectResolved, string[] expectRejected)
    {
        net.Http.Responder = _ => answer;
        using var log = new LogCapture();
        Post();
        net.Frames(3);
        Assert.Equal(expectResolved, resolved);
        Assert.Equal(expectRejected, rejected);
        // When neither callback runs, the engine's error entry is the only trace of the answer, so
        // it is required here.
        if (expectResolved.Length + expectRejected.Length == 0)
            Assert.Contains(log.Entries, e => e.Channel == LogChannel.Engine && e.Level == LogLevel.Error);
    }

    [Fact]
    public void Sends_the_enciphered_body_as_json_and_calls_back_only_in_a_later_frame()
    {
        net.Http.Responder = _ => FakeHttpAnswer.Ok(AESUtils.Encrypt("ok"));
        Post("{\"userid\":\"u1\",\"sessionid\":\"s1\"}");
        Assert.Empty(net.Http.Requests); // not even sent inside the call
        net.Frames(1);
        var request = Assert.Single(net.Http.Requests);
        Assert.Equal(("POST", NetFixture.Base + "x", "application/json"), (request.Method, request.Url, request.ContentType));
        // This is the same cipher that AESUtilsTests expects for this text, so the body on the
        // wire is the bare Base64 and not a JSON wrapper, despite the content type.
        Assert.Equal("7jC7w7jDRQdwwsj84cYw6MTPYVWiWVCo56cEyXQ5B3YHPwC61FymWPSX7IurkD+5", request.BodyText);
        // The Responder already has its answer, yet the frame that sends the request must not call
        // back as well.
        Assert.Empty(resolved);
        net.Frames(2);
        Assert.Equal(["ok"], resolved);
        Assert.True(request.Disposed);
    }

    [Fact]
    public void Callbacks_run_in_completion_order()
    {
        BasicPromise.Post(NetFixture.Base + "first", "{}", a => resolved.Add("first " + a), rejected.Add);
        BasicPromise.Post(NetFixture.Base + "second", "{}", a => resolved.Add("second " + a), rejected.Add);
        net.Frames(1);
        // No Responder is set, so both requests stay open until completed by hand. The second is
        // finished first and must be reported first.
        net.Http.Requests[1].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("2")));
        net.Frames(1);
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("1")));
        net.Frames(1);
        Assert.Equal(["second 2", "first 1"], resolved);
    }

    [Fact]
    public void An_empty_body_sends_nothing()
    {
        // AESUtils.Encrypt refuses empty text, so no request is made. Neither callback runs, which
        // means the caller gets no signal.
        Post("");
        net.Frames(3);
        Assert.Empty(net.Http.Requests);
        Assert.Empty(resolved.Concat(rejected));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_runner_goes_on()
    {
        net.Http.Responder = _ => FakeHttpAnswer.Ok(AESUtils.Encrypt("x"));
        using var log = new LogCapture();
        BasicPromise.Post(NetFixture.Base + "x", "{}", _ => throw new GameException("handler ended"), rejected.Add);
        // This ordinary request is queued behind the one whose callback throws, and must still
        // resolve.
        Post();
        net.Frames(3);
        Assert.Equal(["x"], resolved);
        Assert.Contains(log.Messages, m => m.Contains("handler ended", StringComparison.Ordinal));
    }

    [Fact]
    public void GetPic_makes_a_centred_sprite_and_downloads_every_time()
    {
        var png = PngOf(64, 32);
        net.Http.Responder = _ => FakeHttpAnswer.Ok(png);
        var sprites = new List<PictureSprite>();
        using var log = new LogCapture();
        BasicPromise.GetPic("http://h/avatar/1.png", sprites.Add, rejected.Add);
        BasicPromise.GetPic("http://h/avatar/1.png", sprites.Add, rejected.Add);
        net.Frames(3);
        // The same address is asked twice and must cause two requests, so a caller that wants a
        // cache has to keep the sprite itself.
        Assert.Equal(2, net.Http.Requests.Count);
        Assert.All(sprites, s => Assert.Equal((64, 32, 0.5f, 0.5f, 100f), (s.Width, s.Height, s.Pivot.X, s.Pivot.Y, s.PixelsPerUnit)));
        Assert.Equal((0f, 0f, 64f, 32f), sprites[0].Rect);
        Assert.Contains("DownTexture2  64 32", log.Messages);
    }

    /// <summary>
    /// One case is a successful answer whose body is HTML, the other a 404. Both must end in a
    /// single reject with the same opening text.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GetPic_rejects_what_is_no_picture_or_did_not_arrive(bool arrived)
    {
        net.Http.Responder = _ => arrived ? FakeHttpAnswer.Ok("<html>not a picture</html>") : FakeHttpAnswer.Status(404);
        BasicPromise.GetPic("http://h/x.png", _ => resolved.Add("sprite"), rejected.Add);
        net.Frames(3);
        Assert.Empty(resolved);
        Assert.StartsWith("文件下载失败", Assert.Single(rejected));
    }

    [Fact]
    public void The_real_client_fetches_only_http_and_https()
    {
        // Replaces the fake with the real client. Its answer is not tied to a fixed number of
        // frames, hence FramesUntil, and the file address must be turned down for its scheme.
        Engine.Http = new HttpClientService();
        BasicPromise.GetPic("file:///etc/passwd", _ => resolved.Add("sprite"), rejected.Add);
        net.FramesUntil(() => rejected.Count > 0);
        Assert.Equal("文件下载失败Unsupported address", rejected[0]);
    }

    /// <summary>A header-only PNG: the signature and an IHDR chunk.</summary>
    internal static byte[] PngOf(int width, int height)
    {
        // 33 bytes are the 8-byte signature, a 4-byte length, the 4-byte type, 13 bytes of data
        // and a 4-byte checksum. Width therefore starts at 8 + 4 + 4 = 16 and height at 20, both
        // big-endian. The remaining data and the checksum stay zero, so this suits code that reads
        // only the size.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
