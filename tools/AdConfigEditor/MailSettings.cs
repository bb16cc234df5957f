using Microsoft.Extensions.Configuration;

namespace Chromabrawl.Tools.AdConfigEditor;

/// <summary>
/// Where and as whom the document is mailed: the mail server, its port (587, with STARTTLS), the sender
/// account and its password, and the receiver. Read only from .NET user secrets and environment variables
/// (ADCONFIG_Mail__Host, ADCONFIG_Mail__User, ADCONFIG_Mail__Password, ADCONFIG_Mail__Receiver,
/// ADCONFIG_Mail__Port), never from the repository. <see cref="ToString"/> leaves the password out.
/// </summary>
public sealed record MailSettings(string Host, int Port, string User, string Password, string recieverEmail)
{
    public const int SubmissionPort = 587;

    public static IConfiguration Sources() => new ConfigurationBuilder()
        .AddUserSecrets(typeof(MailSettings).Assembly, optional: true)
        .AddEnvironmentVariables("ADCONFIG_")
        .Build();

    /// <summary>The settings of <paramref name="configuration"/>'s "Mail" section; a missing one is named in the error.</summary>
    public static MailSettings From(IConfiguration configuration)
    {
        var mail = configuration.GetSection("Mail");
        string?[] values = [mail["Host"], mail["User"], mail["Password"], mail["Receiver"]];
        string[] names = ["Mail:Host", "Mail:User", "Mail:Password", "Mail:Receiver"];
        var missing = names.Where((_, i) => string.IsNullOrWhiteSpace(values[i])).ToList();
        if (missing.Count > 0)
            throw new EditorException($"Mail settings missing: {string.Join(", ", missing)}. Set them with 'dotnet user-secrets set KEY VALUE' in tools/AdConfigEditor or as ADCONFIG_ environment variables (Mail:Host is ADCONFIG_Mail__Host).");
        int port = SubmissionPort;
        if (mail["Port"] is { } text && (!int.TryParse(text, out port) || port is < 1 or > 65535))
            throw new EditorException($"Mail:Port must be a port number from 1 to 65535, not \"{text}\".");
        return new MailSettings(values[0]!, port, values[1]!, values[2]!, values[3]!);
    }

    public override string ToString() => $"{User} via {Host}:{Port} to {recieverEmail}";
}
