using Chromabrawl.Engine;
using Rules = Chromabrawl.Game.Match.LevelManager;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The king-of-the-arena clock: at the start it draws <see cref="Level"/> (8 to 10), switches the level's
/// manager on and counts down one minute (8 or 9) or two (10), showing "m : s". When it runs out the match
/// stands still (time scale 0) and <see cref="ResultPanel"/> shows the result with the way back to the older
/// menu (<see cref="BackToMenu"/>), so the player is never left on a frozen match. A match that ends before the
/// clock does stops it.
/// </summary>
public sealed class KingOfAreena : Component
{
    public Text? TimeContainer;
    public GameObject? LevelManager;
    public float time, min, sec;
    public bool GameOver;
    /// <summary>The result shown when the clock runs out; its button calls <see cref="BackToMenu"/>.</summary>
    public GameObject? ResultPanel;
    public Text? ResultText;
    /// <summary>The older menu's scene, where the result leads back to.</summary>
    public string MenuScene = "";

    sealed class Shared
    {
        public int Level;
    }

    public static int Level { get => GameState.Current.Record<Shared>().Level; set => GameState.Current.Record<Shared>().Level = value; }

    protected override void Start()
    {
        Level = Platform.Of(GameObject.World).Random.Next(8, 11);
        LevelManager?.SetActive(true);
        sec = 60f;
        time = Level / 5f;
        min = Level / 5f - 1f;
    }

    static bool MatchEnded => Rules.instance is { state: Rules.LevelState.WINCUT or Rules.LevelState.LOSTCUT };

    protected override void Update()
    {
        // A match won or lost before the clock runs out ends on its own panels, which the clock must not freeze.
        if (GameOver || MatchEnded) return;
        if (min >= 0f)
        {
            if (sec < 0f)
            {
                min -= 1f;
                sec = 60f;
            }
            else sec -= Time.DeltaTime;
            if (TimeContainer is not null) TimeContainer.Value = (int)min + " : " + (int)sec;
            return;
        }
        GameOver = true;
        if (TimeContainer is not null) TimeContainer.Value = "0 : 0";
        Time.TimeScale = 0f;
        if (ResultText is not null) ResultText.Value = "Kills : " + PlayerManager.KillCounter;
        ResultPanel?.SetActive(true);
    }

    public void BackToMenu()
    {
        Time.TimeScale = 1f;
        if (MenuScene.Length > 0) GameObject.World.Scenes.LoadSceneInBackground(MenuScene);
    }
}
