using System.Net.Security;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Chromabrawl.Tools.AdConfigEditor;

/// <summary>
/// Mails through an SMTP server with STARTTLS (the connection is upgraded before the sender authenticates; a
/// server that cannot is refused) and the usual certificate validation. A test may pass its own validation for
/// its own certificate; nothing else should.
/// </summary>
public sealed class SmtpJsonMailer(RemoteCertificateValidationCallback? certificateValidation = null) : IJsonMailer
{
    public async Task SendAsync(MailSettings settings, string subject, string body, string attachmentPath, CancellationToken cancel)
    {
        var mail = new MimeMessage();
        mail.From.Add(MailboxAddress.Parse(settings.User));
        mail.To.Add(MailboxAddress.Parse(settings.recieverEmail));
        mail.Subject = subject;
        var parts = new BodyBuilder { TextBody = body };
        await parts.Attachments.AddAsync(attachmentPath, cancel);
        mail.Body = parts.ToMessageBody();

        using var client = new SmtpClient();
        if (certificateValidation is not null) client.ServerCertificateValidationCallback = certificateValidation;
        await client.ConnectAsync(settings.Host, settings.Port, SecureSocketOptions.StartTls, cancel);
        await client.AuthenticateAsync(settings.User, settings.Password, cancel);
        await client.SendAsync(mail, cancel);
        await client.DisconnectAsync(quit: true, cancel);
    }
}
