namespace Chromabrawl.Engine;

/// <summary>A binding table that does not load: names the file, the entry and the field at fault.</summary>
public sealed class InputBindingsException(string file, string entry, string field, string problem)
    : Exception($"{file}: entry \"{entry}\", field \"{field}\": {problem}")
{
    public string File { get; } = file;
    public string Entry { get; } = entry;
    public string Field { get; } = field;
}
