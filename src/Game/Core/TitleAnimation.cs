using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The splash's title animation, standing where a splash video would: the letters of the title pop in one after
/// another with a springy overshoot and the paint blobs behind them grow. Like a video player it is prepared
/// (<see cref="Prepare"/>, ready at once), then played (<see cref="Play"/>); until then nothing moves.
/// </summary>
public sealed class TitleAnimation : Component
{
    public const float LetterDelay = 0.12f;
    public const float PopSeconds = 0.45f;

    public List<RectTransform> letters = [];
    public List<RectTransform> blobs = [];
    public RectTransform? subtitle;

    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }

    float played;

    public void Prepare() => isPrepared = true;

    public void Play()
    {
        isPlaying = true;
        played = 0f;
        Pose();
    }

    protected override void Awake() => Pose();

    protected override void Update()
    {
        if (!isPlaying) return;
        played += Time.DeltaTime;
        Pose();
    }

    void Pose()
    {
        for (int i = 0; i < letters.Count; i++) Scale(letters[i], Pop((played - 0.3f - i * LetterDelay) / PopSeconds));
        for (int i = 0; i < blobs.Count; i++) Scale(blobs[i], Pop((played - i * 0.2f) / 0.6f));
        if (subtitle.IsAlive()) Scale(subtitle, Pop((played - 0.5f - letters.Count * LetterDelay) / PopSeconds));
    }

    static void Scale(RectTransform rect, float scale)
    {
        if (rect.IsAlive()) rect.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>0 before the start, then an overshooting rise to 1.</summary>
    static float Pop(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float overshoot = 1.70158f;
        float u = t - 1f;
        return 1f + u * u * ((overshoot + 1f) * u + overshoot);
    }
}
