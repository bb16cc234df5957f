namespace Chromabrawl.Engine;

/// <summary>What a clip does at its end: stop (Once), start again (Loop), run back (PingPong) or hold its last frame (ClampForever).</summary>
public enum WrapMode { Once, Loop, PingPong, ClampForever }
