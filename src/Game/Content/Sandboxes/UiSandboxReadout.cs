using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>Shows the named inputs the touch controls and the keyboard feed, so the sandbox proves they agree.</summary>
public sealed class UiSandboxReadout : Component
{
    public Text? Label;
    string last = "";

    protected override void Update()
    {
        if (!Label.IsAlive()) return;
        string line = $"Horizontal {Engine.Input.GetAxis("Horizontal"):0.00}   Vertical {Engine.Input.GetAxis("Vertical"):0.00}   " +
            $"Look {Engine.Input.GetAxis("Mouse X"):0.00}, {Engine.Input.GetAxis("Mouse Y"):0.00}   " +
            $"Fire {(Engine.Input.GetButton("Fire") ? "held" : "-")}   Jump {(Engine.Input.GetButton("Jump") ? "held" : "-")}";
        if (line == last) return;
        last = line;
        Label.Value = line;
    }
}
