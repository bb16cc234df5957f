/*
 * Checks whom an NPC's shot hurts, how often it may fire and what a missed target leaves behind.
 * Shooter stands at the origin in faction 2 and aims at a target 10 units ahead, which is a
 * player, another NPC or a player behind a wall. Damage reaches a player through its layer and an
 * NPC through the limb that was struck. A frame runs between building the scene and firing, so
 * that the components have started.
 */
using System.Numerics;

namespace Chromabrawl.Kit.Tests.Opponents;

public class NpcAttackTests : IDisposable
{
    const int PlayerLayer = 11, OpponentLayer = 13;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Npc : KitNpc
    {
        /// <summary>
        /// Kept as a field so that a test can read the hits, and handed out by the override below.
        /// </summary>
        public Hits? Damage;
        public override KitCharacterDamage? DamageComponent => Damage;
    }

    sealed class Hits : KitCharacterDamage
    {
        public int Taken;

        public override void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer,
            bool isExplosion, Rigidbody? hitBody = null, float bodyForce = 0f)
        {
            // Counts calls as well as damage, so a test can tell no hit from a hit.
            Taken++;
            hitPoints -= damage;
        }
    }

    static Npc Opponent(Vector3 at, int faction)
    {
        var root = new GameObject("Opponent " + faction);
        root.Transform.Position = at;
        var npc = root.AddComponent<Npc>();
        npc.factionNum = faction;
        npc.Damage = root.AddComponent<Hits>();
        // The collider sits on this child and not on the root, so a shot strikes the limb, and
        // BodyPartDamage leads it back to the NPC.
        var limb = new GameObject("Torso", root.Transform) { Layer = OpponentLayer };
        limb.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        limb.Transform.LocalScale = new Vector3(0.6f, 1f, 0.6f);
        limb.AddComponent<BoxCollider>();
        limb.AddComponent<BodyPartDamage>().AIComponent = npc;
        return npc;
    }

    static NpcAttack Shooter(Transform target, float eyeHeight)
    {
        var npc = Opponent(Vector3.Zero, 2);
        npc.target = target;
        npc.targetEyeHeight = eyeHeight;
        npc.eyeHeight = 1f;
        var attack = npc.GameObject.AddComponent<NpcAttack>();
        // Without spread the shot goes straight to the target, so the outcome does not depend on
        // chance.
        attack.spread = 0f;
        attack.damage = 7f;
        return attack;
    }

    static KitPlayer Player(Vector3 at, int layer)
    {
        var root = new GameObject("Player") { Layer = layer };
        root.Transform.Position = at;
        // This gives the player a shape that a shot can strike.
        root.AddComponent<CharacterController>();
        var player = root.AddComponent<KitPlayer>();
        player.hitPoints = 100f;
        return player;
    }

    /// <summary>
    /// A player with 100 points is left with 93 after the 7 of damage. On layer 0 the shot is still
    /// fired and counted, but takes nothing.
    /// </summary>
    [Theory]
    [InlineData(PlayerLayer, 93f)]
    [InlineData(0, 100f)]
    public void A_shot_hurts_the_player_only_on_the_players_layer(int layer, float left)
    {
        var player = Player(new Vector3(0f, 0f, 10f), layer);
        var attack = Shooter(player.Transform, 1f);
        host.RunFrames(1);

        attack.Fire();

        Assert.Equal(1, attack.ShotCount);
        Assert.Equal(left, player.hitPoints);
    }

    /// <summary>
    /// The shooter is in faction 2, so an opponent in 3 is hit once and one in 2 is spared.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    public void A_shot_hurts_an_opponent_of_another_faction_through_the_limb_it_strikes(int faction, int hits)
    {
        var other = Opponent(new Vector3(0f, 0f, 10f), faction);
        var attack = Shooter(other.Transform, 1f);
        host.RunFrames(1);

        attack.Fire();

        Assert.Equal(hits, other.Damage!.Taken);
    }

    [Fact]
    public void Shots_keep_to_the_fire_rate_and_a_wall_in_the_way_takes_them_and_their_paint()
    {
        var player = Player(new Vector3(0f, 0f, 10f), PlayerLayer);
        var wall = new GameObject("Wall");
        // Halfway to the player and at eye height, so the wall takes each shot.
        wall.Transform.Position = new Vector3(0f, 1f, 5f);
        wall.Transform.LocalScale = new Vector3(4f, 3f, 0.2f);
        wall.AddComponent<BoxCollider>();
        wall.AddComponent<MeshRenderer>();
        var attack = Shooter(player.Transform, 1f);
        var ball = GameObject.CreateTemplate("Paint Ball");
        ball.AddComponent<MeshRenderer>();
        attack.shotEffect = ball;
        attack.shotDecal = ProceduralTextures.Splat(32, 5);
        host.RunFrames(1);

        attack.Fire();
        // Comes at the same moment as the first call and is refused by the fire rate. The call
        // after the wait passes, so three calls make two shots.
        attack.Fire();
        host.RunSeconds(attack.fireRate + 0.05f);
        attack.Fire();

        Assert.Equal(2, attack.ShotCount);
        Assert.Equal(100f, player.hitPoints);
        // Gives the second ball time to land before the paint and the balls are looked at.
        host.RunSeconds(0.3f);
        var pixels = wall.GetComponent<MeshRenderer>()!.PaintLayer!.Texture.Pixels;
        // Every fourth byte is a pixel's alpha, so one value above zero means that paint reached
        // the wall.
        Assert.Contains(pixels.Where((_, i) => i % 4 == 3), alpha => alpha > 0);
        // The first ball had landed before the second shot, so one ball flew both times and waits put away.
        Assert.Equal(1, host.World.Objects.Count(o => o.Name == "Paint Ball(Clone)" && !o.ActiveSelf));
    }
}
