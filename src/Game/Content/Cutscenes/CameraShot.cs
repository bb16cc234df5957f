using System.Numerics;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>One key of a cut-scene camera: at <see cref="Time"/> seconds it stands at <see cref="Position"/> looking at <see cref="LookAt"/>.</summary>
public readonly record struct CameraShot(float Time, Vector3 Position, Vector3 LookAt);
