using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>
/// The desktop host without a window: the world on the stepped clock (1/60 s a frame), frames run as fast as the
/// CPU allows, nothing drawn, sound silent. It stops after <c>frames</c>, once the bot has finished its match, when
/// the game asks to quit or on a quit signal, whichever comes first; then the world quits and saves as the window would. Returns the frames run.
/// </summary>
public static class HeadlessRun
{
    public static int Run(World world, string startScene, int? frames, MatchBot? bot, CancellationToken quit = default)
    {
        world.MakeCurrent();
        world.Scenes.LoadScene(startScene);
        int run = 0;
        while (frames is null || run < frames)
        {
            world.RunFrame(1f / 60f);
            run++;
            if (bot is { Finished: true } || world.QuitRequested || quit.IsCancellationRequested) break;
        }
        return run;
    }
}
