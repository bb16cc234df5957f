using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The back key (Escape, the pad's Back) on a screen or dialog: of all enabled back keys only the one enabled
/// last (the screen on top) acts, once per press. With <see cref="button"/> set it presses that button, and only
/// while the button can be pressed (shown and interactable), so a hidden back button keeps the key quiet; else
/// it runs <see cref="OnBack"/>. A screen without one ignores the key.
/// </summary>
public sealed class BackKey : Component
{
    public Button? button;

    public UiEvent OnBack { get; private set; } = new();

    sealed class Stack
    {
        public readonly List<BackKey> Enabled = [];
        public int HandledFrame = -1;
    }

    Stack Keys => GameState.Of(GameObject.World).Record<Stack>();

    protected override void OnEnable() => Keys.Enabled.Add(this);

    protected override void OnDisable() => Keys.Enabled.Remove(this);

    protected override void Update()
    {
        var keys = Keys;
        if (keys.Enabled.Count == 0 || keys.Enabled[^1] != this || !Input.BackKeyDown) return;
        int frame = Time.FrameCount;
        if (keys.HandledFrame == frame) return;
        keys.HandledFrame = frame;
        if (button is not null)
        {
            if (button.IsAlive() && button.GameObject.ActiveInHierarchy && button.IsInteractable) button.OnClick.Invoke();
            return;
        }
        OnBack.Invoke();
    }
}
