namespace Chromabrawl.Engine;

/// <summary>
/// Fades and gates a whole subtree: <see cref="Alpha"/> multiplies into every graphic below, a group that is not
/// <see cref="Interactable"/> disables the buttons, toggles and sliders below it, and one that does not
/// <see cref="BlocksRaycasts"/> lets the pointer pass through its graphics to whatever lies underneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = MathX.Clamp01(value); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
