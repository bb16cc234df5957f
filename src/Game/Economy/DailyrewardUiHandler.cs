using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The bonus box's reveal panel: when shown, the item pictures hide; 3 s later the box opens and the picture
/// of the item granted shows; half a second after that the box goes.
/// </summary>
public sealed class DailyrewardUiHandler : Component
{
    public GameObject? Bullets;
    public GameObject? Health;
    public GameObject? Jackets;
    public GameObject? Helmets;
    public GameObject? Coins;
    public GameObject? Box;
    public Texture2D? openbox;

    protected override void OnEnable()
    {
        foreach (var picture in Pictures()) picture?.SetActive(false);
        Box?.SetActive(true);
        CancelInvoke();
        Invoke(nameof(ShowReward), 3f);
    }

    public void ShowReward()
    {
        if (Box.IsAlive() && openbox is not null && Box.GetComponent<Image>() is { } image) image.Sprite = openbox;
        Pictures()[(int)DailyChallengeScript.Picture(DailyChallengeScript.RewawrdNo)]?.SetActive(true);
        Invoke(nameof(Hide), 0.5f);
    }

    public void Hide() => Box?.SetActive(false);

    /// <summary>The reveal's OK button: the panel goes until the next opening.</summary>
    public void Close() => GameObject.SetActive(false);

    GameObject?[] Pictures() => [Bullets, Health, Jackets, Helmets, Coins];
}
