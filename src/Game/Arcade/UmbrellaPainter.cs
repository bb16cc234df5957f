using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>On the open shield model: an opponent pellet that touches it leaves its paint there (the shield stops nothing itself).</summary>
public sealed class UmbrellaPainter : Component, ICollisionHandler
{
    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(ArcadeManager.BulletTag)) return;
        var manager = ArcadeManager.instance;
        if (manager?.painterScript is not { } painter) return;
        var turn = manager.currentEnemy.IsAlive() ? manager.currentEnemy.Transform.Rotation : System.Numerics.Quaternion.Identity;
        painter.doPaint(GameObject, collision.GetContact(0).Point, turn, 1f);
    }
}
