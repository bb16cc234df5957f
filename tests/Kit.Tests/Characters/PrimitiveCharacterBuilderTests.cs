/*
 * Measures the figures the builder makes against the heights their BodyProportions promise.
 * HeightRange takes the lowest and highest point from the meshes in world space, so the check does
 * not rely on the builder's own numbers for the parts.
 */
using System.Numerics;

namespace Chromabrawl.Kit.Tests.Characters;

public class PrimitiveCharacterBuilderTests : IDisposable
{
    /// <summary>
    /// The tests never read it, but it provides the world the figures live in.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static (float Bottom, float Top) HeightRange(GameObject figure)
    {
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>())
        {
            var (min, max) = (renderer.Mesh.BoundsMin, renderer.Mesh.BoundsMax);
            // The three bits of corner choose min or max on X, Y and Z, so 5 (binary 101) is max
            // X, min Y, max Z. All eight are needed because a turned part may have any of them
            // lowest.
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                float y = renderer.Transform.TransformPoint(local).Y;
                bottom = MathF.Min(bottom, y);
                top = MathF.Max(top, y);
            }
        }
        return (bottom, top);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f)]
    [InlineData(0.8f, 1.3f, 0.85f, 1.2f, 1.3f)]
    [InlineData(1.15f, 0.85f, 1.2f, 0.9f, 0.9f)]
    public void Any_figure_stands_on_the_ground_with_its_head_at_the_proportions_height(float stature, float girth, float legs, float torso, float head)
    {
        // Girth also sets the limb thickness, so the five numbers of a row fill all six factors.
        var body = new BodyProportions { Stature = stature, Girth = girth, LegLength = legs, TorsoLength = torso, HeadSize = head, LimbThickness = girth };
        var figure = PrimitiveCharacterBuilder.Build("hero", CharacterLook.Default, body);

        var (bottom, top) = HeightRange(figure);
        Assert.Equal(0f, bottom, 3);
        Assert.Equal(body.HeadTop, top, 3);
        Assert.Equal(body.HipHeight, figure.GetComponent<PrimitiveRig>()![RigBone.Hips]!.Position.Y, 4);
        Assert.True(figure.GetComponent<PrimitiveRig>()!.IsComplete);
    }

    [Fact]
    public void The_standard_figure_keeps_its_size_and_a_shape_without_factors_is_refused()
    {
        Assert.Equal(0.95f, BodyProportions.Standard.HipHeight, 4);
        Assert.Equal(1.94f, BodyProportions.Standard.HeadTop, 4);
        // A default struct has zero in every factor, which would give a figure with no size.
        Assert.Throws<ArgumentOutOfRangeException>(() => PrimitiveCharacterBuilder.Build("hero", CharacterLook.Default, default(BodyProportions)));
    }
}
