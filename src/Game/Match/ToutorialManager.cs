using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older guided fire-button lesson: when created it hides the lesson's controls and shows its first step,
/// the fire button with "Press to Fire". Its later steps start only while <see cref="Toutorial"/> is set, which
/// nothing in the game does, so they are not part of it; the match start clears the flag all the same.
/// </summary>
public sealed class ToutorialManager : Component
{
    public const string FirstLine = "Press to Fire";

    public GameObject? fireButton, swiper, sprint, zoomInslider, ladderButton, shieldButton, ThrowGrenade, toutorialBg, PowerUpMenu;
    public GameObject? LadderTutorial, HintTutorail, shieldTutorial;
    public Text? ToutorialText;
    public int ActionNumber;

    sealed class Shared
    {
        public bool Toutorial;
    }

    public static bool Toutorial { get => GameState.Current.Record<Shared>().Toutorial; set => GameState.Current.Record<Shared>().Toutorial = value; }

    public static ToutorialManager? instance => Live<ToutorialManager>.Current;

    protected override void Awake()
    {
        Log.Info("Guided fire lesson started.");
        Live<ToutorialManager>.Current = this;
        ActionNumber = 0;
        foreach (var control in new[] { fireButton, swiper, sprint, zoomInslider, ladderButton, shieldButton, toutorialBg, ThrowGrenade, PowerUpMenu })
            control?.SetActive(false);
        toutorialBg?.SetActive(true);
        if (fireButton.IsAlive())
        {
            fireButton.SetActive(true);
            var animator = fireButton.GetComponent<Animator>();
            if (animator is not null) animator.Enabled = true;
        }
        if (ToutorialText is not null) ToutorialText.Value = FirstLine;
        ActionNumber = 1;
    }

    protected override void OnDisable() => toutorialBg?.SetActive(false);
}
