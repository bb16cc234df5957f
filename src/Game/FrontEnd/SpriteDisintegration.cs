using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// A piece that assembles when shown: its <see cref="Amount"/> of disintegration falls from 1 to 0 over
/// <see cref="Seconds"/>, and its image (when it has one) fades in and grows to full size with it.
/// </summary>
public sealed class SpriteDisintegration : Component
{
    public float Seconds = 0.6f;

    public float Amount { get; private set; } = 1f;

    Graphic? graphic;
    Color colour;

    protected override void Awake()
    {
        graphic = GetComponent<Graphic>();
        if (graphic is not null) colour = graphic.Color;
    }

    protected override void OnEnable()
    {
        Amount = 1f;
        Apply();
    }

    protected override void Update()
    {
        if (Amount <= 0f) return;
        Amount = Seconds > 0f ? MathF.Max(0f, Amount - Time.DeltaTime / Seconds) : 0f;
        Apply();
    }

    void Apply()
    {
        if (graphic.IsAlive()) graphic.Color = colour.WithAlpha(colour.A * (1f - Amount));
        Transform.LocalScale = System.Numerics.Vector3.One * (1f + 0.4f * Amount);
    }
}
