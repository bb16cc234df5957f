namespace Chromabrawl.Engine;

/// <summary>How a voice sounds right now: loudness 0 to 1 (everything applied), pitch (1 = as recorded) and pan from -1 (left) to 1 (right).</summary>
public readonly record struct VoiceMix(float Volume, float Pitch, float Pan);
