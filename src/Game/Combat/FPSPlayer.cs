using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The hero in a match: the kit player with the hero's health stat as hit points and maximum, the low-health
/// rule and haptics. The rule runs first in every frame: hit points below 2 become 1; below 10 the match is
/// paused, hit points go back to 10 and the save-me dialog opens, or, when it was offered already since the last
/// summary, the match fails; that frame nothing else of the kit runs. Kit sounds play only while "Sound" is 1.
/// </summary>
public sealed class FPSPlayer : KitPlayer
{
    /// <summary>The running match's player, set when it starts.</summary>
    public static FPSPlayer? instance => Live<FPSPlayer>.Current;

    protected override bool MayPlaySound => SoundGates.KitPlays;

    protected override void Start()
    {
        float health = P_CharacterConstants.getHealth(P_CharacterConstants.getSelectedPlayer() + "health");
        hitPoints = maximumHitPoints = health;
        Live<FPSPlayer>.Current = this;
        base.Start();
    }

    protected override bool BeforeFrame()
    {
        if (hitPoints < 2f) hitPoints = 1f;
        if (hitPoints >= 10f) return true;

        IHeroMatch.PauseGame = true;
        hitPoints = 10f;
        SummaryOutcome.Win = false;
        // When the dialog cannot open (offered already, or no dialog at all) the match fails, so no hero is held at 10.
        if (SaveMeOffer.isSaved || !SaveMeOffer.Open()) MatchFailure.Fail();
        CombatHaptics.HeavyImpact();
        return false;
    }

    protected override void OnDamageEntry()
    {
        if (hitPoints < 2f) hitPoints = 1f;
    }

    protected override void OnHitTaken(float damage, Transform? attacker, bool isMeleeAttack) => CombatHaptics.HeavyImpact();

    protected override void OnPainFlashShown() => CombatHaptics.LightImpact();
}
