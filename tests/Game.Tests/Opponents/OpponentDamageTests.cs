/*
 * Checks what a hit does to an opponent: hit points, health bars, death, kill count and dropped
 * pick-ups. Opponent makes a copy with 100 hit points, and HeroHit delivers one hit marked as the
 * hero's, whose strength comes from the saved damage stat. Tests repeat hits until death and then
 * read the opponent, the static kill counter or the match rules. Saved stats and match rules are
 * shared state, so each test sets them before it creates its opponents.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Opponents;

public class OpponentDamageTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A copy of the story opponent with 100 hit points, standing without a navigation surface.</summary>
    CharacterDamage Opponent(GameObject? template = null)
    {
        template ??= OpponentContent.Of(game.World).Story;
        // The value is written to the template, so the copy already starts with 100 hit points.
        template.GetComponent<CharacterDamage>()!.hitPoints = 100f;
        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        game.Host.RunFrames(1);
        return copy.GetComponent<CharacterDamage>()!;
    }

    /// <summary>
    /// The 5 passed here has no effect on a hero's hit, since the saved stat replaces it.
    /// </summary>
    static void HeroHit(CharacterDamage opponent) => opponent.ApplyDamage(5f, Vector3.UnitZ, Vector3.Zero, opponent.Transform, isPlayer: true, isExplosion: false);

    /// <summary>
    /// A stat of 27.9 is cut to 27 and leaves 100 - 27 = 73. With no stat saved a hit takes 20,
    /// which is why other tests need five hits to kill.
    /// </summary>
    [Theory]
    [InlineData(27.9f, 73f)]
    [InlineData(null, 80f)]
    public void A_hero_hit_takes_the_heros_damage_stat_as_a_whole_number_whatever_the_gun(float? stat, float left)
    {
        if (stat is { } damage) Prefs.SetFloat("0damage", damage);
        var opponent = Opponent();

        HeroHit(opponent);

        Assert.Equal(left, opponent.hitPoints);
    }

    [Fact]
    public void The_bars_fill_with_the_loss_and_the_strip_slot_shows_what_is_left_turning_red_below_thirty_percent()
    {
        Prefs.SetFloat("0damage", 27f);
        var opponent = Opponent();
        var bar = new GameObject("Bar").AddComponent<Image>();
        var slot = new GameObject("Slot").AddComponent<Image>();
        // This first child starts hidden, and death must switch it on.
        new GameObject("Dead Mark", slot.Transform).SetActive(false);
        slot.Color = Color.White;
        opponent.OpponentHeath = bar;
        opponent.AvatarInventoryUI = slot;

        HeroHit(opponent);
        // The two images run in opposite directions: the bar shows the 27% lost, the slot the 73%
        // left.
        Assert.Equal((0.27f, 0.73f), (bar.FillAmount, slot.FillAmount), new FloatPairComparer());
        Assert.Equal(Color.White, slot.Color);

        HeroHit(opponent);
        HeroHit(opponent);
        // Three hits take 81 and leave 19, below the 30% limit, so the slot is now red.
        Assert.Equal(19f, opponent.hitPoints);
        Assert.Equal(Color.Red, slot.Color);

        HeroHit(opponent);
        // The fourth hit would lead to 19 - 27 = -8, but hit points stop at zero.
        Assert.Equal(0f, opponent.hitPoints);
        Assert.True(slot.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(0f, slot.FillAmount);
    }

    [Fact]
    public void An_opponent_falling_by_its_animation_counts_one_kill_and_later_hits_change_nothing()
    {
        var opponent = Opponent();
        var behaviour = opponent.GetComponent<AI>()!;
        // The number of bodies decides how the opponent dies. With four it falls by its animation,
        // unlike the single-body case below.
        Assert.Equal(4, opponent.bodies.Length);
        for (int i = 0; i < 5; i++) HeroHit(opponent);

        Assert.Equal(1, PlayerManager.KillCounter);
        // The behaviour is switched off at death, so a falling opponent no longer acts.
        Assert.False(behaviour.Enabled);
        Assert.Equal(5, behaviour.AnimatorComponent!.GetInteger(AI.AnimState));

        // A sixth hit on the dead opponent must not count a second kill.
        HeroHit(opponent);
        Assert.Equal((1, 0f), (PlayerManager.KillCounter, opponent.hitPoints));

        // The authored stay: the body goes 4 s later.
        game.Host.RunSeconds(4.2f);
        Assert.False(opponent.IsAlive());
    }

    [Fact]
    public void An_opponent_with_a_single_body_dies_by_replacement_and_counts_no_kill()
    {
        var template = GameObject.CreateTemplate("One Body");
        template.AddComponent<AI>();
        template.AddComponent<CharacterDamage>();
        // A single rigidbody leads to death by replacement, where the opponent is removed at once
        // and the kill counter stays untouched.
        new GameObject("Body", template.Transform).AddComponent<Rigidbody>();
        var opponent = Opponent(template);

        for (int i = 0; i < 5; i++) HeroHit(opponent);
        game.Host.RunFrames(1);

        Assert.Equal(0, PlayerManager.KillCounter);
        Assert.False(opponent.IsAlive());
    }

    [Fact]
    public void A_static_chase_hunt_opponent_hunts_from_its_first_hit_even_one_from_another_opponent()
    {
        var opponent = Opponent();
        var behaviour = opponent.GetComponent<AI>()!;
        behaviour.type = EnemyGenerator.AIType.STATIC_CHASE_HUNT;

        // Without the hero as attacker the passed damage of 5 applies as it is, leaving 95. The
        // hit still starts the hunt, although no attacker is given.
        opponent.ApplyDamage(5f, Vector3.UnitZ, Vector3.Zero, null, isPlayer: false, isExplosion: false);

        Assert.True(behaviour.huntPlayer);
        Assert.Equal(95f, opponent.hitPoints);
    }

    [Fact]
    public void Of_three_opponents_the_first_two_deaths_drop_a_pick_up_and_the_last_none()
    {
        var rules = new Rules { noOfEnemies = 3 };
        // The rules must be in place before the deaths, which lower the number of enemies left and
        // so decide about the drop.
        Live<IMatchRules>.Current = rules;
        var opponents = new[] { Opponent(), Opponent(), Opponent() };
        // Counts the pick-ups lying in the world, so the list holds running totals: 1, 2, and
        // still 2 after the last death.
        int Drops() => game.World.Objects.Count(o => o.IsAlive() && o.Name.EndsWith("Pick-up(Clone)", StringComparison.Ordinal));

        var dropped = new List<int>();
        foreach (var opponent in opponents)
        {
            for (int i = 0; i < 5; i++) HeroHit(opponent);
            dropped.Add(Drops());
        }

        Assert.Equal([1, 2, 2], dropped);
        Assert.Equal(0, rules.noOfEnemies);
        // Each death lowers this counter by one, so three deaths give -3.
        Assert.Equal(-3, rules.Player1KillCounter);
    }

    /// <summary>
    /// Plain storage for the match values, so a test can read back exactly what the damage code
    /// wrote.
    /// </summary>
    sealed class Rules : IMatchRules
    {
        public int noOfEnemies { get; set; }
        public GameObject?[] enemiesInGame { get; } = new GameObject?[3];
        public int currentindex { get; set; }
        public int Player1KillCounter { get; set; }
        public int NumberOfEnemiesEleminatedInBYB { get; set; }
    }

    /// <summary>
    /// Fill amounts come from float division, so 0.27 and 0.73 are compared with a small tolerance.
    /// </summary>
    sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Pairs that count as equal need equal hash codes, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
