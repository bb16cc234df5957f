using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// A crowd's loop of pictures: every <see cref="DelayInSwitch"/> seconds <see cref="CrowdMat"/> shows the next
/// texture of <see cref="crowd"/>; at the end of the list it shows the first again, which therefore stays for two
/// periods at each wrap. An empty list leaves the material as it is.
/// </summary>
public sealed class TextureSwitcher : Component
{
    public Material? CrowdMat;
    public Texture2D[] crowd = [];
    public float DelayInSwitch = 0.5f;

    Routine? loop;
    int index;

    protected override void Start() => StartCrowd();

    public void StartCrowd()
    {
        if (CrowdMat is null || crowd.Length == 0) return;
        StopRoutine(loop);
        loop = StartRoutine(Switch());
    }

    public void StopCrowd() => StopRoutine(loop);

    IEnumerator Switch()
    {
        var wait = new WaitSeconds(DelayInSwitch);
        while (true)
        {
            yield return wait;
            if (index < crowd.Length)
            {
                CrowdMat!.MainTexture = crowd[index];
                index++;
            }
            else
            {
                index = 0;
                CrowdMat!.MainTexture = crowd[0];
            }
        }
    }
}
