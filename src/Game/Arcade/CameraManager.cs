using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// Points the arcade's view at the hero: <see cref="BehindCam"/>, a copy of the hero record's camera, follows and
/// looks at the object carrying the hero's animator. Every camera tagged "CAM" is switched on first.
/// </summary>
public sealed class CameraManager : Component
{
    public enum ArcadeCameraSate { OFF = 0, BEHINDPLAYER = 1 }

    public const string CamTag = "CAM";
    const float SwitchWait = 0.01f;

    public ArcadeCameraSate camState;
    public GameObject? mainCam;
    public GameObject? BehindCam;

    public void doChangeCameraState(ArcadeCameraSate target) => StartRoutine(ChangeCameraState(target));

    System.Collections.IEnumerator ChangeCameraState(ArcadeCameraSate target)
    {
        yield return new WaitSeconds(SwitchWait);
        resetAllCams();
        if (target != ArcadeCameraSate.BEHINDPLAYER) yield break;
        if (BehindCam.IsAlive()) BehindCam.SetActive(true);
        refreshRefrence();
        camState = target;
    }

    public void resetAllCams()
    {
        foreach (var cam in GameObject.FindGameObjectsWithTag(CamTag)) cam.SetActive(true);
    }

    /// <summary>Follows the current hero's animator object again (after the hero was replaced).</summary>
    public void refreshRefrence()
    {
        var hero = ArcadeManager.instance?.playerscript;
        var follow = BehindCam.IsAlive() ? BehindCam.GetComponent<FollowCamera>() : null;
        if (follow is null) return;
        var target = hero.IsAlive() && hero.animator.IsAlive() ? hero.animator.Transform : null;
        follow.Follow = target;
        follow.LookAt = target;
        if (mainCam.IsAlive()) follow.View = mainCam.Transform;
    }
}
