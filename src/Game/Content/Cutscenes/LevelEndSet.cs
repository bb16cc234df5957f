/*
 * Builds the stage under one template and hands a LevelEndHandler its three handles: Center,
 * Players and NPC. Winners and Cheering return groups that are switched off, so the stage shows
 * neither until one is turned on. Heights come from CutGenerator.StageHeight and follow it when it
 * changes, but the horizontal offsets are literals that must be kept in line by hand.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>
/// The outdoor level-end stage, shown in place of the arena: a round stage whose top is 6.3 m up at the field's
/// centre, with steps down to the south, the point that turns the hero to the south ("Center"), a winners' arch
/// with flags ("Players", after a win) and three opponents cheering on the lower step ("NPC", after a loss).
/// </summary>
public static class LevelEndSet
{
    public const string Name = "Level End";
    static readonly Color StageColor = Color.FromHex("#3B4CCA");
    static readonly Color StepColor = Color.FromHex("#5468E8");
    static readonly Color ArchColor = Color.FromHex("#F6C431");
    static readonly Color[] FlagColors = [Color.FromHex("#E8344E"), Color.FromHex("#2EB85C"), Color.FromHex("#1E9BE8"), Color.FromHex("#FF7A3D")];

    public static GameObject Create()
    {
        var root = GameObject.CreateTemplate(Name);
        var handler = root.AddComponent<LevelEndHandler>();
        var stage = new Material("Stage", StageColor);
        var steps = new Material("Stage Steps", StepColor);

        Shapes.Cylinder(root.Transform, "Stage", Vector3.Zero, 7f, CutGenerator.StageHeight, stage);
        for (int i = 0; i < 3; i++)
        {
            // The steps rise to 1/4, 2/4 and 3/4 of the stage height, so the stage itself is the
            // last step up; at 6.3 m they are 1.575, 3.15 and 4.725 m high.
            float h = CutGenerator.StageHeight * (i + 1) / 4f;
            // Step 1 is the lowest and farthest out: the centres lie at z -7, -5.6 and -4.2, and
            // with a depth of 1.4 the boxes meet edge to edge, the last one ending at -3.5.
            Shapes.Box(root.Transform, "Step " + (i + 1), new Vector3(0f, 0f, -3.5f - (2 - i) * 1.4f - 0.7f), new Vector3(5f, h, 1.4f), steps);
        }
        handler.Center = Shapes.Group(root.Transform, "Center", new Vector3(0f, CutGenerator.StageHeight, 0f), 180f);

        handler.Players = Winners(root.Transform);
        handler.NPC = Cheering(root.Transform);
        return root;
    }

    static GameObject Winners(Transform root)
    {
        var set = Shapes.Group(root, "Players", new Vector3(0f, CutGenerator.StageHeight, 0f));
        // Everything below hangs on this group, so one switch shows or hides arch and flags
        // together.
        set.SetActive(false);
        var arch = new Material("Arch", ArchColor);
        Shapes.Box(set.Transform, "Arch Left", new Vector3(-2.8f, 0f, 1.6f), new Vector3(0.4f, 4.2f, 0.4f), arch);
        Shapes.Box(set.Transform, "Arch Right", new Vector3(2.8f, 0f, 1.6f), new Vector3(0.4f, 4.2f, 0.4f), arch);
        Shapes.Box(set.Transform, "Arch Top", new Vector3(0f, 4.2f, 1.6f), new Vector3(6f, 0.5f, 0.4f), arch);
        for (int i = 0; i < 6; i++)
        {
            // The colours wrap round: with four of them, flags 5 and 6 take the first two again.
            var flag = new Material("Flag " + (i + 1), FlagColors[i % FlagColors.Length]);
            // The centres run from x -2.25 to 2.25, which keeps the row symmetrical between the
            // posts with gaps of 0.3.
            Shapes.Box(set.Transform, "Flag " + (i + 1), new Vector3(-2.25f + i * 0.9f, 3.5f, 1.6f), new Vector3(0.6f, 0.6f, 0.05f), flag);
        }
        return set;
    }

    static GameObject Cheering(Transform root)
    {
        var set = Shapes.Group(root, "NPC", Vector3.Zero);
        set.SetActive(false);
        var look = new CharacterLook(Color.FromHex("#D63A3A"), Color.FromHex("#E9B48A"), Color.FromHex("#6E1E1E"), Color.FromHex("#222222"));
        for (int i = 0; i < 3; i++)
        {
            // Half the stage height is the top of Step 2, which spans z -4.9 to -6.3, so the
            // figures at -5.3 stand on it. Change the step layout and this spot must change too.
            var spot = Shapes.Group(set.Transform, "Opponent " + (i + 1), new Vector3(-1.8f + i * 1.8f, CutGenerator.StageHeight * 0.5f, -5.3f), 180f);
            var figure = PrimitiveCharacterBuilder.Build("Figure", look, spot.Transform);
            var poser = figure.AddComponent<ProceduralPoser>();
            // The pose is set by hand on the next line, so the poser must not take it from an
            // animator.
            poser.FollowAnimator = false;
            poser.Pose = Pose.Cheer;
        }
        return set;
    }
}
