using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The rate-us dialog (template <c>rateUsMenu</c>): pressing a star lights it and those before it; releasing
/// one answers. Four or five stars thank the player and open the game's store page; fewer only thank. Either
/// answer marks the game rated ("IsRated") and closes the dialog 1 s later; "later" closes it at once, unrated.
/// Once answered, stars take no more input, so the store page opens at most once. Closing clears the match's
/// pause request (held while the dialog is open by <see cref="timeManagerIOsRateus"/>).
/// </summary>
public sealed class rateUsMenumanager : Component
{
    public const string StoreThanks = "Thankyou.Let's rate on store now";
    public const string Thanks = "Thank you for rating us.";

    public GameObject?[] stars = new GameObject?[5];
    public Text? description;
    public int StarNumber;

    bool answered;

    public void starsClicked(int number)
    {
        if (answered) return;
        StarNumber = number;
        for (int i = 0; i < stars.Length; i++)
        {
            var image = stars[i].IsAlive() ? stars[i]!.GetComponent<Image>() : null;
            if (image is not null) image.Color = i < number ? Color.White : Color.Black;
        }
    }

    public void PointerUp(int number)
    {
        if (answered) return;
        if (StarNumber < 4 && number < 4) Never();
        else Yes();
    }

    public void Yes()
    {
        if (answered) return;
        answered = true;
        Rate();
        GameConstants.Rated();
        Prefs.Save();
        if (description.IsAlive()) description.Value = StoreThanks;
        StartRoutine(CloseAfter(1f));
    }

    public void Never()
    {
        if (answered) return;
        answered = true;
        GameConstants.Rated();
        Prefs.Save();
        if (description.IsAlive()) description.Value = Thanks;
        StartRoutine(CloseAfter(1f));
    }

    public void Rate()
    {
        AnalyticsManager.Instance.rateus();
        StorePage.Of(GameObject.World).Open();
    }

    public void Later() => closePop();

    public void closePop()
    {
        Destroy(Transform.Root.GameObject);
        PlayerManager.PauseGame = false;
    }

    // The match is paused behind the dialog, so the delay runs on unscaled time.
    IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        closePop();
    }
}
