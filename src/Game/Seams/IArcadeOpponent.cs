namespace Chromabrawl.Game.Seams;

/// <summary>
/// An arcade opponent (<c>ArcadeEnemy</c>, not built yet) as its spot configures it before copying it: its shots per
/// cycle and pause, and its hit points. The arcade opponent component implements this.
/// </summary>
public interface IArcadeOpponent
{
    int fireRate { get; set; }
    float delay { get; set; }
    int Health { get; set; }
    int maxHealth { get; set; }
}
