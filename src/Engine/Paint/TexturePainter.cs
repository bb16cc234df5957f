using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The runtime texture painter. <see cref="SetNextColor"/> picks the tint of the next decals;
/// <see cref="Project"/> casts from a projector along its forward axis onto a target object (and its
/// children), and stamps the decal into the paint layer of every renderer of the target that the decal's
/// box reaches, at the real size given in metres whatever the surface's texture density. Projection is
/// orthographic along the projector's forward: surfaces facing away are left clean, grazing ones fade.
/// Works on CPU pixels (headless too); drawing backends upload a layer when its version changes.
/// </summary>
public static class TexturePainter
{
    // The painter runs on the main thread; these are reused so a paint allocates nothing once warm.
    static readonly List<MeshRenderer> Renderers = [];
    static readonly List<MeshRenderer> Scratch = [];

    public static void SetNextColor(Color color) => PaintWorld.Of(World.Current).NextColor = color;

    public static Color NextColor => PaintWorld.Of(World.Current).NextColor;

    /// <summary>
    /// Projects <paramref name="decal"/> onto <paramref name="target"/>; true when any texel was painted.
    /// The projector may sit on the surface itself (a contact point): the cast starts a little behind it.
    /// </summary>
    public static bool Project(Texture2D decal, GameObject target, Vector3 projectorPosition, Quaternion projectorRotation, PaintSize size)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy || size.Width <= 0f || size.Height <= 0f) return false;
        Renderers.Clear();
        Collect(target);
        if (Renderers.Count == 0) return false;

        var forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, projectorRotation));
        float backOff = MathF.Max(size.Width, size.Height);
        var ray = new Ray(projectorPosition - forward * backOff, forward);
        bool found = false;
        var nearest = default(MeshHit);
        foreach (var renderer in Renderers)
        {
            if (MeshRaycast.Raycast(renderer, ray, float.MaxValue, out var hit) && (!found || hit.Distance < nearest.Distance))
            {
                nearest = hit;
                found = true;
            }
        }
        if (!found) return false;

        var stamp = new PaintStamp(decal, NextColor, nearest.Point, projectorRotation, size);
        bool painted = false;
        foreach (var renderer in Renderers)
            painted |= stamp.Apply(renderer);
        return painted;
    }

    static void Collect(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        Scratch.Clear();
        go.CollectComponents(Scratch);
        foreach (var renderer in Scratch)
            if (renderer.IsActiveAndEnabled && renderer.Visible) Renderers.Add(renderer);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }
}
