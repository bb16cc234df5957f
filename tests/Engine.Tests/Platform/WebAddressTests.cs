/*
 * Checks which texts count as web addresses, and that the recording opener sorts what it is given
 * by the same kind of rule. Cases cover scheme, host and stray characters.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Platform;

public class WebAddressTests
{
    [Theory]
    [InlineData("https://example.org/games", true)]
    [InlineData("http://127.0.0.1:5080/page?id=1", true)]
    [InlineData("HTTPS://Example.org", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("example.org/games", false)]
    [InlineData("/games", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--help", false)]
    [InlineData("https:///nohost", false)]
    public void Only_absolute_http_and_https_addresses_pass(string? text, bool passes) =>
        Assert.Equal(passes, WebAddress.TryParse(text, out _));

    [Fact]
    public void The_recording_opener_keeps_what_it_opened_and_what_it_refused()
    {
        var opener = new RecordingUrlOpener();
        // An escaped space passes, where the raw space in the cases above is refused.
        Assert.True(opener.Open("https://example.org/p?q=a%20b"));
        Assert.False(opener.Open("file:///tmp/x"));
        // The text is kept as given, with its escape not decoded.
        Assert.Equal(["https://example.org/p?q=a%20b"], opener.Opened);
        Assert.Equal(["file:///tmp/x"], opener.Refused);
    }
}
