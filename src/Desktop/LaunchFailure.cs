using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>
/// Sorts the errors of a launch: those the player can fix (settings, the data directory, a newer save, a
/// content file, the start asked for) carry a message that says it all, so it is shown alone with exit
/// status 2; anything else is a fault of the game and is logged whole.
/// </summary>
public static class LaunchFailure
{
    public static bool IsFixable(Exception error) =>
        error is SettingsException or DataDirectoryException or SavedStateTooNewException
            or ContentException or InputBindingsException or LaunchException;
}
