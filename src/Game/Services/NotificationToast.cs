/*
 * Polls the notification schedule from Update, queues what is due and shows the queue one toast at
 * a time. The canvas is built for the first notification, then switched on and off and refilled.
 * Timing uses unscaled time, so toasts still appear and expire while the game's time scale is
 * zero.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// Shows due local notifications while the game runs: once a second it takes what has come due from the schedule
/// and shows each as a toast in the top-right corner for <see cref="ShowSeconds"/>, one after another. Sits beside
/// <see cref="MobileNotifications"/> on its persistent object.
/// </summary>
public sealed class NotificationToast : Component
{
    public const float ShowSeconds = 5f;
    public const float CheckSeconds = 1f;

    /// <summary>
    /// Holds notifications that come due together or while another is showing, oldest first.
    /// </summary>
    readonly Queue<ScheduledNotification> waiting = new();
    GameObject? toast;
    Text? title;
    Text? body;
    float shownFor;
    float sinceCheck;

    public ScheduledNotification? Showing { get; private set; }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        sinceCheck += dt;
        if (sinceCheck >= CheckSeconds)
        {
            // Drops any excess instead of carrying it over, so one long frame of 3 s causes one
            // poll, not three.
            sinceCheck = 0f;
            foreach (var due in Platform.Current.Notifications.TakeDue(Platform.Current.Clock.GetUtcNow().UtcDateTime)) waiting.Enqueue(due);
        }
        if (Showing is not null)
        {
            shownFor += dt;
            // Leaves the queue untouched until the current toast's time is up; after that the code
            // falls through, so the next one appears in the same frame.
            if (shownFor < ShowSeconds) return;
            Showing = null;
            if (toast.IsAlive()) toast.SetActive(false);
        }
        if (waiting.Count > 0) Show(waiting.Dequeue());
    }

    void Show(ScheduledNotification notification)
    {
        // Build sets toast, title and body together, which is what makes the null-forgiving uses
        // below valid; it runs again if the canvas was destroyed.
        if (!toast.IsAlive()) Build();
        title!.Value = notification.Title;
        body!.Value = notification.Body;
        toast!.SetActive(true);
        Showing = notification;
        shownFor = 0f;
    }

    void Build()
    {
        var canvas = UiBuilder.Canvas("Notification Toast", sortOrder: 850, parent: Transform);
        var card = UiBuilder.Panel("Card", canvas.Transform, new Vector2(460f, 120f), new Color(0.1f, 0.12f, 0.25f, 0.95f), 18f);
        card.RaycastTarget = false;
        card.RectTransform.SetAnchors(Vector2.One, Vector2.One);
        card.RectTransform.AnchoredPosition = new Vector2(-250f, -80f);
        var stripe = UiBuilder.Panel("Stripe", card.Transform, new Vector2(10f, 96f), Color.FromHex("#FF7A3D"), 5f);
        stripe.RectTransform.AnchoredPosition = new Vector2(-210f, 0f);
        title = UiBuilder.Label("Title", card.Transform, new Vector2(400f, 40f), "", 28f, Color.FromHex("#FFD23F"));
        title.RectTransform.AnchoredPosition = new Vector2(10f, 25f);
        title.Alignment = TextAnchor.MiddleLeft;
        body = UiBuilder.Label("Body", card.Transform, new Vector2(400f, 56f), "", 22f);
        body.RectTransform.AnchoredPosition = new Vector2(10f, -22f);
        body.Alignment = TextAnchor.MiddleLeft;
        // Keeps the canvas rather than the card, so SetActive switches the whole toast.
        toast = canvas.GameObject;
    }
}
