using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat.Hud;

/// <summary>
/// The falling pellet above the pellet gauge: while its animator plays "Drop" (started by the trigger "drop" at
/// every shot) the pellet falls and fades; otherwise it sits at its rest position, unseen.
/// </summary>
public sealed class PelletDrop : Component
{
    public float fallDistance = 28f;

    Animator? animator;
    RectTransform? rect;
    Image? image;
    Vector2 rest;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        rect = GetComponent<RectTransform>();
        image = GetComponent<Image>();
        if (rect is not null) rest = rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (rect is null || image is null || !animator.IsAlive()) return;
        var state = animator.CurrentStateInfo;
        float t = state.IsName("Drop") ? MathX.Clamp01(state.NormalizedTime) : 1f;
        rect.AnchoredPosition = rest - new Vector2(0f, fallDistance * t * t);
        image.Color = image.Color with { A = 1f - t };
    }
}
