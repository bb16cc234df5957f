namespace Chromabrawl.Engine.Raylib;

/// <summary>Draws each billboard as a quad at its object's position, square to the camera.</summary>
public sealed class BillboardPass : IDrawPass3D, IDisposable
{
    readonly PassTextures textures = new();

    public int Order => 10;

    public void Draw3D(World world, Camera camera)
    {
        var billboards = ParticleSystemWorld.Of(world).Billboards;
        if (billboards.Count == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        EffectDrawing.Begin();
        foreach (var billboard in billboards)
        {
            uint texture = textures.Get(billboard.Texture ?? textures.White).Id;
            EffectDrawing.Quad(texture, billboard.Transform.Position, right * (billboard.Size.X * 0.5f), up * (billboard.Size.Y * 0.5f), billboard.Color);
        }
        EffectDrawing.End();
    }

    public void Dispose() => textures.Dispose();
}
