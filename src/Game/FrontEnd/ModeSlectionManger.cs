using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// A carousel of mode buttons: the centred entry stands at <see cref="RefferenceObj"/> and is the only one that
/// animates and can be pressed; the others sit <see cref="difference"/> apart at the reference scale. The row is
/// authored one step to the right of where it shows (entry n at n + 1 steps from the centre), since the first
/// frame moves every entry but the centre one step left. Next and previous step round the row, wrapping, and
/// bring the entry beyond the centre in from the far side.
/// </summary>
public sealed class ModeSlectionManger : Component
{
    public GameObject?[] modeButtons = [];
    public int counter;
    public Transform? RefferenceObj;
    public float difference;

    protected override void Start()
    {
        counter = 0;
        if (modeButtons.Length == 0 || RefferenceObj is null) return;
        Centre(0);
        for (int i = 1; i < modeButtons.Length; i++) Side(i, -difference);
        if (modeButtons.Length > 1) difference = modeButtons[0]!.Transform.Position.X - modeButtons[1]!.Transform.Position.X;
    }

    public void NextButton() => Step(+1);

    public void PreviousButton() => Step(-1);

    void Step(int by)
    {
        int count = modeButtons.Length;
        if (count == 0 || RefferenceObj is null) return;
        counter = ((counter + by) % count + count) % count;
        Centre(counter);
        for (int i = 0; i < count; i++)
            if (i != counter) Side(i, by > 0 ? difference : -difference);
        int beyond = ((counter + by) % count + count) % count;
        if (beyond == counter) return;
        // One step beyond the centre: the centre's x is the origin of the row, not the canvas's corner.
        var entry = modeButtons[beyond]!.Transform;
        var at = entry.Position;
        entry.Position = new Vector3(RefferenceObj.Position.X + (by > 0 ? -difference : difference), at.Y, at.Z);
    }

    void Centre(int index)
    {
        var entry = modeButtons[index]!;
        entry.Transform.Position = RefferenceObj!.Position;
        Interactive(entry, true);
    }

    void Side(int index, float move)
    {
        var entry = modeButtons[index]!;
        entry.Transform.Position += new Vector3(move, 0f, 0f);
        entry.Transform.LocalScale = RefferenceObj!.LocalScale;
        Interactive(entry, false);
    }

    static void Interactive(GameObject entry, bool on)
    {
        if (entry.GetComponent<Animator>() is { } animator) animator.Enabled = on;
        if (entry.GetComponent<Button>() is { } button) button.Enabled = on;
    }
}
