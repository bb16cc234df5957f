namespace Chromabrawl.Engine.Raylib;

/// <summary>Draws every live particle as a quad facing the camera, sized and tinted as the particle is now.</summary>
public sealed class ParticlePass(RaylibRenderer renderer) : IDrawPass3D
{
    // What particles look like when their emitter names no texture.
    readonly Texture2D softDot = ProceduralTextures.SoftDot(64);

    public int Order => 30;

    public void Draw3D(World world, Camera camera)
    {
        var emitters = ParticleSystemWorld.Of(world).Emitters;
        if (emitters.Count == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        EffectDrawing.Begin();
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.Particles;
            if (particles.Length == 0) continue;
            uint texture = renderer.GpuTexture(emitter.Texture ?? softDot).Id;
            foreach (ref readonly var p in particles)
            {
                float half = p.Size * 0.5f;
                EffectDrawing.Quad(texture, emitter.ToWorld(p.Position), right * half, up * half, p.Color);
            }
        }
        EffectDrawing.End();
    }
}
