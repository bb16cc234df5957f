namespace Chromabrawl.Kit;

/// <summary>The named joints of a primitive-built figure; each is a child transform named after the member.</summary>
public enum RigBone { Hips, Spine, Head, ArmL, ArmR, LegL, LegR, Gun }
