using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The match's pointer on the desktop, on the hero's camera beside the kit camera's cursor lock: "Pause" (Escape,
/// the pad's Start) frees the pointer so the window can be used, and a left click in the window captures it
/// again. A pause dialog asks for the free pointer through a lock of its own, which wins while it is open; while
/// the match is paused a click belongs to the dialog and captures nothing (capturing would re-assert this lock
/// over the dialog's and leave its buttons unclickable). Closing the pause menu so leaves the pointer free for
/// the head-up display's buttons (the gear button among them) until a click in the world.
/// </summary>
public sealed class MatchCursor : Component
{
    CursorLock? view;

    protected override void Start() => view = GetComponent<CursorLock>();

    protected override void Update()
    {
        if (!view.IsAlive()) return;
        // Read before the pause test: the same press opens the pause menu, which may set the flag first.
        if (view.Locked && Input.GetButtonDown("Pause"))
        {
            view.Locked = false;
            return;
        }
        if (PlayerManager.PauseGame) return;
        if (!view.Locked && Input.GetMouseButtonDown(MouseButton.Left) && UiSystem.Of(GameObject.World).Pointer.Hovered is null)
        {
            view.Locked = true;
        }
    }
}
