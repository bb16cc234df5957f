/*
 * Covers the hero models from two sides: how the templates are built, and how their animator
 * answers its parameters. The building tests ask HeroModels for a template per catalogue hero and
 * compare guns, sockets, shapes and colours. The animator tests take a live copy from Spawn, set
 * speed, bools or triggers, run the host for a while and read the state reached, some of them also
 * the pose shown by the ProceduralPoser. The catalogue is static and shared by the tests, while
 * each test case has its own GameWorld.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Content.Heroes;

public sealed class HeroModelsTests : IDisposable
{
    static readonly CharacterInventory Catalogue = CharacterInventoryLoader.LoadDefault();

    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    static Character Hero(int n) => Catalogue.allcharacters[n];

    [Fact]
    public void Every_model_carries_its_heros_gun_kind_and_holds_that_gun_in_the_right_hand()
    {
        // ProvideGameOverModels fills in GameOverPreb on the characters it is given, so it gets
        // fresh ones with only name and weapon copied. Handing it the catalogue's own characters
        // would change the static data that other tests read.
        var inventory = new CharacterInventory { allcharacters = Catalogue.allcharacters.Select(h => new Character { Name = h.Name, weapon = h.weapon }).ToArray() };
        HeroModels.ProvideGameOverModels(inventory);

        for (int n = 0; n < Catalogue.allcharacters.Length; n++)
        {
            var template = HeroModels.ThirdPersonTemplate(Hero(n));
            var cutScene = inventory.allcharacters[n].GameOverPreb!;
            Assert.True(template.IsTemplate && cutScene.IsTemplate);
            var copy = EngineObject.Instantiate(template);
            foreach (var model in new[] { template, cutScene, copy })
            {
                Assert.Equal(Hero(n).weapon, model.GetComponent<WeaponStateBase>()!.myweapon);
                // Looking the hero up from the model must lead back to the same index, for the
                // template, the cut-scene model and an instantiated copy alike.
                Assert.Equal(n, Catalogue.IndexOf(model));
                var socket = HeroModels.GunSocket(model)!;
                Assert.Equal("Gun", socket.GameObject.Name);
                Assert.Equal("ArmR", socket.Parent!.GameObject.Name);
                var gun = Assert.Single(socket.Children).GameObject;
                Assert.Equal((HeroModels.GunLookName, Hero(n).weapon), (gun.Name, gun.GetComponent<WeaponStateBase>()!.myweapon));
            }
        }

        // A catalogue that already has its models keeps them.
        var kept = inventory.allcharacters[3].GameOverPreb;
        HeroModels.ProvideGameOverModels(inventory);
        Assert.Same(kept, inventory.allcharacters[3].GameOverPreb);
    }

    /// <summary>Every drawn part of a model's body (the gun left out): where it sits under the root, its shape and size, rounded to the millimetre.</summary>
    static string ShapeOf(GameObject model)
    {
        var root = model.Transform.WorldToLocalMatrix;
        // The gun's renderers are filtered out because every hero holds a different kind; left in,
        // they could make two models differ whose bodies are the same.
        var gun = HeroModels.GunSocket(model)!;
        var parts = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => !r.Transform.IsChildOf(gun)).Select(r =>
        {
            // System.Numerics multiplies row vectors from the left, so the part's own matrix
            // applies first and the root's inverse second, giving the part's place relative to the
            // root wherever the model stands.
            var m = r.Transform.LocalToWorldMatrix * root;
            var centre = Vector3.Transform(Vector3.Zero, m);
            // The lengths of the first three rows are the scales along the part's own axes,
            // without its rotation. A part 0.2 wide turned a quarter round Y has (0, 0, -0.2) as
            // its first row, still of length 0.2. Two parts that differ only in rotation therefore
            // read the same.
            var size = new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
            return FormattableString.Invariant($"{r.Mesh.Name} {centre.X:F3} {centre.Y:F3} {centre.Z:F3} {size.X:F3} {size.Y:F3} {size.Z:F3}");
        });
        // Sorted, so that the order of the children cannot make two equal bodies look different.
        return string.Join("|", parts.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_twelve_heroes_differ_in_shape_and_each_wears_its_own_headwear()
    {
        // The colours are left alike, so only shape can tell the models apart.
        var shapes = Enum.GetValues<Character.Weapon>()
            .Select(w => ShapeOf(HeroModels.ThirdPersonTemplate(new Character { Name = "Hero", weapon = w })))
            .ToArray();
        Assert.Equal(12, shapes.Distinct().Count());

        var figures = Enum.GetValues<Character.Weapon>().Select(HeroFigures.For).ToArray();
        Assert.Equal(12, figures.Select(f => f.Headwear).Distinct().Count());
        Assert.Equal(12, figures.Select(f => f.Body).Distinct().Count());
    }

    [Fact]
    public void The_model_is_drawn_in_its_heros_colours()
    {
        var hero = Hero(5);
        var colours = HeroModels.ThirdPersonTemplate(hero).GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => r.Material.Color).ToHashSet();
        Assert.Contains(hero.BodyColor, colours);
        Assert.Contains(hero.AccentColor, colours);
        Assert.Contains(hero.SkinColor, colours);
    }

    (Animator Animator, ProceduralPoser Poser) Spawn()
    {
        var model = EngineObject.Instantiate(HeroModels.ThirdPersonTemplate(Hero(0)));
        // One frame lets the copy's components start, so that callers find the animator already in
        // a state.
        game.Host.RunFrames(1);
        return (model.GetComponent<Animator>()!, model.GetComponent<ProceduralPoser>()!);
    }

    [Fact]
    public void Rising_speed_walks_then_runs_and_stopping_goes_back_to_idle()
    {
        var (animator, poser) = Spawn();
        Assert.True(animator.CurrentStateInfo.IsName("Idle"));

        // Speed 2 comes both before and after 6, so the step down from running to walking is
        // checked as well as the step up.
        foreach (var (speed, state, pose) in new[] { (2f, "Walk", Pose.Walk), (6f, "Run", Pose.Run), (2f, "Walk", Pose.Walk), (0f, "Idle", Pose.Idle) })
        {
            animator.SetFloat(HeroModels.Speed, speed);
            game.Host.RunSeconds(0.5f);
            Assert.Equal(state, animator.CurrentStateInfo.Name);
            Assert.Equal(pose, poser.CurrentPose);
        }
    }

    [Theory]
    [InlineData("Crouch", "Crouch")]
    [InlineData("Aim", "Aim")]
    [InlineData("Aim Fire", "Aim")]
    [InlineData("Crouch Aim Hit", "Crouch")]
    [InlineData("Cheer", "Cheer")]
    [InlineData("W", "Cheer")]
    [InlineData("L", "Slump")]
    [InlineData("Slump Die", "Death")]
    [InlineData("Die Fire Hit Cheer W", "Death")]
    [InlineData("Die Revive", "Idle")]
    public void Parameters_lead_to_their_states(string steps, string expected)
    {
        var (animator, _) = Spawn();
        foreach (var step in steps.Split(' '))
        {
            // Crouch and Aim are postures that stay on once set; the other steps are triggers,
            // fired once. "Crouch Aim Hit" thus ends with both bools true and the hit played out,
            // and expects Crouch, so crouching wins over aiming. In "Die Fire Hit Cheer W" the
            // four triggers after Die must not lead out of Death.
            if (step is HeroModels.Crouch or HeroModels.Aim) animator.SetBool(step, true);
            else animator.SetTrigger(step);
            game.Host.RunSeconds(0.6f);
        }
        Assert.Equal(expected, animator.CurrentStateInfo.Name);
    }

    [Theory]
    [InlineData(HeroModels.Aim, HeroModels.Fire, "Fire", "Aim")]
    [InlineData(HeroModels.Crouch, HeroModels.Hit, "Hit", "Crouch")]
    public void A_one_shot_plays_and_returns_to_the_held_posture(string held, string trigger, string oneShot, string posture)
    {
        var (animator, poser) = Spawn();
        animator.SetBool(held, true);
        game.Host.RunSeconds(0.5f);

        animator.SetTrigger(trigger);
        // RunUntil stops at the first frame that fits, so the frame counts are upper limits: 10 to
        // enter the one-shot and 60 to be back in the posture.
        Assert.True(game.Host.RunUntil(() => animator.CurrentStateInfo.IsName(oneShot), maxFrames: 10));
        Assert.True(game.Host.RunUntil(() => animator.CurrentStateInfo.IsName(posture), maxFrames: 60));
        // The posture's name serves for both the animator state and the Pose value; the extra time
        // lets the poser catch up with the state before it is compared.
        game.Host.RunSeconds(0.3f);
        Assert.Equal(posture, poser.CurrentPose.ToString());
    }
}
