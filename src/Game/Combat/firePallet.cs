using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Gun preview of the menus: <see cref="PalletFire"/> launches a copy of <see cref="PalletBullet"/> from the object
/// tagged "FirePoint", pushed along its forward axis, its trail in the chosen paint colour.
/// </summary>
public sealed class firePallet : Component
{
    public GameObject? PalletBullet;
    public GameObject? instantiatePoint;
    public Material?[] palletmaterials = [];
    public float thrust;
    public Vector3 palyerTransfrom;

    protected override void Start() => instantiatePoint = GameObject.FindWithTag("FirePoint");

    public void PalletFire()
    {
        if (!PalletBullet.IsAlive() || !instantiatePoint.IsAlive()) return;
        var from = instantiatePoint.Transform;
        var pellet = Instantiate(PalletBullet, from.Position, from.Rotation);
        palyerTransfrom = from.Position;
        pellet.GetComponent<Rigidbody>()?.AddForce(pellet.Transform.Forward * thrust * Time.DeltaTime);
        int colour = ChosenPaintColour.ColorNumber;
        var material = (uint)colour < (uint)palletmaterials.Length ? palletmaterials[colour] : null;
        if (material is not null && pellet.GetComponent<TrailRenderer>() is { } trail)
        {
            trail.StartColor = material.Color;
            trail.EndColor = material.Color.WithAlpha(0f);
            trail.Texture = material.MainTexture;
        }
    }
}
