/*
 * Checks that the input table shipped as content exists, holds the expected button and axis names,
 * and is the very instance a new GameWorld uses.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class GameInputTests
{
    [Fact]
    public void The_shipped_table_loads_from_content_with_the_names_the_game_reads_and_every_booted_world_has_it()
    {
        Assert.True(File.Exists(GameInput.DefaultPath));
        var table = GameInput.Bindings;
        // Buttons and axes are merged into one set, so a name passes whichever kind it is bound
        // as.
        var names = table.Buttons.Select(b => b.Name).Concat(table.Axes.Select(a => a.Name)).ToHashSet();
        string[] expected = ["Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse Scroll Wheel", "Fire1", "Fire2", "Jump", "Crouch",
            "Sprint", "Cancel", "Pause", "Fire", "Zoom", "Joystick Move X", "Joystick Look Y"];
        Assert.All(expected, name => Assert.Contains(name, names));

        using var game = new GameWorld();
        Assert.Same(table, NamedInput.Of(game.World).Bindings);
    }
}
