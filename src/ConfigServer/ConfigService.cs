using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Chromabrawl.ConfigServer;

/// <summary>
/// The game's small online service: <c>GET /connectivity</c> answers a short page (what the start-up gate
/// probes) and <c>GET /adconfig.json</c> the ad configuration document, the built-in copy unless a file is
/// given (<c>--AdConfigFile path</c>, checked at start to hold one JSON object). Runs on its own
/// (<c>chromabrawl-config-server --urls http://0.0.0.0:47810</c>) or inside the desktop host
/// (<see cref="StartAsync"/>).
/// </summary>
public static class ConfigService
{
    public const string ProbePath = "/connectivity";
    public const string AdConfigPath = "/adconfig.json";
    public const string ProbePage = "<!doctype html><title>Chromabrawl</title><p>Chromabrawl services are reachable.</p>";

    /// <summary>The built-in ad configuration document.</summary>
    public static string BuiltInDocument()
    {
        using var stream = typeof(ConfigService).Assembly.GetManifestResourceStream("adconfig.json")
            ?? throw new InvalidOperationException("The built-in ad configuration document is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The document to serve: the file's when one is given (it must hold a JSON object), else the built-in one.</summary>
    public static string Document(string? file)
    {
        if (string.IsNullOrEmpty(file)) return BuiltInDocument();
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"Cannot read the ad configuration file {file}: {error.Message}", error);
        }
        try
        {
            using var parsed = JsonDocument.Parse(text);
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidOperationException($"The ad configuration file {file} must hold one JSON object.");
        }
        catch (JsonException error)
        {
            throw new InvalidOperationException($"The ad configuration file {file} is not JSON: {error.Message}", error);
        }
        return text;
    }

    /// <summary>Builds the service from command-line style arguments (--urls, --AdConfigFile).</summary>
    public static WebApplication Build(string[] args, bool quiet = false)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        if (quiet) builder.Logging.ClearProviders();
        string document = Document(builder.Configuration["AdConfigFile"]);
        var app = builder.Build();
        app.MapGet(ProbePath, () => Results.Content(ProbePage, "text/html; charset=utf-8"));
        app.MapGet(AdConfigPath, () => Results.Content(document, "application/json; charset=utf-8"));
        return app;
    }

    /// <summary>Starts the service on one address inside this process (the desktop host's embedded start).</summary>
    public static async Task<WebApplication> StartAsync(string url, string? documentFile = null)
    {
        string[] args = documentFile is null ? ["--urls", url] : ["--urls", url, "--AdConfigFile", documentFile];
        var app = Build(args, quiet: true);
        await app.StartAsync().ConfigureAwait(false);
        return app;
    }
}
