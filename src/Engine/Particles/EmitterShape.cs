namespace Chromabrawl.Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's position, in any direction.</summary>
    Point,

    /// <summary>From inside a sphere of the emitter's radius, outwards.</summary>
    Sphere,

    /// <summary>From a disc of the emitter's radius, within the cone angle around the emitter's forward axis.</summary>
    Cone,
}

/// <summary>Whether live particles move with the emitter (Local) or stay where they were born (World).</summary>
public enum SimulationSpace { Local, World }
