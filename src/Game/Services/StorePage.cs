using System.Text.RegularExpressions;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The game's page in the platform store: <see cref="AddressPrefix"/> followed by the package name, which comes
/// from the downloaded ad configuration (<see cref="AdConstants.packageName"/>). A package name must look
/// like one (dot-separated words of letters, digits and underscores, each starting with a letter); it is escaped
/// into the address and the address is opened through the platform's URL opener. Anything else opens nothing
/// and is logged. Held per world.
/// </summary>
public sealed partial class StorePage : WorldSystem
{
    public const string DefaultAddressPrefix = "https://store.chromabrawl.example/app/";

    public string AddressPrefix { get; set; } = DefaultAddressPrefix;

    public static StorePage Of(World world) => world.GetOrAddSystem<StorePage>();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageNamePattern();

    public static bool IsPackageName(string? name) => name is not null && name.Length <= 255 && PackageNamePattern().IsMatch(name);

    /// <summary>Opens the store page; false (and a log line) when the package name is not one.</summary>
    public bool Open()
    {
        string name = AdConstants.packageName;
        if (!IsPackageName(name))
        {
            Log.Warning($"Not opening the store page: \"{name}\" is not a package name.");
            return false;
        }
        return Platform.Of(World).Urls.Open(AddressPrefix + Uri.EscapeDataString(name));
    }
}
