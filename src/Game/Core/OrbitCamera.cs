using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Circles its object around <see cref="Centre"/> at a fixed radius and height, always looking at the
/// centre: the slow fly-around of a scene nobody is playing. At angle 0 it stands on the -Z side looking +Z.
/// </summary>
public sealed class OrbitCamera : Component
{
    public Vector3 Centre = Vector3.Zero;
    public float Radius = 16f;
    public float Height = 7f;
    public float DegreesPerSecond = 6f;

    /// <summary>Degrees around the vertical axis, growing anticlockwise seen from above.</summary>
    public float Angle;

    protected override void Awake() => Place();

    protected override void LateUpdate()
    {
        Angle = MathX.WrapDegrees(Angle + DegreesPerSecond * Time.DeltaTime);
        Place();
    }

    void Place()
    {
        float radians = Angle * MathX.Deg2Rad;
        var offset = new Vector3(MathF.Sin(radians) * Radius, Height, -MathF.Cos(radians) * Radius);
        Transform.Position = Centre + offset;
        Transform.LookAt(Centre);
    }
}
