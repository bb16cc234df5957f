/*
 * Checks which addresses SystemBrowserUrlOpener passes on and how, using a delegate that records
 * the start information so that no program runs.
 */
using System.Diagnostics;
using Chromabrawl.Desktop;

namespace Chromabrawl.Desktop.Tests.Platform;

public class SystemBrowserUrlOpenerTests
{
    [Fact]
    public void An_address_goes_to_the_opener_program_as_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemBrowserUrlOpener(info => { started.Add(info); return true; });

        Assert.True(opener.Open("https://example.org/a;rm%20-rf?x=$(id)"));

        var launch = Assert.Single(started);
        Assert.False(launch.UseShellExecute);
        // The semicolon, dollar sign and brackets must arrive unchanged as the last argument, with
        // no shell to interpret them.
        Assert.Equal("https://example.org/a;rm%20-rf?x=$(id)", launch.ArgumentList[^1]);
        Assert.DoesNotContain(launch.FileName, new[] { "sh", "bash", "cmd", "cmd.exe", "powershell" });
    }

    /// <summary>
    /// Refused are two schemes other than web ones, a word the opener program could take as an
    /// option, and an address containing a space.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=x")]
    [InlineData("-v")]
    [InlineData("https://example.org/ x")]
    public void A_refused_address_starts_nothing(string address)
    {
        var started = 0;
        var opener = new SystemBrowserUrlOpener(_ => { started++; return true; });
        Assert.False(opener.Open(address));
        Assert.Equal(0, started);
    }
}
