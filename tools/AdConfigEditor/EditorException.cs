namespace Chromabrawl.Tools.AdConfigEditor;

/// <summary>A fault of the user's input or settings: the command prints its message alone and exits with 2.</summary>
public sealed class EditorException(string message) : Exception(message);
