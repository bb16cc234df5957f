/*
 * Checks that StartSelection.Store writes the episode and level through to the data directory, by
 * reading them back in a second HeadlessHost opened on the same directory, and that the stored
 * pair decides which level the game play scene opens. xUnit builds a new instance for each test,
 * so each gets a directory of its own.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop.Tests;

public class StartSelectionTests : IDisposable
{
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "chromabrawl-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
    }

    (int Episode, int Level) SelectionOnDisk()
    {
        // A fresh world reads only what was saved.
        using var reopened = new HeadlessHost(dataDirectory);
        return (P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel());
    }

    [Fact]
    public void The_selection_asked_for_is_saved_and_what_is_not_asked_for_is_kept()
    {
        using (var host = new HeadlessHost(dataDirectory))
        {
            StartSelection.Store(host.World, 2, 7);
            Assert.Equal((2, 7), SelectionOnDisk());

            // A null episode leaves the saved 2 alone, so only the level changes and the disk
            // reads (2, 3).
            StartSelection.Store(host.World, null, 3);
            Assert.Equal((2, 3), SelectionOnDisk());
        }
    }

    [Fact]
    public void A_fresh_install_opens_the_match_asked_for_not_the_first_run_level()
    {
        using var host = new HeadlessHost(dataDirectory);
        GameBoot.Boot(host.World);
        // Stored after the boot and before the scene load, so the selection is in place when the
        // scene picks its level.
        StartSelection.Store(host.World, 2, 7);
        host.LoadScene(LevelGenerator.GamePlaySceneName);
        host.RunFrames(3);

        Assert.Equal((2, 7), (P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel()));
        Assert.True(LevelGenerator.instance.IsAlive());
        Assert.EndsWith("E2 L7", LevelGenerator.instance.C_Level!.Name);
    }
}
