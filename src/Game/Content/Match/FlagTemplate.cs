using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>The flag to find: a pole with a red cloth and a gold tip, in a trigger the hero walks into; its <see cref="FlagScript"/> holds the red cloth and the opponents' blue.</summary>
public static class FlagTemplate
{
    public static GameObject Create()
    {
        var root = GameObject.CreateTemplate("Flag");
        root.AddComponent<Flag>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f, 3f, 2f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        Shapes.Cylinder(root.Transform, "Pole", Vector3.Zero, 0.12f, 3f, new Material("Flag Pole", Color.FromHex("#DDDDDD")));
        var cloth = new Material("Flag Cloth", Color.FromHex("#E8344E"));
        Shapes.Box(root.Transform, "Cloth", new Vector3(0.55f, 2.2f, 0f), new Vector3(1f, 0.7f, 0.05f), cloth);
        var colours = root.AddComponent<FlagScript>();
        colours.ownFlag = cloth;
        colours.OppFlag = new Material("Opponent Flag Cloth", Color.FromHex("#1E9BE8"));
        Shapes.Cylinder(root.Transform, "Tip", new Vector3(0f, 3f, 0f), 0.25f, 0.25f, new Material("Flag Tip", Color.FromHex("#F6C431")));
        return root;
    }
}
