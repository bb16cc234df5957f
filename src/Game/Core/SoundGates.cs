namespace Chromabrawl.Game.Core;

/// <summary>
/// The two readings of the saved "Sound" setting: the audio service plays its effects whenever the value is
/// not 0, while every kit and chest sound plays only when it is exactly 1. A stray value such as 2 therefore
/// passes the first gate and not the second.
/// </summary>
public static class SoundGates
{
    public static bool AudioServicePlays => GameConstants.Getsound() != 0;

    public static bool KitPlays => GameConstants.Getsound() == 1;
}
