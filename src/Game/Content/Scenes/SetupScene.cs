using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "Setup", loaded additively after the connectivity gate: the persistent start-up services, one object
/// each — the template registry (holding the level inventory, the hero catalogue, the front end's and the match's screens), the two analytics services, the sound-effect
/// holder, the rewarded-video payer, the local notifications and the audio services; and the ad configuration
/// loader with its loading screen, which opens the first screen. Each keeps itself across loads. The registry,
/// the sound-effect holder and the analytics singleton keep their first copy and drop later ones by their
/// own rules, so a second load places them again and they go; the other three have no such rule, so they
/// are placed only while none exists (a second music service would play a second loop).
/// </summary>
public static class SetupScene
{
    public const string Name = "Setup";

    public static void Build(Scene scene)
    {
        Place(World.Current, everyService: true);
        AdLoadingScreen.Create();
    }

    /// <summary>
    /// Places just the services that do not exist yet, in the scene being built: for a match scene loaded
    /// without the start-up scenes before it. The analytics singleton is left to its first use.
    /// </summary>
    public static void PlaceMissingServices(World world) => Place(world, everyService: false);

    static void Place(World world, bool everyService)
    {
        if (everyService || !P_InventoryScript.instance.IsAlive())
        {
            // Only the registry that will be kept gets the screens; a later copy destroys itself when it wakes.
            bool kept = !P_InventoryScript.instance.IsAlive();
            var registry = new GameObject(nameof(P_InventoryScript)).AddComponent<P_InventoryScript>();
            registry.Inventory = LevelContent.Of(world).Inventory;
            if (kept)
            {
                registry.characterInventory = CharacterInventoryLoader.LoadDefault();
                FrontEndTemplates.Fill(registry, registry.characterInventory);
                MatchScreens.Provide(registry);
                registry.novideo ??= NoVideoDialog.CreateTemplate();
                EconomyTemplates.Fill(registry);
            }
        }
        if (!SpecialAnalytics.instance.IsAlive()) new GameObject(nameof(SpecialAnalytics)).AddComponent<SpecialAnalytics>();
        if (everyService) new GameObject(nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
        if (everyService || !P_SoundEffectManager.instance.IsAlive()) new GameObject(nameof(P_SoundEffectManager)).AddComponent<P_SoundEffectManager>();
        if (!PluginCallBacksManager.Instance.IsAlive()) new GameObject(nameof(PluginCallBacksManager)).AddComponent<PluginCallBacksManager>();
        if (!MobileNotifications.instance.IsAlive())
        {
            var notifications = new GameObject(nameof(MobileNotifications));
            notifications.AddComponent<MobileNotifications>();
            notifications.AddComponent<NotificationToast>();
        }
        if (!soundController.instance.IsAlive()) AudioServices.Create();
    }
}
