/*
 * Reveals the pieces as a chain polled every frame. Start looks up the effect that belongs to each
 * piece, and Update then switches on at most one piece per frame, when the effect before it has
 * finished. Pieces must begin switched off to be revealed, and a missing effect leaves the piece
 * after it hidden.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// Stages the versus screen's reveal: the versus image, the child group, the bottom menu and the next button show
/// one by one, each once the piece before it has assembled.
/// </summary>
public sealed class VSMenuPlayerManager : Component
{
    public GameObject? VSImage;
    public GameObject? NextButton;
    public GameObject? BottmMenu;
    public GameObject? ChildGroup;
    public SpriteDisintegration? fx;
    public SpriteDisintegration? VSImageFX;
    public SpriteDisintegration? childFX;
    public SpriteDisintegration? BottmMenuFX;

    protected override void Start()
    {
        fx = GetComponent<SpriteDisintegration>();
        if (VSImage.IsAlive()) VSImageFX = VSImage.GetComponent<SpriteDisintegration>();
        ChildGroup = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        // The effect is read from the group's first child, not from the group itself; the bottom
        // menu works the same way.
        if (ChildGroup.IsAlive() && ChildGroup.Transform.ChildCount > 0) childFX = ChildGroup.Transform.GetChild(0).GetComponent<SpriteDisintegration>();
        if (BottmMenu.IsAlive() && BottmMenu.Transform.ChildCount > 0) BottmMenuFX = BottmMenu.Transform.GetChild(0).GetComponent<SpriteDisintegration>();
    }

    protected override void Update()
    {
        // A piece already showing fails Hidden, so control falls through to the next link.
        if (Assembled(fx) && Hidden(VSImage)) VSImage!.SetActive(true);
        else if (Assembled(VSImageFX) && Hidden(ChildGroup)) ChildGroup!.SetActive(true);
        else if (Assembled(childFX) && Hidden(BottmMenu)) BottmMenu!.SetActive(true);
        else if (Assembled(BottmMenuFX) && Hidden(NextButton)) NextButton!.SetActive(true);
    }

    static bool Assembled(SpriteDisintegration? effect) => effect.IsAlive() && effect.IsActiveAndEnabled && effect.Amount <= 0f;

    static bool Hidden(GameObject? piece) => piece.IsAlive() && !piece.ActiveSelf;
}
