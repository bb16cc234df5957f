using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Match;

/// <summary>
/// A whole story match headless, as <c>--headless --bot</c> runs it: a fresh world boots, episode 1 level 2 loads
/// and the self-playing bot skips the entrance, fights the eleven opponents and collects its way to the summary
/// (a returning player's machine-gun hero at its ceilings). <see cref="Frames"/> is the length of the last match.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class FullMatchBenchmark
{
    public static int Frames { get; private set; }

    [Benchmark]
    public int WholeMatch()
    {
        MatchBot bot = null!;
        using var host = StoryLevel.Open(1, 2, h =>
        {
            GameConstants.firstTime();
            P_CharacterConstants.saveSelectedPlayer(10);
            Prefs.SetFloat("10health", 550f);
            Prefs.SetFloat("10damage", 80f);
            bot = MatchBot.Create(h.World, h.Input);
        });
        int frames = 0;
        while (!bot.Finished && frames < 200 * 60)
        {
            host.RunFrames(1);
            frames++;
        }
        Frames = frames;
        return frames;
    }
}
