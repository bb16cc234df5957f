namespace Chromabrawl.Desktop;

/// <summary>A start the player asked for that cannot be made (an unknown scene): one line, exit status 2.</summary>
public sealed class LaunchException(string message) : Exception(message);
