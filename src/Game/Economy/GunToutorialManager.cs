using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The gun shop's first step: until it is done ("Gtoutorial" 1) only the buy button shows; <see cref="FinishToutorial"/>
/// brings the navigation back and records it.
/// </summary>
public sealed class GunToutorialManager : Component
{
    public GameObject? nextButton;
    public GameObject? BackButton;
    public GameObject? BuyButton;
    public GameObject? BarItems;
    public GameObject? NextButton;
    public GameObject? PreviousButton;

    protected override void Awake()
    {
        if (GameConstants.GetGunToutorial() != 0)
        {
            GameObject.SetActive(false);
            return;
        }
        foreach (var item in new[] { nextButton, BackButton, NextButton, PreviousButton, BarItems })
            if (item.IsAlive()) item.SetActive(false);
        if (BuyButton.IsAlive()) BuyButton.SetActive(true);
    }

    public void FinishToutorial()
    {
        foreach (var item in new[] { nextButton, BackButton, NextButton, PreviousButton })
            if (item.IsAlive()) item.SetActive(true);
        GameConstants.SetGunToutorial(1);
    }
}
