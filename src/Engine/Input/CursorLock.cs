namespace Chromabrawl.Engine;

/// <summary>
/// Asks for the cursor to be captured (mouse look, on a match's HUD) or freed (on a menu or dialog) while this
/// component is enabled. The most recently enabled request wins; when it goes away the one before applies again,
/// so a pause dialog frees the pointer and closing it captures it again. With no request left the cursor is free.
/// </summary>
public sealed class CursorLock : Component
{
    bool locked = true;

    public bool Locked
    {
        get => locked;
        set
        {
            locked = value;
            if (IsActiveAndEnabled) NamedInput.Of(GameObject.World).RequestCursor(this, add: true);
        }
    }

    protected internal override void OnEnable() => NamedInput.Of(GameObject.World).RequestCursor(this, add: true);
    protected internal override void OnDisable() => NamedInput.Of(GameObject.World).RequestCursor(this, add: false);
}
