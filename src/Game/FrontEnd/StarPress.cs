using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>One star of the rate-us dialog: pressing it chooses that many stars, releasing it answers.</summary>
public sealed class StarPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public rateUsMenumanager? dialog;
    public int number;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (dialog.IsAlive()) dialog.starsClicked(number);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (dialog.IsAlive()) dialog.PointerUp(number);
    }
}
