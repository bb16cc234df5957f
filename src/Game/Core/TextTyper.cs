using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Types the text of its label one character at a time when enabled (<see cref="StartTyper"/>): one frame and then
/// <see cref="letterPause"/> seconds after each character. The full text is kept, so an object switched off while
/// typing shows all of it again when switched back on (the label is restored and typed anew).
/// </summary>
public sealed class TextTyper : Component
{
    public float letterPause = 0.2f;
    public string message = "";
    public Text? textComp;
    public AudioClip? typeSound1;
    public AudioClip? typeSound2;
    public int unusedCount;

    bool typing;

    protected override void OnEnable() => StartTyper();

    public void StartTyper()
    {
        textComp = GetComponent<Text>();
        if (textComp is null) return;
        message = textComp.Value;
        textComp.Value = "";
        typing = true;
        StartRoutine(TypeText());
    }

    protected override void OnDisable()
    {
        if (typing && textComp.IsAlive()) textComp.Value = message;
        typing = false;
    }

    IEnumerator TypeText()
    {
        foreach (char letter in message)
        {
            textComp!.Value += letter;
            yield return Wait.NextFrame;
            yield return new WaitSeconds(letterPause);
        }
        typing = false;
    }
}
