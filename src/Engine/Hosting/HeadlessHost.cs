namespace Chromabrawl.Engine;

/// <summary>
/// Runs a world without a window on a deterministic clock: every frame advances by <see cref="FrameTime"/>
/// (1/60 s unless set), fixed steps come from the accumulator, and frames run as fast as the CPU allows.
/// Input comes from <see cref="Input"/>. Each host gets its own temporary data directory unless given one,
/// and removes the temporary one when disposed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly bool ownsDataDirectory;
    bool closed;

    public HeadlessHost(string? dataDirectory = null, float frameTime = 1f / 60f, bool failLoudly = true)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime), "Frame time must be positive.");
        ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "chromabrawl-" + Guid.NewGuid().ToString("N"));
        FrameTime = frameTime;
        World = new World(new WorldOptions(DataDirectory, failLoudly));
        Input = new ScriptedInput();
        World.InputDevice = Input;
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public string DataDirectory { get; }
    public float FrameTime { get; set; }

    /// <summary>Called every frame to draw, when a test wants a renderer in the loop.</summary>
    public IFrameRenderer? Renderer { get; set; }

    public void RunFrames(int frames)
    {
        World.MakeCurrent();
        for (int i = 0; i < frames; i++) World.RunFrame(FrameTime, Renderer);
    }

    /// <summary>Runs enough whole frames to cover <paramref name="seconds"/> of unscaled time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps frames until the condition holds; false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        World.MakeCurrent();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.RunFrame(FrameTime, Renderer);
        }
        return condition();
    }

    public void LoadScene(string name)
    {
        World.MakeCurrent();
        World.Scenes.LoadScene(name);
    }

    /// <summary>Ends the process the hard way: no quit callbacks, nothing saved (what a crash would leave).</summary>
    public void SimulateCrash()
    {
        closed = true;
        World.AbandonWithoutSaving();
    }

    public void Dispose()
    {
        if (!closed)
        {
            closed = true;
            World.MakeCurrent();
            World.Dispose();
        }
        if (ownsDataDirectory && Directory.Exists(DataDirectory))
        {
            try { Directory.Delete(DataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }
}
