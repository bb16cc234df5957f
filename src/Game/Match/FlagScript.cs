using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// A flag object's own and opposing cloth materials. It makes itself the world's <see cref="share"/> when it wakes
/// and whenever it is switched on, and does nothing else.
/// </summary>
public sealed class FlagScript : Component
{
    public Material? ownFlag;
    public Material? OppFlag;

    public static FlagScript? share => Live<FlagScript>.Current;

    protected override void Awake() => Live<FlagScript>.Current = this;

    protected override void OnEnable() => Live<FlagScript>.Current = this;
}
