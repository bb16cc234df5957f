namespace Chromabrawl.Engine;

/// <summary>The data directory cannot hold saved state: a one-line message naming the directory and the reason.</summary>
public sealed class DataDirectoryException(string message, Exception? inner = null) : Exception(message, inner);
