/*
 * Builds the end-of-match templates in code: two effects from one shared builder, and a confetti
 * burst. Win and Lost differ only in name, banner text, colour and the sparkle flag, so a layout
 * change in Effect reaches both. The sparkles move themselves to the hero through FollowCutHero,
 * while the confetti has no such component and depends on its owner for its place.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>
/// The end cut-scene's effects and confetti. Each effect brings the camera that circles the cut-scene hero and
/// a banner ("VICTORY!" or "DEFEATED"); the won one adds sparkles. The confetti rides on the hero.
/// </summary>
public static class EndEffects
{
    static readonly Color[] Confetti = [Color.FromHex("#E8344E"), Color.FromHex("#F6C431"), Color.FromHex("#2EB85C"), Color.FromHex("#1E9BE8")];

    public static GameObject Win() => Effect("Win Effect", "VICTORY!", Screens.ScreenLook.Gold, sparkle: true);

    public static GameObject Lost() => Effect("Lost Effect", "DEFEATED", Screens.ScreenLook.Red, sparkle: false);

    static GameObject Effect(string name, string banner, Color color, bool sparkle)
    {
        var root = GameObject.CreateTemplate(name);
        var camera = CutsceneCamera.Create(root.Transform, "Camera");
        // No shots are passed to this camera, unlike those of the entrance scenes, so its movement
        // comes from Orbit.
        camera.Orbit = true;
        var canvas = UiBuilder.Canvas("Banner", 10, root.Transform).Transform;
        var band = UiBuilder.Panel("Band", canvas, new Vector2(560f, 110f), Screens.ScreenLook.Glass, 36f);
        Screens.ScreenLook.Place(band.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        band.RaycastTarget = false;
        Screens.ScreenLook.Line("Text", band.Transform, Vector2.Zero, new Vector2(540f, 96f), banner, 70f, color);
        if (sparkle)
        {
            var sparks = new GameObject("Sparkles", root.Transform).AddComponent<ParticleEmitter>();
            sparks.Looping = true;
            sparks.Shape = EmitterShape.Sphere;
            sparks.Radius = 4f;
            sparks.RateOverTime = 30f;
            sparks.StartLifetime = new FloatRange(0.6f, 1.2f);
            sparks.StartSpeed = new FloatRange(0.2f, 1f);
            sparks.StartSize = new FloatRange(0.08f, 0.18f);
            sparks.StartColor = Screens.ScreenLook.Gold;
            // In world space, sparks already emitted stay put when FollowCutHero moves the
            // emitter, so they do not jump along with the hero.
            sparks.SimulationSpace = SimulationSpace.World;
            sparks.GameObject.AddComponent<FollowCutHero>();
        }
        return root;
    }

    /// <summary>Paper confetti bursting up and drifting down round the hero.</summary>
    public static GameObject ConfettiBurst()
    {
        var root = GameObject.CreateTemplate("Confetti");
        // One emitter per colour, so a colour added to Confetti also adds paper: four colours
        // burst 4 x 40 = 160 pieces at the start, then give 4 x 14 = 56 a second.
        for (int i = 0; i < Confetti.Length; i++)
        {
            var paper = new GameObject("Paper " + (i + 1), root.Transform).AddComponent<ParticleEmitter>();
            paper.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
            paper.Looping = true;
            paper.Shape = EmitterShape.Cone;
            paper.ConeAngle = 50f;
            paper.RateOverTime = 14f;
            paper.Bursts = [new ParticleBurst(0f, 40)];
            paper.StartLifetime = new FloatRange(2f, 3.5f);
            paper.StartSpeed = new FloatRange(3f, 6f);
            paper.StartSize = new FloatRange(0.12f, 0.22f);
            paper.StartColor = Confetti[i];
            paper.GravityModifier = 0.25f;
            paper.SimulationSpace = SimulationSpace.World;
            // A different seed for each emitter (11 to 14 with four colours) keeps the colours
            // from flying in the same pattern.
            paper.Seed = (uint)(11 + i);
        }
        return root;
    }
}
