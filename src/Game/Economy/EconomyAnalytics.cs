namespace Chromabrawl.Game.Economy;

/// <summary>The economy's custom analytics events: one name with one key and value.</summary>
public static class EconomyAnalytics
{
    public static void Send(string name, string key, object value) =>
        AnalyticsContext.Current.Custom.CustomEvent(name, new Dictionary<string, object> { [key] = value });
}
