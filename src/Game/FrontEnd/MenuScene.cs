namespace Chromabrawl.Game.FrontEnd;

/// <summary>The menu scene's name and build index, which screens test to tell the menus from a match.</summary>
public static class MenuScene
{
    public const string Name = "PMainMenu";
    public const int BuildIndex = 1;
}
