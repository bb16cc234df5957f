/*
 * Takes the world's billboard list and hands each entry to EffectDrawing as one quad, inside a
 * single Begin and End pair, so the batch flushes and state changes happen once per camera, not
 * once per billboard.
 */
namespace Chromabrawl.Engine.Raylib;

/// <summary>Draws each billboard as a quad at its object's position, square to the camera.</summary>
public sealed class BillboardPass(RaylibRenderer renderer) : IDrawPass3D
{
    public int Order => 10;

    public void Draw3D(World world, Camera camera)
    {
        var billboards = ParticleSystemWorld.Of(world).Billboards;
        if (billboards.Count == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        EffectDrawing.Begin();
        for (int i = 0; i < billboards.Count; i++)
        {
            var billboard = billboards[i];
            uint texture = EffectDrawing.TextureId(renderer, billboard.Texture);
            // Quad extends both ways from the centre, so each axis gets half the size: 2 by 1
            // gives right * 1 and up * 0.5.
            EffectDrawing.Quad(texture, billboard.Transform.Position, right * (billboard.Size.X * 0.5f), up * (billboard.Size.Y * 0.5f), billboard.Color);
        }
        EffectDrawing.End();
    }
}
