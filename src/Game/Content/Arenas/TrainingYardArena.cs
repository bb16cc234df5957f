using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The training yard, a shooting range: the hero starts behind a low firing counter, painted lanes run north to
/// an earth bank with a giant bull's-eye, and hay bales wall the range on both sides. The training's three
/// targets stand on the open lanes 8 m ahead of the start, where nothing else stands. No opponents.
/// Read top to bottom as the hero sees it walking in.
/// </summary>
public static class TrainingYardArena
{
    static readonly ArenaPalette Colours = new("#F2C94C", "#E8403A", "#F5F0E1", "#27AE60", "#2D9CDB", "#8D6E4A");

    public static GameObject Build(string name, EnvironmentLook look)
    {
        var a = new ArenaBuilder(name, look, Colours);

        // The firing point: the hero stands behind the counter, a kit box and the pick-ups at hand.
        a.PlayerStart(0f, -13f);
        a.LowWall(0f, -9.5f, 5f);
        a.Crate(-5f, -12.5f, 15f, 1f);
        a.Barrel(5f, -12.5f);
        a.PickUp(PickUps.Kind.Healer, -3.5f, -12f);
        a.PickUp(PickUps.Kind.Ammo, 3.5f, -12f);
        a.PickUp(PickUps.Kind.Shield, -9.5f, -6f);

        Lanes(a);
        HayBales(a);
        Backstop(a);

        // Behind the bank: the flag post and the walk round it.
        a.FlagPoint(0f, 9f);
        a.Route((0f, -13f), (-3.5f, -10.8f), (-9.5f, -2f), (-9.5f, 6f), (0f, 9f));
        return a.Finish();
    }

    /// <summary>Four white lane lines and a line across at the targets' distance.</summary>
    static void Lanes(ArenaBuilder a)
    {
        var paint = ArenaBuilder.Paint("Training Yard Line", "#FFFFFF", lit: false);
        for (int i = 0; i < 4; i++) a.Marking(-4.5f + i * 3f, -3.5f, 0.15f, 11f, paint);
        a.Marking(0f, -5.5f, 9f, 0.15f, paint);
        a.Marking(0f, 1.5f, 9f, 0.15f, paint);
    }

    /// <summary>Hay bales stacked two high down both sides of the range, a gap half-way for the walk round.</summary>
    static void HayBales(ArenaBuilder a)
    {
        for (int i = 0; i < 5; i++)
        {
            float z = -9f + i * 2.6f;
            a.Crate(-7f, z, 0f, 1.3f);
            a.Crate(7f, z, 0f, 1.3f);
            if (i % 2 == 0)
            {
                a.Crate(-7f, z + 1.3f, 0f, 1.3f);
                a.Crate(7f, z + 1.3f, 0f, 1.3f);
            }
        }
        a.Hurdle(-10.5f, -9f, 90f);
        a.Hurdle(10.5f, -9f, 90f);
    }

    /// <summary>The earth bank at the end of the range with the big bull's-eye board, and flag poles at its ends.</summary>
    static void Backstop(ArenaBuilder a)
    {
        a.Block("Earth Bank", 0f, 4.5f, new Vector3(13f, 2.4f, 2f));
        var board = a.Block("Bullseye Board", 0f, 3.4f, new Vector3(4f, 4f, 0.2f), 0f, ArenaBuilder.Paint("Training Yard Board", "#FFFFFF"));
        board.Transform.LocalPosition = new Vector3(0f, 3.4f, 3.4f);
        var red = ArenaBuilder.Paint("Training Yard Ring", "#E8403A", lit: false);
        var ring = a.Block("Bullseye Ring", 0f, 3.25f, new Vector3(2.8f, 2.8f, 0.05f), 0f, red);
        ring.Transform.LocalPosition = new Vector3(0f, 3.4f, 3.27f);
        var bull = a.Block("Bullseye", 0f, 3.2f, new Vector3(1.1f, 1.1f, 0.05f), 0f, ArenaBuilder.Paint("Training Yard Bull", "#FFD23F", lit: false));
        bull.Transform.LocalPosition = new Vector3(0f, 3.4f, 3.2f);
        bull.Transform.LocalRotation = MathX.Euler(0f, 0f, 45f);
        a.Pillar(-7.5f, 4.5f, 5f, 0.3f);
        a.Pillar(7.5f, 4.5f, 5f, 0.3f);
    }
}
