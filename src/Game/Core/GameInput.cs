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

    static readonly Lazy<InputBindings> DefaultTable = new(() => InputBindings.Load(DefaultPath));

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public static InputBindings Bindings => DefaultTable.Value;
}
