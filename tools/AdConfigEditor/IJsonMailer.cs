namespace Chromabrawl.Tools.AdConfigEditor;

/// <summary>Sends one mail with one attached file; completes only when the server has accepted it.</summary>
public interface IJsonMailer
{
    Task SendAsync(MailSettings settings, string subject, string body, string attachmentPath, CancellationToken cancel);
}
