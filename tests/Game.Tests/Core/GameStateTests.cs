/*
 * Checks that static game state belongs to the current world, not to the process. Statics
 * supplies, for each value, an action that changes it and a probe that tells whether it is still
 * initial. The test changes the value in one world, probes it in a second, then returns to the
 * first and expects the change to be there.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Core;

public class GameStateTests
{
    /// <summary>A static the game keeps, how to change it from its initial value, and whether it still has that value.</summary>
    public static TheoryData<string, Action, Func<bool>> Statics()
    {
        // Captured by the MatchFailure row's delegates: its probe calls Fail and sees the initial
        // state only if no registered callback raised this count.
        int failures = 0;
        return new()
        {
            { "GameConstants.mode", () => GameConstants.mode = 4, () => GameConstants.mode == 0 },
            { "GameConstants.AutoFire", () => GameConstants.AutoFire = true, () => !GameConstants.AutoFire },
            { "IHeroMatch.PauseGame", () => IHeroMatch.PauseGame = true, () => !IHeroMatch.PauseGame },
            { "PlayerManager.KillCounter", () => PlayerManager.KillCounter = 7, () => PlayerManager.KillCounter == 0 },
            { "SaveMeOffer.isSaved", () => SaveMeOffer.isSaved = true, () => !SaveMeOffer.isSaved },
            { "P_EpisodesConstants.episodename", () => P_EpisodesConstants.episodename = "Episode3", () => P_EpisodesConstants.episodename == "" },
            { "P_CharacterConstants.playerHealth", () => P_CharacterConstants.setPlayer(3), () => P_CharacterConstants.playerHealth == 0 },
            { "MatchFailure", () => MatchFailure.Register(new object(), () => failures++), () => { int before = failures; MatchFailure.Fail(); return failures == before; } },
            { "P_InventoryScript.instance", () => new GameObject("Registry").AddComponent<P_InventoryScript>(), () => P_InventoryScript.instance is null },
            { "AnalyticsManager.Instance", () => _ = AnalyticsManager.Instance, () => Live<AnalyticsManager>.Current is null },
            { "Live<IArcadeMatch>", () => Live<IArcadeMatch>.Current = new PelletRange.StandInArcade(), () => Live<IArcadeMatch>.Current is null },
        };
    }

    [Theory]
    [MemberData(nameof(Statics))]
    public void A_second_world_in_the_process_sees_nothing_of_the_first(string name, Action change, Func<bool> initial)
    {
        using var first = new GameWorld();
        change();
        // Guards the test itself: a change that had no effect would make the later checks
        // meaningless.
        Assert.False(initial(), $"{name} did not change");

        using (var second = new GameWorld())
        {
            // Probed before and after a frame, so a value carried over by the second world's first
            // update is caught as well.
            Assert.True(initial(), $"{name} leaked into a second world");
            second.Host.RunFrames(1);
            Assert.True(initial(), $"{name} leaked into a second world");
        }

        // The second world is disposed by now, so the first must be made current again before its
        // value can be read.
        first.World.MakeCurrent();
        Assert.False(initial(), $"{name} was lost by the first world");
    }
}
