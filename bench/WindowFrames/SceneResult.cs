namespace Chromabrawl.Bench.WindowFrames;

/// <summary>A scene's frame times in the host and in the bare loop.</summary>
public sealed record SceneResult(SceneSnapshot Snapshot, FrameClock Game, FrameClock Bare, int Width, int Height, bool Msaa)
{
    public double Ratio => Game.Mean / Math.Max(Bare.Mean, 1e-9);

    public string Describe(string label) =>
        $"{label}: {Snapshot.Items.Count} meshes ({Snapshot.Triangles} triangles, {Snapshot.Painted} painted), window {Width} x {Height}, MSAA {(Msaa ? "4x" : "off")}\n" +
        $"  {Game.Summary("in the desktop host")}\n  {Bare.Summary("bare raylib loop, same meshes")}\n  ratio {Ratio:0.00}";
}
