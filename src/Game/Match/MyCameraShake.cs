using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The receiver of a "Shake" animation event on an object that has no shake of its own: the event must find a
/// method, and this one deliberately does nothing. Its tuning fields are kept as authored.
/// </summary>
public sealed class MyCameraShake : Component
{
    public float ShakePower = 0.3f;
    public float ShakeTimer = 0.1f;

    public void Shake() { }
}
