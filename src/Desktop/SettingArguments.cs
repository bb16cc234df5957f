using System.Globalization;

namespace Chromabrawl.Desktop;

/// <summary>
/// The command-line words no option took. They must be settings: "--Section:Key=value" or "--Section:Key value".
/// Anything else (a misspelt option such as "--bogus", a stray word) is refused with the options listed; which
/// keys exist is the settings loader's to check.
/// </summary>
public static class SettingArguments
{
    /// <summary>Why these words cannot be settings (one line, listing <paramref name="options"/>), or null when they can.</summary>
    public static string? WhyNot(IReadOnlyList<string> tokens, IEnumerable<string> options)
    {
        for (int i = 0; i < tokens.Count; i++)
        {
            string token = tokens[i];
            bool named = token.StartsWith("--", StringComparison.Ordinal) && token.Length > 2 && token[2] != '=';
            if (named && token.Contains('=', StringComparison.Ordinal)) continue;
            if (named && i + 1 < tokens.Count && IsValue(tokens[i + 1]))
            {
                i++;
                continue;
            }
            string what = token.StartsWith('-') ? "option" : "argument";
            return $"Unknown {what} \"{token}\". The options are: {string.Join(", ", options)}; settings are given as --Section:Key=value (see --help).";
        }
        return null;
    }

    // A value after a setting's name: anything but another option ("-5" is a value, "--frames" is not).
    static bool IsValue(string token) =>
        !token.StartsWith('-') || double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
}
