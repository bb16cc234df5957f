namespace Chromabrawl.Game.Combat;

/// <summary>The fighting's haptics: each fires only while "Vibration" is 1 and a vibration manager exists.</summary>
public static class CombatHaptics
{
    public static void LightImpact()
    {
        if (GameConstants.IsVibrationOn()) P_VibrationManager.instance?.TriggerLightImpact();
    }

    public static void HeavyImpact()
    {
        if (GameConstants.IsVibrationOn()) P_VibrationManager.instance?.TriggerHeavyImpact();
    }
}
