/*
 * Builds the arcade intro as a tree of UI objects and ties it to one ArcadeIntroListiner on the
 * canvas. Create makes the card, hands each picture, the text and the continue button to the
 * listener's fields, and returns the canvas object switched off. Picture gives the three portraits
 * one size and place, so they differ only in sprite, tint and children.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The first arcade match's intro (a scene object, hidden until the manager shows it): a veil, a card with the
/// page's picture (the opponents, the frightened opponents or the hero) over its text, and the pulsing continue
/// control at the bottom.
/// </summary>
public static class ArcadeIntroScreen
{
    public const int SortOrder = 20;

    public static GameObject Create(Texture2D? opponents)
    {
        var canvas = UiBuilder.Canvas("Arcade Intro", SortOrder);
        var intro = canvas.GameObject.AddComponent<ArcadeIntroListiner>();
        var root = canvas.Transform;
        MenuLook.Veil(root, 0.6f);
        var card = MenuLook.Card("Card", root, new Vector2(760f, 520f), MenuLook.Deep, 30f);
        MenuLook.Place(card.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var t = card.Transform;

        // The three pictures lie on the same spot of the card, so their visibility has to be
        // switched through these fields; with several active, the later ones draw over the
        // earlier.
        intro.AllienAvtar = Picture("Opponents", t, opponents, Color.White);
        intro.Allienfear = Picture("Frightened Opponents", t, opponents, new Color(0.7f, 0.8f, 1f, 1f));
        // The splat is a child of the frightened picture, not of the card, so it shows and hides
        // with that picture.
        var splash = UiBuilder.Icon("Paint", intro.Allienfear.Transform, new Vector2(90f, 90f), ProceduralTextures.Splat(64, 91));
        splash.Color = MenuLook.Pink;
        MenuLook.Place(splash.RectTransform, new Vector2(1f, 1f), new Vector2(-10f, -10f));
        intro.playerAvtar = Picture("Hero", t, null, Color.White);

        var text = MenuLook.Label("Description", t, new Vector2(680f, 110f), "", 34f, Color.White);
        MenuLook.Place(text.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 150f));
        intro.Description = text;

        var next = MenuLook.Button("Continue", t, new Vector2(280f, 76f), "CONTINUE", MenuLook.Green, intro, nameof(ArcadeIntroListiner.IntroState));
        MenuLook.Place(next.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 60f));
        intro.continueButton = next.GameObject;
        // Switched off last, once the listener's fields are filled; whoever shows the intro must
        // activate the returned object.
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    static Image Picture(string name, Transform card, Texture2D? sprite, Color tint)
    {
        var image = UiBuilder.Panel(name, card, new Vector2(240f, 260f), tint, 0f);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        MenuLook.Place(image.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -160f));
        return image;
    }
}
