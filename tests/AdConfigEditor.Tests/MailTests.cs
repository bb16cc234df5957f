/*
 * Runs the editor's save and mail commands in process against a loopback SMTP server, then checks
 * what that server received and what the commands printed. SavedDocument has to run first in the
 * sending tests, because mail reads the file that save wrote. Both commands print to the same
 * writer, so a check on the output covers the two steps together. xUnit creates a new instance for
 * each test, which gives each one its own server, folder and writer.
 */
using System.Net.Security;
using Chromabrawl.Tools.AdConfigEditor;
using Microsoft.Extensions.Configuration;

namespace Chromabrawl.Tools.AdConfigEditor.Tests;

public sealed class MailTests : IAsyncLifetime
{
    readonly LoopbackSmtpServer server = new();
    readonly string folder = Directory.CreateTempSubdirectory("adconfig-mail").FullName;
    readonly StringWriter output = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    // Trusts exactly the test server's own certificate; everything else validates as usual.
    SmtpJsonMailer Mailer() => new((_, certificate, _, errors) =>
        errors == SslPolicyErrors.None || certificate?.GetCertHashString() == server.Certificate.GetCertHashString());

    MailSettings Settings(string password = LoopbackSmtpServer.Password) =>
        new("127.0.0.1", server.Port, LoopbackSmtpServer.User, password, "receiver@example.com");

    async Task<int> Run(MailSettings settings, params string[] args) =>
        await EditorCommand.Create(output, Mailer(), () => settings).Parse(args).InvokeAsync();

    string SavedDocument()
    {
        var path = Path.Combine(folder, "adconfig.json");
        // Asserting the exit status here makes a failed save show up as such, not as a later mail
        // fault.
        Assert.Equal(0, EditorCommand.Create(output, Mailer(), () => Settings()).Parse(["save", "--file", path]).Invoke());
        return path;
    }

    [Fact]
    public async Task Mail_sends_the_saved_document_over_starttls_and_says_sent_after_the_server_took_it()
    {
        var path = SavedDocument();

        Assert.Equal(0, await Run(Settings(), "mail", "--file", path));

        var mail = Assert.Single(server.Received);
        Assert.Equal("Ads Json", mail.Subject);
        Assert.Equal("Please find the attach json file for my game: Chromabrawl", mail.TextBody?.Trim());
        var attachment = Assert.Single(mail.Attachments.OfType<MimeKit.MimePart>());
        using var content = new MemoryStream();
        // DecodeTo undoes the transfer encoding, so the comparison is with the file's own text.
        // ReadAllText drops a leading byte order mark while GetString keeps it, so the sent bytes
        // must not begin with one.
        attachment.Content!.DecodeTo(content);
        Assert.Equal(File.ReadAllText(path), System.Text.Encoding.UTF8.GetString(content.ToArray()));
        Assert.Contains("success", output.ToString());
    }

    [Fact]
    public async Task A_refused_login_is_reported_as_not_sent_and_never_shows_the_password()
    {
        var path = SavedDocument();

        Assert.Equal(1, await Run(Settings("wrong-password"), "mail", "--file", path));

        Assert.Empty(server.Received);
        Assert.Contains("Not sent", output.ToString());
        // The writer also holds what save printed, so this passes only while save itself does not
        // print the word. That is also what makes the word proof of sending in the test above.
        Assert.DoesNotContain("success", output.ToString());
        Assert.DoesNotContain("wrong-password", output.ToString());
    }

    [Fact]
    public void Missing_mail_settings_are_named_without_their_values()
    {
        // User and Receiver are left out on purpose, and one message must name them both.
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Mail:Host"] = "127.0.0.1",
            ["Mail:Password"] = "secret-value",
        }).Build();

        var fault = Assert.Throws<EditorException>(() => MailSettings.From(configuration));

        Assert.Contains("Mail:User", fault.Message);
        Assert.Contains("Mail:Receiver", fault.Message);
        Assert.DoesNotContain("secret-value", fault.Message);
        Assert.DoesNotContain("secret-value", Settings("secret-value").ToString());
    }
}
