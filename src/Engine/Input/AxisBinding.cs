namespace Chromabrawl.Engine;

/// <summary>
/// A named axis from -1 to 1 (mouse axes are unbounded): keys pushing it up or down (ramped by
/// <see cref="Sensitivity"/> and falling back by <see cref="Gravity"/>, units per second, for the smoothed value),
/// a pad axis past its dead zone, and mouse motion times <see cref="Scale"/>. The source pushed furthest wins.
/// </summary>
public sealed record AxisBinding(
    string Name, Key[] Positive, Key[] Negative, PadAxis? PadAxis, bool PadInvert, float DeadZone,
    MouseAxis Mouse, float Scale, float Sensitivity, float Gravity);
