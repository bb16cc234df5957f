/*
 * Builds the briefing template and connects it to a P_Suggestion on the root. CreateTemplate adds
 * that component first, then passes it to ManagerRegion, HeroCard and Buttons, which each create
 * their part and store in its fields whatever must be changed, shown or animated later. Texts that
 * depend on the level or the hero are left empty here. FrontEndTemplates.Fill registers the result
 * and then nests a copy of the header in it.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The pre-level briefing template (<c>SuggestionMenu</c>), top to bottom: the title under the header; the manager on
/// the left with the goal in a speech card and, below it, the recommendation bubble; on the right the recommended
/// hero's card (picture, name, gun, price, the buy button and the "BOUGHT" stamp), scaled to nothing until it pops
/// in; the OK and START buttons at the bottom. There is no back button: the briefing leads only into the match.
/// </summary>
public static class BriefingScreen
{
    public const string TemplateName = "SuggestionMenu";

    public static GameObject CreateTemplate(Texture2D? managerPicture)
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName);
        var root = canvas.Transform;
        var s = root.GameObject.AddComponent<P_Suggestion>();
        MenuLook.Backdrop(root);
        MenuLook.Title(root, "MISSION BRIEFING");
        ManagerRegion(root, s, managerPicture);
        HeroCard(root, s);
        Buttons(root, s);
        return root.GameObject;
    }

    /// <summary>
    /// Makes the manager's half as one element, so moving or hiding that object takes the figure,
    /// speech card and bubble along. Its children are placed against its own edges, not the
    /// screen's.
    /// </summary>
    static void ManagerRegion(Transform root, P_Suggestion s, Texture2D? managerPicture)
    {
        var manager = UiBuilder.Element("Manager", root, new Vector2(700f, 420f));
        MenuLook.Place(manager, new Vector2(0.5f, 0.5f), new Vector2(-230f, -6f));
        s.Manager = manager.GameObject;
        // The picture is null when the hero catalogue is empty; a smaller, square star then takes
        // the figure's place, so the region still has one.
        var figure = managerPicture is null
            ? UiBuilder.Icon("Figure", manager.Transform, new Vector2(150f, 150f), UiSprites.Star())
            : UiBuilder.Icon("Figure", manager.Transform, new Vector2(170f, 340f), managerPicture);
        MenuLook.Place(figure.RectTransform, new Vector2(0f, 0.5f), new Vector2(90f, -10f));

        var speech = MenuLook.Card("Speech", manager.Transform, new Vector2(500f, 170f), Color.White, 26f);
        // Centred 250 in from the region's right edge, the 500 wide card covers 200 to 700 of its
        // width; the figure, at most 170 wide around 90, ends at 175.
        MenuLook.Place(speech.RectTransform, new Vector2(1f, 1f), new Vector2(-250f, -95f));
        var who = MenuLook.Label("Speaker", speech.Transform, new Vector2(460f, 30f), "MANAGER", 22f, MenuLook.Orange, TextAnchor.MiddleLeft);
        MenuLook.Place(who.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -26f));
        var line = MenuLook.Label("Goal", speech.Transform, new Vector2(460f, 110f), "", 32f, MenuLook.Ink);
        MenuLook.Place(line.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -14f));
        s.ManagerDialogue = line;

        var bubble = MenuLook.Card("Suggestion", manager.Transform, new Vector2(500f, 90f), MenuLook.Gold, 26f);
        MenuLook.Place(bubble.RectTransform, new Vector2(1f, 0f), new Vector2(-250f, 90f));
        var suggestion = MenuLook.Label("Suggestion Text", bubble.Transform, new Vector2(460f, 70f), "", 30f, MenuLook.Ink);
        s.SuggestionDialog = suggestion;
        s.suggestion = bubble.GameObject;
    }

    /// <summary>
    /// Makes the recommended hero's card. Everything hangs from the card object stored as popup, so
    /// scaling that one object scales the picture, texts, button and stamp together.
    /// </summary>
    static void HeroCard(Transform root, P_Suggestion s)
    {
        var card = MenuLook.Card("Hero Card", root, new Vector2(330f, 440f), MenuLook.CardColor, 28f);
        MenuLook.Place(card.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(400f, -6f));
        s.popup = card.GameObject;
        var t = card.Transform;
        // The star fills the picture until another sprite is set through fullAvtarImage.
        var picture = UiBuilder.Icon("Picture", t, new Vector2(130f, 230f), UiSprites.Star());
        MenuLook.Place(picture.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -135f));
        s.fullAvtarImage = picture;
        var name = MenuLook.Label("Name", t, new Vector2(300f, 40f), "", 34f, Color.White);
        MenuLook.Place(name.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 170f));
        s.rName = name;
        var gun = MenuLook.Label("Gun", t, new Vector2(300f, 28f), "", 22f, MenuLook.Muted);
        MenuLook.Place(gun.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 138f));
        s.rWeapon = gun;
        var cost = MenuLook.IconCount("Cost", t, UiSprites.Coin(), "", 34f, MenuLook.Gold);
        // IconCount returns the number's text, whose parent is the row that also holds the icon.
        // The row is what gets placed; moving the text alone would leave the coin behind.
        MenuLook.Place(cost.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(20f, 100f));
        s.rCost = cost;

        var buy = MenuLook.Button("Buy", t, new Vector2(240f, 64f), "", MenuLook.Green, s, nameof(P_Suggestion.buyCharacter));
        MenuLook.Place(buy.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 44f));
        // The caption is fetched by the child name "Label", so renaming that child in the button
        // builder would make this line fail on null.
        var buyText = buy.Transform.Find("Label")!.GetComponent<Text>()!;
        buyText.Value = "BUY";
        buyText.Alignment = TextAnchor.MiddleLeft;
        // The size is relative to the button: 240 - 120 leaves a caption 120 wide. Shifted 40 to
        // the left it covers 20 to 140, which makes room for the price on the right.
        buyText.RectTransform.SizeDelta = new Vector2(-120f, -16f);
        buyText.RectTransform.AnchoredPosition = new Vector2(-40f, 0f);
        var price = MenuLook.IconCount("Price", buy.Transform, UiSprites.Coin(), "", 32f, Color.White);
        MenuLook.Place(price.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 0.5f), new Vector2(50f, 0f));
        s.price = price;
        s.buyButton = buy.GameObject;

        // Added to the card after the picture, so the stamp draws over it.
        var stamp = MenuLook.Card("Bought", t, new Vector2(230f, 64f), MenuLook.Pink, 14f);
        MenuLook.Place(stamp.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f));
        stamp.Transform.LocalRotation = MathX.Euler(0f, 0f, 12f);
        // Keeps the stamp from taking pointer hits.
        stamp.RaycastTarget = false;
        MenuLook.Label("Label", stamp.Transform, new Vector2(210f, 52f), "BOUGHT", 38f, Color.White);
        s.purchased = stamp.GameObject;
    }

    /// <summary>
    /// OK and START stand on the same spot and neither is hidden here, so the two fields serve to
    /// show one at a time; with both active, START, made later, covers OK.
    /// </summary>
    static void Buttons(Transform root, P_Suggestion s)
    {
        var ok = MenuLook.Button("OK", root, new Vector2(260f, 84f), "OK", MenuLook.Blue, s, nameof(P_Suggestion.centerButtonClicked));
        MenuLook.Place(ok.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 80f));
        s.okButton = ok.GameObject;
        var start = MenuLook.Button("Start", root, new Vector2(300f, 90f), "START", MenuLook.Orange, s, nameof(P_Suggestion.shiftscene));
        MenuLook.Place(start.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 80f));
        s.startButton = start.GameObject;
    }
}
