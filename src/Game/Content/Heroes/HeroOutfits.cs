/*
 * Builds a hero's outfit out of primitive meshes and hangs it on the joints of an already built
 * rig. Dress is the way in: it makes the hero's materials, works out the trunk's size, then sets
 * up one scaled group each for headwear, back gear and trim and passes it to the method that fills
 * it. Those methods pick a fixed set of pieces by enum value and create them through Part, with
 * Group adding a nested frame where several pieces tilt or scale together. The groups carry the
 * figure's stature, so most pieces are written in unscaled numbers; only those hung straight on an
 * arm joint multiply by it themselves.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Heroes;

/// <summary>
/// Dresses a primitive-built figure in a hero's headwear, back gear and trim. Each piece hangs under the
/// joint it moves with (head, spine, hips, arms), so the poser carries it along. Head pieces are laid out in
/// skull units (the skull a sphere of diameter 1 at the origin, the face towards +Z); body pieces in metres
/// of the standard figure, scaled with the figure's stature.
/// </summary>
internal static class HeroOutfits
{
    /// <summary>
    /// These four colours ignore the hero's look, so metal, wood, brass and light parts match
    /// across heroes. They are declared as colours, not materials, because each Palette makes
    /// materials of its own.
    /// </summary>
    static readonly Color MetalColor = Color.FromHex("#9AA3AD");
    static readonly Color LightColor = Color.FromHex("#F4F1EA");
    static readonly Color WoodColor = Color.FromHex("#C8A165");
    static readonly Color BrassColor = Color.FromHex("#D9A520");

    /// <summary>One figure's materials, its own so that tinting one hero leaves the others alone.</summary>
    sealed class Palette(string name, CharacterLook look)
    {
        /// <summary>
        /// Takes the look's gun colour, so the hat or hair and the gear's highlights follow it.
        /// Pieces given the same palette field share one material, and tinting it recolours them
        /// together.
        /// </summary>
        public readonly Material Accent = new(name + " Accent", look.Gun);
        public readonly Material Body = new(name + " Outfit", look.Body);
        /// <summary>
        /// The outfit colour at 40 percent brightness: a channel of 0.5 becomes 0.2. Straps, packs
        /// and bands thus stay in the hero's hue yet stand out from the body.
        /// </summary>
        public readonly Material Dark = new(name + " Dark", Shade(look.Body, 0.4f));
        public readonly Material Metal = new(name + " Metal", MetalColor);
        public readonly Material Light = new(name + " Light", LightColor);
        public readonly Material Wood = new(name + " Wood", WoodColor);
        public readonly Material Brass = new(name + " Brass", BrassColor);
    }

    /// <summary>The trunk's sizes in metres of the standard figure: chest width, depth and height, pelvis width.</summary>
    readonly record struct Trunk(float Chest, float Depth, float Height, float Pelvis);

    /// <summary>
    /// Expects a rig that already has its head, spine, hips and arm joints. Nothing old is removed,
    /// so dressing the same rig twice would leave two sets of pieces.
    /// </summary>
    public static void Dress(PrimitiveRig rig, HeroFigure figure, CharacterLook look, string name)
    {
        var body = figure.Body;
        float s = body.Stature;
        // Stature is left out here because the groups' scale brings it in; multiplying by it here
        // too would apply it twice. With girth 1.25 and shoulders 1.15 the chest is 0.44 * 1.25 *
        // 1.15 = 0.6325 m, and at stature 0.86 it ends up about 0.54 m wide.
        var trunk = new Trunk(0.44f * body.Girth * body.Shoulders, 0.26f * body.Girth, 0.5f * body.TorsoLength, 0.36f * body.Girth);
        var palette = new Palette(name, look);
        var spine = rig[RigBone.Spine]!;

        // Moves the origin from the head joint to the skull's centre and makes one unit the
        // skull's diameter. For head size 1.3 and stature 0.82 that is about 0.171 up and a scale
        // of about 0.32, so the same hat numbers fit any head.
        var head = Group(rig[RigBone.Head]!, "Headwear", new Vector3(0f, 0.16f * body.HeadSize * s, 0f), 0.3f * body.HeadSize * s);
        Headwear(head, figure.Headwear, palette);

        // The origin lies on the trunk's back surface at mid-height, so negative Z points away
        // from the body. The position is multiplied by s as well, because a group's scale affects
        // its children but not its own position.
        var back = Group(spine, "BackGear", s * new Vector3(0f, trunk.Height / 2f + 0.03f, -trunk.Depth / 2f), s);
        BackGear(back, figure.Back, palette);

        // The origin is the trunk's centre, which lets Trim measure up, down and forward by half
        // sizes.
        var chest = Group(spine, "Trim", s * new Vector3(0f, trunk.Height / 2f + 0.03f, 0f), s);
        Trim(chest, rig, figure, trunk, palette);
    }

    /// <summary>
    /// The skull's surface is 0.5 from the origin, so a piece must reach beyond that to be seen.
    /// There is no default case: a new enum value without a case here leaves the head bare and
    /// raises no error.
    /// </summary>
    static void Headwear(Transform head, HeroHeadwear headwear, Palette p)
    {
        switch (headwear)
        {
            case HeroHeadwear.Cap:
                Part(head, "Crown", PrimitiveShape.Sphere, new(0f, 0.3f, -0.03f), new(1.08f, 0.56f, 1.08f), p.Accent);
                Part(head, "Brim", PrimitiveShape.Cylinder, new(0f, 0.2f, 0.5f), new(0.75f, 0.035f, 0.6f), p.Accent, new(12f, 0f, 0f));
                Part(head, "Button", PrimitiveShape.Sphere, new(0f, 0.58f, -0.03f), new(0.12f), p.Body);
                break;
            case HeroHeadwear.HeadbandMohawk:
                HairCap(head, p);
                Part(head, "Headband", PrimitiveShape.Cylinder, new(0f, 0.22f, 0f), new(1.04f, 0.06f, 1.04f), p.Body);
                // Five blocks, 30 degrees apart, form a fan over the skull from front to back.
                foreach (float angle in (ReadOnlySpan<float>)[50f, 20f, -10f, -40f, -70f])
                {
                    // The same angle places the block and, as Part's euler, turns it, so each
                    // block points straight out from the skull's centre. Its inner end is at 0.62
                    // - 0.22 = 0.40, inside the skull's 0.5 radius, which leaves no gap at the
                    // root.
                    var rotation = MathX.Euler(angle, 0f, 0f);
                    Part(head, "Mohawk", PrimitiveShape.Cube, Vector3.Transform(new Vector3(0f, 0.62f, 0f), rotation), new(0.14f, 0.44f, 0.2f), p.Accent, new(angle, 0f, 0f));
                }
                break;
            case HeroHeadwear.Ponytail:
                HairCap(head, p);
                Part(head, "Tie", PrimitiveShape.Sphere, new(0f, 0.25f, -0.5f), new(0.3f), p.Body);
                Part(head, "Tail", PrimitiveShape.Capsule, new(0f, -0.12f, -0.64f), new(0.22f, 0.32f, 0.22f), p.Accent, new(15f, 0f, 0f));
                break;
            case HeroHeadwear.PropellerBeanie:
                Part(head, "Dome", PrimitiveShape.Sphere, new(0f, 0.3f, -0.02f), new(1.04f, 0.58f, 1.04f), p.Accent);
                Part(head, "Rim", PrimitiveShape.Cylinder, new(0f, 0.24f, 0f), new(1.02f, 0.05f, 1.02f), p.Body);
                Part(head, "Stalk", PrimitiveShape.Cylinder, new(0f, 0.64f, 0f), new(0.05f, 0.08f, 0.05f), p.Dark);
                Part(head, "Propeller", PrimitiveShape.Cube, new(0f, 0.73f, 0f), new(1.1f, 0.03f, 0.16f), p.Body, new(0f, 30f, 0f));
                break;
            case HeroHeadwear.Buns:
                HairCap(head, p);
                Part(head, "BunL", PrimitiveShape.Sphere, new(-0.4f, 0.42f, -0.08f), new(0.42f), p.Accent);
                Part(head, "BunR", PrimitiveShape.Sphere, new(0.4f, 0.42f, -0.08f), new(0.42f), p.Accent);
                break;
            case HeroHeadwear.CowboyHat:
                Part(head, "Brim", PrimitiveShape.Cylinder, new(0f, 0.3f, 0f), new(1.75f, 0.025f, 1.75f), p.Accent, new(-6f, 0f, 0f));
                Part(head, "Crown", PrimitiveShape.Cylinder, new(0f, 0.5f, -0.02f), new(0.82f, 0.2f, 0.82f), p.Accent);
                // Slightly wider than the crown (0.84 against 0.82), otherwise it would be hidden
                // inside it.
                Part(head, "Band", PrimitiveShape.Cylinder, new(0f, 0.37f, -0.02f), new(0.84f, 0.05f, 0.84f), p.Dark);
                break;
            case HeroHeadwear.Beret:
                Part(head, "Beret", PrimitiveShape.Sphere, new(0.08f, 0.38f, -0.03f), new(1.12f, 0.32f, 1.1f), p.Accent, new(0f, 0f, -12f));
                Part(head, "Stalk", PrimitiveShape.Sphere, new(0.05f, 0.55f, 0f), new(0.1f), p.Accent);
                Part(head, "Goggles", PrimitiveShape.Cylinder, new(0f, 0.22f, 0f), new(1.03f, 0.04f, 1.03f), p.Dark);
                break;
            case HeroHeadwear.Spikes:
                HairCap(head, p);
                // Pairs of pitch and roll in degrees: one spike straight up, four along the axes
                // and four on the diagonals, mirrored left to right.
                foreach (var (pitch, roll) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (35f, 0f), (-35f, 0f), (0f, 40f), (0f, -40f), (-40f, 35f), (-40f, -35f), (30f, 35f), (30f, -35f)])
                {
                    // Position and orientation must come from the same pitch and roll, as with the
                    // mohawk, or the spikes would lean instead of radiating. Each starts at 0.58 -
                    // 0.17 = 0.41, below the skull's surface.
                    var rotation = MathX.Euler(pitch, 0f, roll);
                    Part(head, "Spike", PrimitiveShape.Cube, Vector3.Transform(new Vector3(0f, 0.58f, 0f), rotation), new(0.14f, 0.34f, 0.14f), p.Accent, new(pitch, 0f, roll));
                }
                break;
            case HeroHeadwear.KnightHelm:
                Part(head, "Helm", PrimitiveShape.Sphere, new(0f, 0.04f, 0f), new(1.14f, 1.1f, 1.14f), p.Metal);
                // The helm's front reaches Z 0.57 and the slit's front face 0.59, so the slit just
                // breaks the surface. A larger helm needs the slit moved forward with it.
                Part(head, "Slit", PrimitiveShape.Cube, new(0f, 0.1f, 0.54f), new(0.7f, 0.07f, 0.1f), p.Dark);
                Part(head, "Crest", PrimitiveShape.Cube, new(0f, 0.6f, -0.05f), new(0.1f, 0.28f, 0.8f), p.Accent);
                break;
            case HeroHeadwear.FireHelmet:
                Part(head, "Dome", PrimitiveShape.Sphere, new(0f, 0.28f, -0.02f), new(1.1f, 0.7f, 1.12f), p.Accent);
                Part(head, "Brim", PrimitiveShape.Cylinder, new(0f, 0.22f, -0.12f), new(1.3f, 0.025f, 1.45f), p.Accent);
                Part(head, "Ridge", PrimitiveShape.Cube, new(0f, 0.6f, -0.04f), new(0.08f, 0.1f, 0.9f), p.Accent);
                Part(head, "Shield", PrimitiveShape.Cube, new(0f, 0.46f, 0.5f), new(0.32f, 0.28f, 0.04f), p.Body, new(-20f, 0f, 0f));
                break;
            case HeroHeadwear.ArmyHelmet:
                Part(head, "Helmet", PrimitiveShape.Sphere, new(0f, 0.26f, -0.02f), new(1.16f, 0.76f, 1.16f), p.Accent);
                Part(head, "Rim", PrimitiveShape.Cylinder, new(0f, 0.2f, -0.02f), new(1.22f, 0.03f, 1.22f), p.Accent);
                Part(head, "Badge", PrimitiveShape.Cube, new(0f, 0.4f, 0.54f), new(0.14f, 0.14f, 0.03f), p.Body, new(-25f, 0f, 45f));
                break;
            case HeroHeadwear.Afro:
                // The ball's radius is 0.75, so it is set back to keep the face clear: at the
                // height of the skull's centre it reaches Z 0.44, behind the face's 0.5.
                Part(head, "Afro", PrimitiveShape.Sphere, new(0f, 0.3f, -0.25f), new(1.5f), p.Accent);
                Part(head, "Pick", PrimitiveShape.Cube, new(0.35f, 0.95f, -0.2f), new(0.06f, 0.35f, 0.03f), p.Body, new(0f, 0f, -20f));
                break;
        }
    }

    /// <summary>Hair over the top and back of the skull that leaves the face clear.</summary>
    static void HairCap(Transform head, Palette p) =>
        Part(head, "Hair", PrimitiveShape.Sphere, new(0f, 0.2f, -0.08f), new(1.06f, 0.8f, 1.06f), p.Accent);

    /// <summary>
    /// Sizes are metres of the standard figure and follow stature through the group's scale. Girth
    /// only moves the group's origin, so a wide hero and a slim one of equal stature carry a pack
    /// of the same size.
    /// </summary>
    static void BackGear(Transform back, HeroBackGear gear, Palette p)
    {
        switch (gear)
        {
            // Adds no pieces, though the empty "BackGear" group made by Dress still hangs on the
            // spine.
            case HeroBackGear.None:
                break;
            case HeroBackGear.SmallPack:
                Part(back, "Pack", PrimitiveShape.Cube, new(0f, 0.02f, -0.07f), new(0.3f, 0.32f, 0.14f), p.Dark);
                // The flap is 0.01 deeper than the pack and set 0.005 further back, so both start
                // at the hero's back and only the outer side overhangs.
                Part(back, "Flap", PrimitiveShape.Cube, new(0f, 0.14f, -0.075f), new(0.31f, 0.1f, 0.15f), p.Accent);
                break;
            case HeroBackGear.Quiver:
            {
                // The tilt belongs to the group, so the tube and arrows are laid out upright and
                // lean together.
                var quiver = Group(back, "Quiver", new Vector3(0.05f, 0.04f, -0.08f), 1f, new Vector3(0f, 0f, -25f));
                Part(quiver, "Tube", PrimitiveShape.Cylinder, Vector3.Zero, new(0.13f, 0.2f, 0.13f), p.Dark);
                // Half of each arrow's X offset is reused as Z, which spreads the three on a slant
                // instead of in a flat row. Shaft and fletching must share both offsets to stay in
                // line.
                foreach (float x in (ReadOnlySpan<float>)[-0.035f, 0f, 0.035f])
                {
                    Part(quiver, "Arrow", PrimitiveShape.Cylinder, new(x, 0.26f, x * 0.5f), new(0.02f, 0.1f, 0.02f), p.Wood);
                    Part(quiver, "Fletching", PrimitiveShape.Cube, new(x, 0.35f, x * 0.5f), new(0.015f, 0.07f, 0.06f), p.Accent);
                }
                break;
            }
            case HeroBackGear.SprayTank:
                Part(back, "Tank", PrimitiveShape.Cylinder, new(0f, 0f, -0.12f), new(0.22f, 0.18f, 0.22f), p.Accent);
                Part(back, "Label", PrimitiveShape.Cylinder, new(0f, -0.02f, -0.12f), new(0.225f, 0.04f, 0.225f), p.Light);
                Part(back, "Cap", PrimitiveShape.Sphere, new(0f, 0.19f, -0.12f), new(0.14f), p.Metal);
                Part(back, "Nozzle", PrimitiveShape.Cylinder, new(0f, 0.27f, -0.12f), new(0.04f, 0.05f, 0.04f), p.Dark);
                break;
            case HeroBackGear.Bedroll:
                Part(back, "Pack", PrimitiveShape.Cube, new(0f, -0.02f, -0.06f), new(0.26f, 0.22f, 0.12f), p.Dark);
                // The quarter turn about Z lays the cylinder across the back, so its Y scale
                // becomes the roll's width.
                Part(back, "Roll", PrimitiveShape.Cylinder, new(0f, 0.2f, -0.09f), new(0.14f, 0.22f, 0.14f), p.Accent, new(0f, 0f, 90f));
                break;
            case HeroBackGear.WindUpKey:
                Part(back, "Shaft", PrimitiveShape.Cylinder, new(0f, 0.04f, -0.08f), new(0.05f, 0.08f, 0.05f), p.Metal, new(90f, 0f, 0f));
                Part(back, "Hub", PrimitiveShape.Sphere, new(0f, 0.04f, -0.17f), new(0.08f), p.Accent);
                // Each loop runs from 0.02 to 0.16 off the middle, so its inner end is buried in
                // the hub, whose radius is 0.04.
                Part(back, "LoopL", PrimitiveShape.Cube, new(-0.09f, 0.04f, -0.17f), new(0.14f, 0.11f, 0.03f), p.Metal);
                Part(back, "LoopR", PrimitiveShape.Cube, new(0.09f, 0.04f, -0.17f), new(0.14f, 0.11f, 0.03f), p.Metal);
                break;
            case HeroBackGear.RoundShield:
                Part(back, "Shield", PrimitiveShape.Cylinder, new(0f, 0f, -0.04f), new(0.46f, 0.02f, 0.46f), p.Accent, new(90f, 0f, 0f));
                Part(back, "Band", PrimitiveShape.Cube, new(0f, 0f, -0.062f), new(0.44f, 0.06f, 0.01f), p.Body);
                Part(back, "Boss", PrimitiveShape.Sphere, new(0f, 0f, -0.07f), new(0.12f), p.Metal);
                break;
            case HeroBackGear.TwinTanks:
                Part(back, "Strap", PrimitiveShape.Cube, new(0f, 0f, -0.085f), new(0.3f, 0.04f, 0.15f), p.Accent);
                // The tanks are 0.13 wide and centred 0.075 off the middle, which leaves a 0.02
                // gap that the strap bridges. The caps' offset of 0.19 equals the tank's Y scale;
                // change the two together or the round ends come away.
                foreach (float x in (ReadOnlySpan<float>)[-0.075f, 0.075f])
                {
                    Part(back, "Tank", PrimitiveShape.Cylinder, new(x, 0f, -0.085f), new(0.13f, 0.19f, 0.13f), p.Metal);
                    Part(back, "TopCap", PrimitiveShape.Sphere, new(x, 0.19f, -0.085f), new(0.13f), p.Metal);
                    Part(back, "BottomCap", PrimitiveShape.Sphere, new(x, -0.19f, -0.085f), new(0.13f), p.Metal);
                    Part(back, "Valve", PrimitiveShape.Cylinder, new(x, 0.27f, -0.085f), new(0.035f, 0.03f, 0.035f), p.Dark);
                }
                break;
            case HeroBackGear.BigPack:
                Part(back, "Pack", PrimitiveShape.Cube, new(0f, 0f, -0.11f), new(0.42f, 0.46f, 0.22f), p.Dark);
                // The pocket's inner face is at 0.24 - 0.03 = 0.21, exactly the pack's half width.
                // If the pack's width changes, both pockets must move.
                Part(back, "PocketL", PrimitiveShape.Cube, new(-0.24f, -0.08f, -0.11f), new(0.06f, 0.2f, 0.16f), p.Dark);
                Part(back, "PocketR", PrimitiveShape.Cube, new(0.24f, -0.08f, -0.11f), new(0.06f, 0.2f, 0.16f), p.Dark);
                Part(back, "Roll", PrimitiveShape.Cylinder, new(0f, 0.28f, -0.11f), new(0.14f, 0.2f, 0.14f), p.Accent, new(0f, 0f, 90f));
                break;
            case HeroBackGear.RocketRack:
                Part(back, "Frame", PrimitiveShape.Cube, new(0f, -0.02f, -0.04f), new(0.34f, 0.3f, 0.08f), p.Dark);
                // Spacing of 0.12 against a width of 0.09 keeps 0.03 between neighbouring rockets.
                foreach (float x in (ReadOnlySpan<float>)[-0.12f, 0f, 0.12f])
                {
                    Part(back, "Rocket", PrimitiveShape.Cylinder, new(x, 0.2f, -0.11f), new(0.09f, 0.2f, 0.09f), p.Metal);
                    Part(back, "Warhead", PrimitiveShape.Sphere, new(x, 0.41f, -0.11f), new(0.09f, 0.15f, 0.09f), p.Accent);
                }
                break;
        }
    }

    /// <summary>
    /// Pieces under the chest group use plain standard metres, since the group scales them. Pieces
    /// hung on an arm joint are outside that group and must multiply both position and size by s.
    /// </summary>
    static void Trim(Transform chest, PrimitiveRig rig, HeroFigure figure, Trunk t, Palette p)
    {
        float s = figure.Body.Stature, limb = figure.Body.LimbThickness;
        // Trunk edges measured from the chest group's origin, before stature is applied. A torso
        // 0.5 m high gives -0.25 and 0.25.
        float bottom = -t.Height / 2f, top = t.Height / 2f, front = t.Depth / 2f;
        switch (figure.Trim)
        {
            case HeroTrim.Belt:
                // The extra 0.02 lets the belt stand out 0.01 on each side of the trunk; at equal
                // size the surfaces would coincide and flicker. The buckle is pushed further
                // forward for the same reason.
                Part(chest, "Belt", PrimitiveShape.Cube, new(0f, bottom + 0.04f, 0f), new(t.Chest + 0.02f, 0.06f, t.Depth + 0.02f), p.Dark);
                Part(chest, "Buckle", PrimitiveShape.Cube, new(0f, bottom + 0.04f, front + 0.015f), new(0.08f, 0.06f, 0.02f), p.Accent);
                break;
            case HeroTrim.Gloves:
                foreach (var bone in (ReadOnlySpan<RigBone>)[RigBone.ArmL, RigBone.ArmR])
                {
                    // The arm hangs along the joint's negative Y. Limb thickness widens the glove
                    // but does not move it: at stature 0.86 and limbs 1.3 it sits about 0.53 down
                    // and is about 0.21 across.
                    var arm = rig[bone]!;
                    Part(arm, "Glove", PrimitiveShape.Sphere, s * new Vector3(0f, -0.62f, 0f), s * new Vector3(0.19f * limb), p.Accent);
                    Part(arm, "Cuff", PrimitiveShape.Cylinder, s * new Vector3(0f, -0.53f, 0f), s * new Vector3(0.15f * limb, 0.03f, 0.15f * limb), p.Light);
                }
                break;
            case HeroTrim.Scarf:
                Part(chest, "Scarf", PrimitiveShape.Cylinder, new(0f, top + 0.02f, 0f), new(t.Chest * 0.6f, 0.045f, t.Depth + 0.04f), p.Accent);
                // Negative Z puts the tail on the hero's back. Its upper end overlaps the scarf's
                // height, so the two look joined.
                Part(chest, "ScarfTail", PrimitiveShape.Cube, new(0.07f, top - 0.1f, -front - 0.02f), new(0.08f, 0.22f, 0.02f), p.Accent, new(0f, 0f, 10f));
                break;
            case HeroTrim.Apron:
                // Centred 12 percent of the trunk's height below the middle and 80 percent tall,
                // it runs from 28 percent above the middle to 52 percent below, just past the
                // trunk's lower edge.
                Part(chest, "Apron", PrimitiveShape.Cube, new(0f, -t.Height * 0.12f, front + 0.008f), new(t.Chest * 0.8f, t.Height * 0.8f, 0.015f), p.Light);
                // Each entry is X, Y and diameter in metres. The dabs are flattened and half sunk
                // into the apron's front, and their places do not stretch with the chest.
                foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(-0.08f, 0.05f, 0.07f), (0.06f, -0.06f, 0.05f), (0.1f, 0.08f, 0.04f), (-0.03f, -0.14f, 0.06f)])
                    Part(chest, "Splash", PrimitiveShape.Sphere, new(x, y, front + 0.016f), new(size, size, 0.01f), p.Accent);
                break;
            case HeroTrim.Holsters:
            {
                // Hung on the hips so that the holsters stay with the pelvis when the spine bends.
                // That joint is outside the chest group, so this group applies the stature itself.
                var hips = Group(rig[RigBone.Hips]!, "Holsters", Vector3.Zero, s);
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Half the pelvis plus half the holster's 0.07 width, so the inner face
                    // touches the hip. With girth 0.88 the pelvis is 0.3168 wide and X is about
                    // 0.193 to either side.
                    float x = side * (t.Pelvis / 2f + 0.035f);
                    Part(hips, "Holster", PrimitiveShape.Cube, new(x, -0.1f, 0f), new(0.07f, 0.16f, 0.12f), p.Dark);
                    Part(hips, "Grip", PrimitiveShape.Cube, new(x, 0f, -0.03f), new(0.04f, 0.09f, 0.06f), p.Metal);
                }
                break;
            }
            case HeroTrim.Bowtie:
                Part(chest, "BowL", PrimitiveShape.Cube, new(-0.05f, top - 0.03f, front + 0.015f), new(0.1f, 0.08f, 0.03f), p.Accent, new(0f, 0f, 15f));
                Part(chest, "BowR", PrimitiveShape.Cube, new(0.05f, top - 0.03f, front + 0.015f), new(0.1f, 0.08f, 0.03f), p.Accent, new(0f, 0f, -15f));
                Part(chest, "Knot", PrimitiveShape.Cube, new(0f, top - 0.03f, front + 0.025f), new(0.04f, 0.05f, 0.03f), p.Dark);
                break;
            case HeroTrim.ShoulderPads:
                // The side value nudges each pad outward, away from the neck. Its size grows with
                // both stature and limb thickness so that it still covers a thick arm.
                foreach (var (bone, side) in (ReadOnlySpan<(RigBone, float)>)[(RigBone.ArmL, -1f), (RigBone.ArmR, 1f)])
                    Part(rig[bone]!, "Pad", PrimitiveShape.Sphere, s * new Vector3(side * 0.02f, 0.02f, 0f), s * limb * new Vector3(0.22f, 0.13f, 0.22f), p.Metal);
                break;
            case HeroTrim.Stripes:
                // Fractions of the trunk's height: one stripe 15 percent above the middle and one
                // as far below, so they keep their places on longer or shorter torsos.
                foreach (float y in (ReadOnlySpan<float>)[-0.15f, 0.15f])
                    Part(chest, "Stripe", PrimitiveShape.Cube, new(0f, t.Height * y, 0f), new(t.Chest + 0.01f, 0.035f, t.Depth + 0.01f), p.Accent);
                break;
            case HeroTrim.AmmoBelt:
            {
                // The sash is 95 percent of the diagonal of the trunk's front. A chest of 0.715
                // and a height of 0.55 have a diagonal of about 0.902, which gives about 0.857.
                float length = MathF.Sqrt(t.Chest * t.Chest + t.Height * t.Height) * 0.95f;
                // The group carries the slant, so the rounds can be placed along plain X and still
                // follow the sash.
                var sash = Group(chest, "AmmoBelt", Vector3.Zero, 1f, new Vector3(0f, 0f, 35f));
                Part(sash, "Sash", PrimitiveShape.Cube, Vector3.Zero, new(length, 0.07f, t.Depth + 0.03f), p.Dark);
                // Subtracting 2.5 centres the six rounds. They sit a seventh of the length apart,
                // from -2.5/7 to 2.5/7, which leaves a seventh free at each end.
                for (int i = 0; i < 6; i++)
                    Part(sash, "Round", PrimitiveShape.Cylinder, new((i - 2.5f) * length / 7f, 0f, front + 0.025f), new(0.03f, 0.04f, 0.03f), p.Brass);
                break;
            }
        }
    }

    /// <summary>
    /// Makes an empty frame for other pieces. The scale is a single number on purpose: an uneven
    /// one would skew children that are rotated inside it.
    /// </summary>
    static Transform Group(Transform parent, string name, Vector3 position, float scale, Vector3 euler = default)
    {
        var group = new GameObject(name, parent).Transform;
        group.LocalPosition = position;
        group.LocalRotation = MathX.Euler(euler);
        group.LocalScale = new Vector3(scale);
        return group;
    }

    /// <summary>
    /// Creates one visible piece with a mesh renderer and adds no collider, so the outfit itself
    /// brings no collision shapes. Position, scale and euler degrees are relative to the parent,
    /// whose scale also applies.
    /// </summary>
    static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // An omitted euler is zero, and the new object then keeps the rotation it was created
        // with.
        if (euler != default) part.Transform.LocalRotation = MathX.Euler(euler);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = material;
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so a darker shade is no more transparent than
    /// its source. A factor between 0 and 1 darkens.
    /// </summary>
    static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
