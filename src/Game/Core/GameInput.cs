using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The game's named buttons and axes: content/input.json beside the executable, read once per process and
/// checked as it loads (a bad file stops the start-up, naming the file, entry and field). <see cref="GameBoot"/>
/// hands the table to every world it boots.
/// </summary>
public static class GameInput
{
    public const string FileName = "input.json";

    static readonly Lazy<InputBindings> DefaultTable = new(Load);

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>Throws <see cref="InputBindingsException"/> for a bad table, <see cref="ContentException"/> when the file is missing.</summary>
    public static InputBindings Bindings => DefaultTable.Value;

    static InputBindings Load()
    {
        try
        {
            return InputBindings.Load(DefaultPath);
        }
        catch (FileNotFoundException error)
        {
            throw new ContentException(error.FileName ?? FileName, "file", "(whole file)", error.Message, error);
        }
    }
}
