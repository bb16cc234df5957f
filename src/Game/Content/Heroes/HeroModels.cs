using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Heroes;

/// <summary>
/// Builds the heroes' models from primitives as templates: the third-person model a story match shows
/// (<see cref="ThirdPersonTemplate"/>) and the end cut-scene's model (<see cref="GameOverTemplate"/>, handed
/// to the catalogue by <see cref="ProvideGameOverModels"/>). Each hero has a figure of its own
/// (<see cref="HeroFigures"/>) in the colours of its <see cref="Character.Look"/>. The template's root carries
/// a <see cref="WeaponStateBase"/> with the hero's gun kind, an <see cref="Animator"/> playing
/// <see cref="Controller"/> and the <see cref="ProceduralPoser"/> that turns its states into poses; its child
/// "Figure" is the rigged body. The joint "Gun" in its right hand (<see cref="GunSocket"/>) holds the hero's gun
/// look from the gun catalogue (content/guns.json), named "GunLook" and marked with the same gun kind.
///
/// Animator parameters the game sets (each name is a constant below):
/// - "Speed" (float): movement speed in units per second. Above 0.1 the hero walks, above 4 it runs; it
///   also paces the stride.
/// - "Crouch" (bool): crouches while true, whatever "Aim" and "Speed" say.
/// - "Aim" (bool): holds the gun up while true and not crouching.
/// - "Fire" (trigger): one recoil; triggers again restart it.
/// - "Hit" (trigger): a flinch.
/// - "Die" (trigger): falls and stays down, from any state, until "Revive" (trigger) stands it up again.
/// - "Cheer" / "Slump" (triggers): the victory and defeat loops; "W" and "L" are the end cut-scene's names
///   for the same two. Both loops last until "Die" or a direct <c>Play</c>.
/// After a one-shot the hero returns to whatever the bools and "Speed" ask for. A fallen hero ignores all
/// but "Revive". States: Idle, Walk, Run, Crouch, Aim, Fire, Hit, Death, Cheer, Slump.
/// </summary>
public static class HeroModels
{
    public const string Speed = "Speed";
    public const string Crouch = "Crouch";
    public const string Aim = "Aim";
    public const string Fire = "Fire";
    public const string Hit = "Hit";
    public const string Die = "Die";
    public const string Revive = "Revive";
    public const string Cheer = "Cheer";
    public const string Slump = "Slump";
    public const string Win = "W";
    public const string Lose = "L";

    /// <summary>Speeds (units per second) above which the hero walks and runs.</summary>
    public const float WalkAbove = 0.1f, RunAbove = 4f;

    public const string FigureName = "Figure";
    public const string GunLookName = "GunLook";
    public const string GameOverSuffix = " GameOver";

    static readonly Lazy<AnimatorController> SharedController = new(BuildController);

    /// <summary>The controller every hero model plays; shared data, each animator keeps its own state.</summary>
    public static AnimatorController Controller => SharedController.Value;

    /// <summary>The hero's third-person model as a template named after the hero; guns from <paramref name="guns"/> (default: the shipped catalogue).</summary>
    public static GameObject ThirdPersonTemplate(Character hero, GunCatalogue? guns = null) => Build(hero, hero.Name, guns ?? GunCatalogue.Default);

    /// <summary>The hero's end cut-scene model: the same figure, named hero name + " GameOver"; "W" and "L" set its cheer or slump.</summary>
    public static GameObject GameOverTemplate(Character hero, GunCatalogue? guns = null) => Build(hero, hero.Name + GameOverSuffix, guns ?? GunCatalogue.Default);

    /// <summary>Gives every hero of the catalogue that lacks one (or whose model is gone) its end cut-scene model.</summary>
    public static void ProvideGameOverModels(CharacterInventory inventory, GunCatalogue? guns = null)
    {
        foreach (var hero in inventory.allcharacters)
            if (!hero.GameOverPreb.IsAlive()) hero.GameOverPreb = GameOverTemplate(hero, guns);
    }

    /// <summary>The gun socket of a hero model (or of a copy): the "Gun" joint in its right hand, or null.</summary>
    public static Transform? GunSocket(GameObject model)
    {
        var rig = model.GetComponentInChildren<PrimitiveRig>(includeInactive: true);
        return rig.IsAlive() ? rig[RigBone.Gun] : null;
    }

    static GameObject Build(Character hero, string name, GunCatalogue guns)
    {
        var figure = HeroFigures.For(hero.weapon);
        var look = hero.Look;
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<WeaponStateBase>().myweapon = hero.weapon;

        var body = PrimitiveCharacterBuilder.Build(FigureName, look, figure.Body, root.Transform, plainGun: false);
        var rig = body.GetComponent<PrimitiveRig>()!;
        HeroOutfits.Dress(rig, figure, look, name);
        // The socket's +Z runs along the arm and its +Y is up once the arm aims forward, as the gun models expect.
        var gun = GunModels.Build(guns[hero.weapon].Look, rig[RigBone.Gun]!, GunLookName).Root;
        gun.AddComponent<WeaponStateBase>().myweapon = hero.weapon;

        root.AddComponent<Animator>().RuntimeAnimatorController = Controller;
        root.AddComponent<ProceduralPoser>().SpeedParameter = Speed;
        return root;
    }

    static AnimatorController BuildController()
    {
        var c = new AnimatorController("Hero")
            .AddFloat(Speed).AddBool(Crouch).AddBool(Aim)
            .AddTrigger(Fire).AddTrigger(Hit).AddTrigger(Die).AddTrigger(Revive)
            .AddTrigger(Cheer).AddTrigger(Slump).AddTrigger(Win).AddTrigger(Lose);
        var idle = c.AddState("Idle", 2f, loop: true);
        var walk = c.AddState("Walk", 1f, loop: true);
        var run = c.AddState("Run", 0.7f, loop: true);
        var crouch = c.AddState("Crouch", 1f, loop: true);
        var aim = c.AddState("Aim", 1f, loop: true);
        var fire = c.AddState("Fire", 0.3f, loop: false);
        var hit = c.AddState("Hit", 0.4f, loop: false);
        var death = c.AddState("Death", 0.8f, loop: false);
        var cheer = c.AddState("Cheer", 0.7f, loop: true);
        var slump = c.AddState("Slump", 2f, loop: true);

        c.AddAnyStateTransition(death).WhenTriggered(Die).WithDuration(0.1f);
        death.AddTransition(idle).WhenTriggered(Revive).WithDuration(0.3f);

        AnimatorState[] settled = [idle, walk, run, crouch, aim];
        foreach (var from in (AnimatorState[])[.. settled, fire, hit])
        {
            from.AddTransition(hit).WhenTriggered(Hit).WithDuration(0.05f);
            from.AddTransition(fire).WhenTriggered(Fire).WithDuration(0.05f);
            from.AddTransition(cheer).WhenTriggered(Cheer).WithDuration(0.2f);
            from.AddTransition(cheer).WhenTriggered(Win).WithDuration(0.2f);
            from.AddTransition(slump).WhenTriggered(Slump).WithDuration(0.3f);
            from.AddTransition(slump).WhenTriggered(Lose).WithDuration(0.3f);
        }

        // Between the settled states each target is tested with its full condition, so a change of several
        // parameters at once goes straight to where it leads; a one-shot leaves the same way once it ends.
        foreach (var from in settled) Settle(from, settled, exitTime: null);
        foreach (var from in (ReadOnlySpan<AnimatorState>)[fire, hit])
        {
            Settle(from, settled, exitTime: 1f);
            // "Speed" exactly at a threshold matches no target; the one-shot still ends.
            from.AddTransition(idle).WithExitTime(1f).WithDuration(0.15f);
        }
        return c;
    }

    static void Settle(AnimatorState from, AnimatorState[] settled, float? exitTime)
    {
        var (idle, walk, run, crouch, aim) = (settled[0], settled[1], settled[2], settled[3], settled[4]);
        AnimatorTransition To(AnimatorState target)
        {
            var transition = from.AddTransition(target).WithDuration(0.15f);
            if (exitTime is { } exit) transition.WithExitTime(exit);
            return transition;
        }
        if (from != crouch) To(crouch).WhenTrue(Crouch);
        if (from != aim) To(aim).WhenFalse(Crouch).WhenTrue(Aim);
        if (from != run) To(run).WhenFalse(Crouch).WhenFalse(Aim).WhenGreater(Speed, RunAbove);
        if (from != walk) To(walk).WhenFalse(Crouch).WhenFalse(Aim).WhenGreater(Speed, WalkAbove).WhenLess(Speed, RunAbove);
        if (from != idle) To(idle).WhenFalse(Crouch).WhenFalse(Aim).WhenLess(Speed, WalkAbove);
    }
}
