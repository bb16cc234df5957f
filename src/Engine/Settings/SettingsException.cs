namespace Chromabrawl.Engine;

/// <summary>
/// Settings that cannot be used: a settings file that does not parse, a value out of its range, a key no
/// setting has. The message is one line for the player: what is wrong, where it came from, what is allowed.
/// </summary>
public sealed class SettingsException(string message, Exception? inner = null) : Exception(message, inner);
