namespace Chromabrawl.Kit;

/// <summary>The body poses a <see cref="ProceduralPoser"/> can hold; walk, run, fire, idle and cheer cycle, hit reaction and death fall play once.</summary>
public enum Pose { Idle, Walk, Run, Crouch, Aim, Fire, HitReaction, DeathFall, Cheer, Slump }
