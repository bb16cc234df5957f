using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Fades its image and its first child's image out, starting 0.5 s after it is enabled and losing one unit of
/// alpha per second, then sets both back to opaque white and hides its object, ready for the next showing.
/// </summary>
public sealed class FadeAway : Component
{
    public const float StartDelay = 0.5f;

    public Image? img;
    public Image? img2;
    public Color TempClr;
    public Color TempClr2;

    protected override void OnEnable()
    {
        img = GetComponent<Image>();
        img2 = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Image>() : null;
        if (img is not null) TempClr = img.Color;
        if (img2 is not null) TempClr2 = img2.Color;
        Invoke(nameof(startfating), StartDelay);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        GameObject.SetActive(false);
    }

    public void startfating() => StartRoutine(FadeStep());

    IEnumerator FadeStep()
    {
        while (img.IsAlive() && img.Color.A > 0f)
        {
            TempClr = TempClr.WithAlpha(TempClr.A - Time.DeltaTime);
            TempClr2 = TempClr2.WithAlpha(TempClr2.A - Time.DeltaTime);
            img.Color = TempClr;
            if (img2.IsAlive()) img2.Color = TempClr2;
            yield return Wait.NextFrame;
        }
        if (img.IsAlive()) img.Color = Color.White;
        if (img2.IsAlive()) img2.Color = Color.White;
        GameObject.SetActive(false);
    }
}
