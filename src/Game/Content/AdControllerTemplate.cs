using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The built-in "AdController" template: one object tagged "UI" with the ad controller and the three network
/// adapters. The configuration loader makes the one copy the game has, once the document is copied.
/// </summary>
public static class AdControllerTemplate
{
    public const string Name = "AdController";

    public static GameObject Create()
    {
        var template = GameObject.CreateTemplate(Name);
        template.Tag = IAdController.Tag;
        template.AddComponent<GoogleAdListener>();
        template.AddComponent<FacebookAdListener>();
        template.AddComponent<ThirdNetworkAdListener>();
        template.AddComponent<AdController>();
        return template;
    }
}
